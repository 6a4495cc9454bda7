namespace Tarnik.Platform;

/// <summary>Local rotation about the screen axis in degrees; the other two angles are kept.</summary>
internal sealed class RotationZTrack(string path, Key<float>[] keys) : KeyTrack<float>(path, keys)
{
    protected override float Lerp(float a, float b, float k) => a + (b - a) * k;

    protected override void Apply(GameObject target, float value)
    {
        var tr = target.transform;
        var e = tr.localEulerAngles;
        tr.localRotation = e.X == 0f && e.Y == 0f ? MathUtil.FromZ(value) : MathUtil.FromEuler(new Vector3(e.X, e.Y, value));
    }
}
