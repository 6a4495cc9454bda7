namespace Tarnik;

/// <summary>Stand-in until its screen or system is built.</summary>
public partial class BossAvatar : Behaviour
{
    public void SetKeyColor(Color[] cs) { }
}
