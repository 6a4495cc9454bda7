/*
 * Draws boss art and files it in the Catalog it is given. BuildClassic wraps each whole picture
 * from ClassicBosses as a single sprite. BuildChallenge renders 20 figures, five layers apiece,
 * and uses the same layers twice: cropped as tintable parts, one atlas per group of five, and
 * composited with colour by Head for one shared head atlas. The full-size layers must therefore
 * outlive both uses and are disposed per figure.
 */
using SkiaSharp;
using Tarnik.ArtGen.Core;

namespace Tarnik.ArtGen.Bosses;

/// <summary>Classic boss pictures, challenge boss figures in tintable parts, and the head atlas.</summary>
public static class BossArt
{
    public const int HeadSize = 240;

    /// <summary>The boss table's colours (avatarcolor_0, _1, _2, keycolor) for challenge bosses 0–19, used to tint the heads.</summary>
    public static readonly uint[][] Colors =
    [
        [0x9AA3AD, 0x6B4E3D, 0xC8553D, 0xC8553D], [0x8E8E99, 0x5C5F6B, 0x7FC8A9, 0x7FC8A9], [0xE04F5F, 0xF2C14E, 0x4C8BF5, 0xF2C14E],
        [0x5B4A3F, 0xA6763C, 0xE8B04B, 0xA6763C], [0x7D8793, 0xF0C419, 0x8C1C13, 0xF0C419], [0x6A8D3A, 0xA9C46C, 0xE9D98B, 0x6A8D3A],
        [0x4B3F72, 0xC9B79C, 0xF2D249, 0xF2D249], [0x5E6572, 0x2E4A2E, 0xD94F30, 0xD94F30], [0xB23A48, 0xF4E1C1, 0x6C4A8E, 0x6C4A8E],
        [0x6B4F2A, 0x3F7D3A, 0xB5D96A, 0x3F7D3A], [0xE8E4DA, 0x3F88C5, 0xD1495B, 0x3F88C5], [0xE3A857, 0x8B4513, 0xFFF3B0, 0xE3A857],
        [0xD62828, 0x2A9D3F, 0xF77F00, 0xD62828], [0xC9A7E0, 0xF5E6D3, 0x7A9E4B, 0x9D6BBF], [0xF7F7F2, 0xE63946, 0x457B9D, 0xE63946],
        [0xF2C57C, 0x7A9E9F, 0xE76F51, 0xF2C57C], [0xE4572E, 0xF3D9B1, 0x8D6A9F, 0xE4572E], [0xE0AAFF, 0x9D4EDD, 0x72EFDD, 0x9D4EDD],
        [0xA8DADC, 0x1D3557, 0xE9C46A, 0xA8DADC], [0x7B2D5B, 0xD8572A, 0x2A9D8F, 0xD8572A],
    ];

    /// <summary>
    /// Indexed by the group number in BuildChallenge, so the order must follow the ids: entry 2
    /// names bosses 10–14.
    /// </summary>
    private static readonly string[] Groups = ["castle", "silent forest", "kitchen", "sea"];

    public static void BuildClassic(Catalog cat, int section)
    {
        foreach ((int id, string about) in ClassicBosses.All)
        {
            var s = new Sprite("boss_" + id, ClassicBosses.Paint(id), $"classic boss {id}, {about}; centre pivot, body radius ~1.72 units");
            cat.Single(section, "Graphic/Boss/boss_" + id, s);
        }
    }

    /// <summary>
    /// Part index 4 stands for the face here, while Figure calls that layer -1; the mapping has to
    /// stay the same in this method and in Head.
    /// </summary>
    public static void BuildChallenge(Catalog cat, int section)
    {
        var heads = new List<Sprite>();
        for (int g = 0; g < 4; g++)
        {
            var parts = new List<Sprite>();
            for (int id = g * 5; id < (g * 5) + 5; id++)
            {
                Figure f = Figures.Get(id);
                var layers = new SKBitmap[5];
                for (int part = 0; part < 5; part++)
                {
                    int layer = part == 4 ? -1 : part;
                    layers[part] = Sprite.Paint(Figure.Size, Figure.Size, f.Layer(layer));
                    string name = part == 4 ? $"avatar_{id}_face" : $"avatar_{id}_{part}";
                    string what = part == 4 ? "untinted face layer, drawn last" : $"tintable part {part} (takes colour {part} of the boss's avatar colours)";
                    // The sprite gets its own copy because Head still needs the uncropped layer,
                    // and that layer is disposed before the atlas is built.
                    var s = new Sprite(name, layers[part].Copy(), $"boss {id} {what}; pivot at the figure's centre");
                    CropAroundCentre(s);
                    parts.Add(s);
                }

                heads.Add(Head(id, layers, f));
                // Must follow Head, which draws from these bitmaps.
                foreach (SKBitmap b in layers)
                {
                    b.Dispose();
                }

                cat.Note(section, $"boss {id}: {f.About}");
            }

            cat.Atlas(section, "Graphic/Atlas_BossAvatar_" + g, $"challenge bosses {g * 5}–{(g * 5) + 4} ({Groups[g]}) as tintable figures", parts);
        }

        cat.Atlas(section, "Graphic/Atlas_BossHead", "head pictures of the challenge bosses, tinted with the boss table's colours", heads);
    }

    /// <summary>Crops to the painted area grown to include the figure's centre, so every part keeps the centre as pivot.</summary>
    private static void CropAroundCentre(Sprite s)
    {
        SKRectI r = Sprite.OpaqueBounds(s.Bitmap);
        int c = Figure.Size / 2;
        // A layer with nothing painted gets a 2 by 2 square at the centre, which the growth below
        // turns into 4 by 4, so the part still has a valid sprite.
        if (r.IsEmpty)
        {
            r = new SKRectI(c - 1, c - 1, c + 1, c + 1);
        }

        // Takes in the centre, adds a one pixel margin and clamps to the canvas. A part spanning c
        // + 20 to c + 60 across becomes c - 2 to c + 61.
        var grown = new SKRectI(Math.Max(0, Math.Min(r.Left, c - 1) - 1), Math.Max(0, Math.Min(r.Top, c - 1) - 1), Math.Min(Figure.Size, Math.Max(r.Right, c + 1) + 1), Math.Min(Figure.Size, Math.Max(r.Bottom, c + 1) + 1));
        s.CropTo(grown, c, c);
    }

    /// <summary>
    /// Stacks the layers in Figure.Order at full size, tints them, then scales the result to
    /// HeadSize.
    /// </summary>
    private static Sprite Head(int id, SKBitmap[] layers, Figure f)
    {
        using SKBitmap full = Sprite.Paint(Figure.Size, Figure.Size, c =>
        {
            foreach (int part in Figure.Order)
            {
                using var paint = new SKPaint();
                if (part >= 0)
                {
                    // Modulate multiplies channel by channel: white areas take the boss colour in
                    // full and black lines stay black. The face (negative part) skips this and
                    // keeps its painted colours.
                    paint.ColorFilter = SKColorFilter.CreateBlendMode(Col.Hex(Colors[id][part]), SKBlendMode.Modulate);
                }

                c.DrawBitmap(layers[part < 0 ? 4 : part], 0, 0, paint);
            }
        });
        SKBitmap head = Sprite.Paint(HeadSize, HeadSize, c =>
        {
            using SKImage img = SKImage.FromBitmap(full);
            c.DrawImage(img, new SKRect(0, 0, Figure.Size, Figure.Size), new SKRect(0, 0, HeadSize, HeadSize), new SKSamplingOptions(SKCubicResampler.Mitchell), null);
        });
        string about = f.About;
        // "Name: details" is cut to "Name"; text with no colon, or one at the very start, is used
        // whole.
        int colon = about.IndexOf(':', StringComparison.Ordinal);
        return new Sprite("xboss_" + id, head, $"challenge boss {id} head ({(colon > 0 ? about[..colon] : about)}), the tinted figure at {HeadSize} px; centre pivot");
    }
}
