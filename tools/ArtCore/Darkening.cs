namespace Tarnik.ArtCore;

/// <summary>
/// How a colour is taken a step darker. The world art follows the style guide's shadow rule (toward purple); the UI kit's
/// dark variants keep the hue. They give different colours for the same step, and each tool's committed pictures were
/// painted with its own, so both stay, chosen by name.
/// </summary>
public enum Darkening
{
    /// <summary>Every channel scaled down, green a little more and blue a little less: shadows lean purple.</summary>
    TowardPurple,

    /// <summary>Every channel multiplied by the same factor, hue kept (darker walls, hulls, shadow tones in the UI kit).</summary>
    KeepHue,
}
