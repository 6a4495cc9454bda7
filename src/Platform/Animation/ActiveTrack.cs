namespace Tarnik.Platform;

/// <summary>Switches an object on and off: each key holds until the next.</summary>
internal sealed class ActiveTrack(string path, Key<bool>[] keys) : KeyTrack<bool>(path, keys)
{
    protected override bool Lerp(bool a, bool b, float k) => k >= 1f ? b : a;

    protected override void Apply(GameObject target, bool value) => target.SetActive(value);
}
