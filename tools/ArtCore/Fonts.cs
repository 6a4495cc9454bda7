using SkiaSharp;
using Tarnik.Tools;

namespace Tarnik.ArtCore;

/// <summary>The committed font copies under assets/Fonts (byte-equal to Debian's packages), so text looks the same on every machine.</summary>
public static class Fonts
{
    /// <summary>DejaVu Sans Bold, the face of the logo, the flying scores and the contact sheet's labels.</summary>
    public const string DejaVuBold = "DejaVuSans-Bold.ttf";

    /// <summary>The committed copy of <paramref name="file"/> in the repository (a relative path when no repository is found).</summary>
    public static string PathOf(string file)
    {
        string? repo = RepoRoot.Find();
        return repo != null ? Path.Combine(repo, "assets", "Fonts", file) : Path.Combine("assets", "Fonts", file);
    }

    public static SKTypeface Load(string fontPath)
    {
        if (!File.Exists(fontPath))
        {
            throw new FileNotFoundException($"font {fontPath} not found (the repository keeps its fonts under assets/Fonts)", fontPath);
        }

        return SKTypeface.FromFile(fontPath) ?? throw new InvalidOperationException($"font {fontPath} could not be read");
    }
}
