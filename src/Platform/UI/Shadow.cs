namespace Tarnik.Platform;

/// <summary>Draws a copy of its object's graphic under it, shifted and in one colour, so text reads on busy backgrounds.</summary>
public class Shadow : Behaviour
{
    public Color effectColor = new(0f, 0f, 0f, 0.5f);

    /// <summary>The copy's shift in local units (x right, y up).</summary>
    public Vector2 effectDistance = new(1f, -1f);

    /// <summary>The copy's alpha follows the graphic's (so a fading label's shadow fades with it).</summary>
    public bool useGraphicAlpha = true;

    internal virtual void EmitFor(Graphic g, RenderList list, in UiDrawState state, in Matrix4x4 m) =>
        g.Emit(list, state, m, effectDistance, effectColor, useGraphicAlpha);
}
