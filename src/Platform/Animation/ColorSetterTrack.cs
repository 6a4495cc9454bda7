namespace Tarnik.Platform;

/// <summary>A colour handed to a setter (all four channels interpolated, not clamped between keys).</summary>
internal sealed class ColorSetterTrack(string path, Action<GameObject, Color> setter, Key<Color>[] keys) : KeyTrack<Color>(path, keys)
{
    protected override Color Lerp(Color a, Color b, float k) =>
        new(a.r + (b.r - a.r) * k, a.g + (b.g - a.g) * k, a.b + (b.b - a.b) * k, a.a + (b.a - a.a) * k);

    protected override void Apply(GameObject target, Color value) => setter(target, value);
}
