namespace Tarnik.Platform;

/// <summary>
/// Settings for a whole subtree: an alpha that multiplies down into every graphic under it, whether its controls take
/// taps (<see cref="interactable"/>) and whether its graphics take the pointer at all (<see cref="blocksRaycasts"/>).
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    private float alphaValue = 1f;

    public float alpha
    {
        get => alphaValue;
        set => alphaValue = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>When false, buttons and fields under the group are not interactable.</summary>
    public bool interactable = true;

    /// <summary>When false, the group's graphics let the pointer through to what lies below.</summary>
    public bool blocksRaycasts = true;

    /// <summary>Starts afresh: the groups above this one do not count for its subtree.</summary>
    public bool ignoreParentGroups;
}
