namespace Tarnik.Platform;

/// <summary>A named state of an animator controller, optionally playing a clip.</summary>
public sealed class AnimatorState
{
    internal readonly List<AnimatorTransition> transitions = new();

    internal AnimatorState(string name, AnimationClip? clip)
    {
        this.name = name;
        this.clip = clip;
    }

    public string name { get; }
    public AnimationClip? clip { get; }
    /// <summary>Playback speed of the clip in this state.</summary>
    public float speed { get; set; } = 1f;
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    /// <summary>Seconds until the clip's end; 0 without a clip.</summary>
    public float length => clip?.length ?? 0f;

    public override string ToString() => name;
}
