namespace Tarnik.Platform;

/// <summary>One animated property of the animator's object or of a descendant found by a "Child/Grandchild" path.</summary>
public abstract class AnimationTrack
{
    protected AnimationTrack(string path) => this.path = path;

    /// <summary>Path below the animator's object; empty for the object itself.</summary>
    public string path { get; }

    /// <summary>Time of the last key.</summary>
    public abstract float length { get; }

    internal abstract void Sample(GameObject target, float time);
}
