namespace Tarnik;

/// <summary>
/// Shows the target bar's white flash: the bar's material carries "_HeatValue" (0 normal, 1 fully white) and this lays a
/// white copy of the fill over it with that much opacity.
/// </summary>
public sealed class HPBarFlash : Behaviour
{
    public Material matHp = null!;
    public Image imgWhite = null!;

    private float shown = -1f;

    protected override void LateUpdate()
    {
        float v = Math.Clamp(matHp.GetFloat(HPProgress.HeatProperty), 0f, 1f);
        if (v == shown)
            return;
        shown = v;
        imgWhite.color = new Color(1f, 1f, 1f, v);
    }
}
