using RL = Raylib_cs;

namespace Tarnik.Platform.Raylib;

/// <summary>A font rasterised by raylib, with the file's metrics so an em size maps onto raylib's pixel height.</summary>
internal sealed class LoadedFont(RL.Font font, float pixelHeightForEm, float ascentPerEm)
{
    public RL.Font font = font;
    public readonly float pixelHeightForEm = pixelHeightForEm;
    public readonly float ascentPerEm = ascentPerEm;
}
