namespace Tarnik.ArtCore;

/// <summary>
/// When a single picture gets its JSON sidecar. The game reads a missing sidecar as "centre pivot, no border", so both
/// forms load the same; each tool keeps its own because switching would add sidecars to the world art's singles or drop
/// the UI kit's plain ones (Logo.json, LogoFlash.json) from the committed assets.
/// </summary>
public enum Sidecar
{
    /// <summary>Only when pivot, border or shapes differ from the defaults (the world art).</summary>
    WhenNeeded,

    /// <summary>Always, naming the sprite even when everything is default (the UI kit).</summary>
    Always,
}
