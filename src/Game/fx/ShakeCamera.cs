/// <summary>Stand-in until its screen or system is built.</summary>
public partial class ShakeCamera : Behaviour
{
    public void DoShake(float t) { }
}
