namespace Tarnik.Platform;

/// <summary>A track of keyframes: values between keys follow the easing of the key that starts the stretch.</summary>
public abstract class KeyTrack<T> : AnimationTrack
{
    private readonly Key<T>[] keys;

    protected KeyTrack(string path, Key<T>[] keys) : base(path)
    {
        if (keys.Length == 0)
            throw new ArgumentException($"Track \"{path}\" has no keys.", nameof(keys));
        for (int i = 1; i < keys.Length; i++)
        {
            if (keys[i].time < keys[i - 1].time)
                throw new ArgumentException($"Track \"{path}\": keys must be in time order.", nameof(keys));
        }
        this.keys = (Key<T>[])keys.Clone();
    }

    public override float length => keys[^1].time;

    /// <summary>The value at <paramref name="time"/>: the first key's before it, the last key's after it.</summary>
    public T Evaluate(float time)
    {
        if (time <= keys[0].time)
            return keys[0].value;
        for (int i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].time)
            {
                var a = keys[i - 1];
                float span = keys[i].time - a.time;
                float k = span <= 0f ? 1f : Easing.Evaluate(a.ease, (time - a.time) / span);
                return Lerp(a.value, keys[i].value, k);
            }
        }
        return keys[^1].value;
    }

    internal override void Sample(GameObject target, float time) => Apply(target, Evaluate(time));

    protected abstract T Lerp(T a, T b, float k);

    protected abstract void Apply(GameObject target, T value);
}
