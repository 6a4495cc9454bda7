namespace Tarnik;

/// <summary>Stand-in until its screen or system is built.</summary>
public partial class BossAvatar : Behaviour
{
    public List<SpriteRenderer> lstBodyParts = new();
    public void SetKeyColor(Color[] cs) { }
}
