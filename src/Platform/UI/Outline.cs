namespace Tarnik.Platform;

/// <summary>Draws four copies of its object's graphic around it, one per diagonal, for an outline in one colour.</summary>
public sealed class Outline : Shadow
{
    internal override void EmitFor(Graphic g, RenderList list, in UiDrawState state, in Matrix4x4 m)
    {
        var d = effectDistance;
        g.Emit(list, state, m, new Vector2(d.X, d.Y), effectColor, useGraphicAlpha);
        g.Emit(list, state, m, new Vector2(d.X, -d.Y), effectColor, useGraphicAlpha);
        g.Emit(list, state, m, new Vector2(-d.X, d.Y), effectColor, useGraphicAlpha);
        g.Emit(list, state, m, new Vector2(-d.X, -d.Y), effectColor, useGraphicAlpha);
    }
}
