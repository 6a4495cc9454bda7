namespace Tarnik.Platform;

/// <summary>A number handed to a setter, so scene code can animate an alpha, a fill or any other value.</summary>
internal sealed class FloatSetterTrack(string path, Action<GameObject, float> setter, Key<float>[] keys) : KeyTrack<float>(path, keys)
{
    protected override float Lerp(float a, float b, float k) => a + (b - a) * k;

    protected override void Apply(GameObject target, float value) => setter(target, value);
}
