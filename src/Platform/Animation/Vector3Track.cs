/*
 * Writes the vector that KeyTrack evaluates to the target's local scale or position, as the flag
 * chooses.
 */
namespace Tarnik.Platform;

/// <summary>Local position or local scale keys.</summary>
internal sealed class Vector3Track(string path, Key<Vector3>[] keys, bool scale) : KeyTrack<Vector3>(path, keys)
{
    /// <summary>
    /// Unclamped: a k above 1, as from easeOutBack, overshoots b.
    /// </summary>
    protected override Vector3 Lerp(Vector3 a, Vector3 b, float k) => a + (b - a) * k;

    protected override void Apply(GameObject target, Vector3 value)
    {
        if (scale)
            target.transform.localScale = value;
        else
            target.transform.localPosition = value;
    }
}
