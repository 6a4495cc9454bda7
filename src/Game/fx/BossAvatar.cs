namespace Tarnik;

/// <summary>A challenge boss drawn as the target: its tintable parts take the boss's colours from the boss table.</summary>
public sealed class BossAvatar : Behaviour
{
    public List<SpriteRenderer> lstBodyParts = new();

    /// <summary>Part i takes colour i; parts beyond the colours given keep the colour they had.</summary>
    public void SetKeyColor(Color[] cs)
    {
        for (int i = 0; i < lstBodyParts.Count && i < cs.Length; i++)
            lstBodyParts[i].color = cs[i];
    }
}
