namespace Tarnik.Platform;

/// <summary>
/// A timeline of tracks on the animator's object or its descendants. Built once in scene code and shared by every animator
/// that plays it; each animator finds the tracks' objects under itself.
/// </summary>
public sealed class AnimationClip(string name, bool loop = false)
{
    private readonly List<AnimationTrack> tracks = new();
    private float? explicitLength;

    public string name { get; } = name;

    /// <summary>A looping clip starts over at its end; a clip that does not loop holds its last frame.</summary>
    public bool loop { get; set; } = loop;

    /// <summary>Seconds; the last key's time unless set.</summary>
    public float length
    {
        get
        {
            if (explicitLength.HasValue)
                return explicitLength.Value;
            float l = 0f;
            foreach (var t in tracks)
                l = MathF.Max(l, t.length);
            return l;
        }
        set => explicitLength = Math.Max(0f, value);
    }

    public IReadOnlyList<AnimationTrack> Tracks => tracks;

    public AnimationClip AddTrack(AnimationTrack track)
    {
        tracks.Add(track);
        return this;
    }

    public AnimationClip LocalPosition(string path, params Key<Vector3>[] keys) => AddTrack(new Vector3Track(path, keys, scale: false));

    public AnimationClip LocalScale(string path, params Key<Vector3>[] keys) => AddTrack(new Vector3Track(path, keys, scale: true));

    /// <summary>The same factor on all three axes, the usual pop of an icon.</summary>
    public AnimationClip UniformScale(string path, params Key<float>[] keys)
    {
        var v = new Key<Vector3>[keys.Length];
        for (int i = 0; i < keys.Length; i++)
            v[i] = new Key<Vector3>(keys[i].time, new Vector3(keys[i].value), keys[i].ease);
        return AddTrack(new Vector3Track(path, v, scale: true));
    }

    /// <summary>Local rotation about the screen axis, in degrees.</summary>
    public AnimationClip RotationZ(string path, params Key<float>[] keys) => AddTrack(new RotationZTrack(path, keys));

    /// <summary>Switches the object on or off at each key's time.</summary>
    public AnimationClip Active(string path, params Key<bool>[] keys) => AddTrack(new ActiveTrack(path, keys));

    /// <summary>Any number: an image's alpha, a fill amount, a material value, through <paramref name="setter"/>.</summary>
    public AnimationClip FloatValue(string path, Action<GameObject, float> setter, params Key<float>[] keys) =>
        AddTrack(new FloatSetterTrack(path, setter, keys));

    /// <summary>A colour through <paramref name="setter"/> (an image's or a sprite's tint).</summary>
    public AnimationClip ColorValue(string path, Action<GameObject, Color> setter, params Key<Color>[] keys) =>
        AddTrack(new ColorSetterTrack(path, setter, keys));

    public override string ToString() => name;
}
