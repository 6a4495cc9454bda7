/*
 * Loads every atlas that Repo finds and checks its JSON against the texture it describes. The
 * first test works on the rectangles alone, the second reads pixels through RingIsClear and
 * HasInk, and the third checks the shape points. The pixel test reads two pixels beyond each
 * sprite, and the rectangle test is what demands that this margin lies inside the texture.
 */
using SkiaSharp;

namespace Assets.Tests;

/// <summary>Every atlas under assets/Graphic, the world art's and the UI kit's alike, as the game will cut it.</summary>
public sealed class SheetTests
{
    /// <summary>
    /// MemberData looks the name up on this class, so the list is passed on from Repo here.
    /// </summary>
    public static IEnumerable<object[]> Atlases() => Repo.AtlasPaths();

    [Theory]
    [MemberData(nameof(Atlases))]
    public void SpritesKeepTheirPaddingInsideTheTexture(string atlas)
    {
        AtlasSheet sheet = Repo.Atlas(atlas);
        Assert.Equal(100, sheet.PixelsPerUnit);
        Assert.NotEmpty(sheet.Sprites);
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < sheet.Sprites.Count; i++)
        {
            SpriteRect a = sheet.Sprites[i];
            Assert.True(names.Add(a.Name), $"{atlas}: {a.Name} appears twice");
            Assert.True(a.W > 0 && a.H > 0, $"{atlas}: {a.Name} is empty");
            // Two pixels of padding are needed on each side: a sprite at X 2 with width 60 needs a
            // texture at least 64 wide.
            Assert.True(a.X >= 2 && a.Y >= 2 && a.X + a.W + 2 <= sheet.TexWidth && a.Y + a.H + 2 <= sheet.TexHeight, $"{atlas}: {a.Name} leaves the texture or its padding");
            Assert.True(a.PivotX is >= 0 and <= 1 && a.PivotY is >= 0 and <= 1, $"{atlas}: {a.Name} has its pivot outside the sprite");
            // Starting at i + 1 visits each pair once and never compares a sprite with itself.
            for (int k = i + 1; k < sheet.Sprites.Count; k++)
            {
                SpriteRect b = sheet.Sprites[k];
                // Padding is not shared, so neighbours need four clear pixels between them on at
                // least one axis. After a sprite that spans 2 to 62, the next may start at X 66.
                bool apart = a.X + a.W + 2 <= b.X - 2 || b.X + b.W + 2 <= a.X - 2 || a.Y + a.H + 2 <= b.Y - 2 || b.Y + b.H + 2 <= a.Y - 2;
                Assert.True(apart, $"{atlas}: {a.Name} and {b.Name} touch within their padding");
            }
        }
    }

    /// <summary>Filtering samples the padding: it must be clear, or a neighbour bleeds in; a sprite with no ink is a lost picture.</summary>
    [Theory]
    [MemberData(nameof(Atlases))]
    public void EverySpriteHasInkAndAClearPaddingRing(string atlas)
    {
        AtlasSheet sheet = Repo.Atlas(atlas);
        using SKBitmap tex = SKBitmap.Decode(Path.Combine(Repo.Assets, Path.GetDirectoryName(atlas)!, sheet.Texture));
        // Decode returns null for a file it can't read, and this turns that into a message naming
        // the texture.
        Assert.True(tex != null, $"{atlas}: texture {sheet.Texture} cannot be read");
        foreach (SpriteRect s in sheet.Sprites)
        {
            Assert.True(RingIsClear(tex, SKRectI.Create(s.X - 2, s.Y - 2, s.W + 4, s.H + 4)), $"{atlas}/{s.Name}: its 2 px padding is not transparent");
            Assert.True(HasInk(tex, s), $"{atlas}/{s.Name}: no visible pixel");
        }
    }

    [Theory]
    [MemberData(nameof(Atlases))]
    public void ShapesLieInsideTheirSprite(string atlas)
    {
        foreach (SpriteRect s in Repo.Atlas(atlas).Sprites)
        {
            foreach ((string name, List<(float X, float Y)> pts) in s.Shapes)
            {
                // Three points are the fewest that enclose an area; a sprite without shapes skips
                // the loop and passes.
                Assert.True(pts.Count >= 3, $"{atlas}: {s.Name}.{name} has {pts.Count} points");
                foreach ((float x, float y) in pts)
                {
                    // Points are relative to the sprite, not the texture, and may lie exactly on
                    // the far edge.
                    Assert.True(x >= 0 && x <= s.W && y >= 0 && y <= s.H, $"{atlas}: {s.Name}.{name} point ({x}, {y}) outside {s.W}×{s.H}");
                }
            }
        }
    }

    /// <summary>
    /// Takes the sprite's rectangle already grown by two pixels per side, so its outermost two rows
    /// and columns are the padding.
    /// </summary>
    private static bool RingIsClear(SKBitmap tex, SKRectI pad)
    {
        for (int x = pad.Left; x < pad.Right; x++)
        {
            for (int k = 0; k < 2; k++)
            {
                // Right and Bottom are exclusive: with Top 0 and Bottom 64, the rows read are 0,
                // 1, 63 and 62.
                if (tex.GetPixel(x, pad.Top + k).Alpha != 0 || tex.GetPixel(x, pad.Bottom - 1 - k).Alpha != 0)
                {
                    return false;
                }
            }
        }

        for (int y = pad.Top; y < pad.Bottom; y++)
        {
            for (int k = 0; k < 2; k++)
            {
                if (tex.GetPixel(pad.Left + k, y).Alpha != 0 || tex.GetPixel(pad.Right - 1 - k, y).Alpha != 0)
                {
                    return false;
                }
            }
        }

        return true;
    }

    private static bool HasInk(SKBitmap tex, SpriteRect s)
    {
        for (int y = s.Y; y < s.Y + s.H; y++)
        {
            for (int x = s.X; x < s.X + s.W; x++)
            {
                // Pixels of alpha 16 or less are too faint to count as a picture.
                if (tex.GetPixel(x, y).Alpha > 16)
                {
                    return true;
                }
            }
        }

        return false;
    }
}
