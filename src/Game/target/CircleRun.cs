namespace Tarnik;

/// <summary>Stand-in until its screen or system is built.</summary>
public partial class CircleRun : Behaviour
{
    public void SetSpeedRate(float sr) { }
    public void ResetSpeedRate() { }
}
