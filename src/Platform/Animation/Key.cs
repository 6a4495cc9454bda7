namespace Tarnik.Platform;

/// <summary>
/// One keyframe: a value at a time in seconds, and the easing of the stretch from this key to the next.
/// Tuples convert to keys, so tracks read as <c>(0f, Vector3.Zero), (0.3f, Vector3.One, Ease.easeOutBack)</c>.
/// </summary>
public readonly struct Key<T>(float time, T value, Ease ease = Ease.linear)
{
    public float time { get; } = time;
    public T value { get; } = value;
    public Ease ease { get; } = ease;

    public static implicit operator Key<T>((float time, T value) k) => new(k.time, k.value);
    public static implicit operator Key<T>((float time, T value, Ease ease) k) => new(k.time, k.value, k.ease);
}
