/*
 * Registers the button sprites on a Sheet and supplies the code that paints them. AddTo is the
 * entry point: it hands a name, tone and purpose to Wide, Small or Round, which work out the
 * canvas size and give the sheet a callback that draws on an SKCanvas. Wide and small faces go
 * through Look.SliceButton with a stretch border, while round ones, the close button included, go
 * through DrawRound. The size constants, the borders and the offsets quoted in DocText.Notes
 * depend on one another, so change them together.
 */
using SkiaSharp;

namespace Tarnik.UiArtGen;

/// <summary>
/// Button faces. Wide buttons are nine-slices that carry a caption drawn by the game (an icon sprite may sit beside it);
/// round buttons are fixed pictures, empty or with their icon drawn in.
/// </summary>
internal static class ButtonArt
{
    public const int WideW = 240, WideFace = 136, WideLip = 10, WideRadius = 28;
    public const int SmallW = 160, SmallFace = 96, SmallLip = 6, SmallRadius = 18;
    public const int RoundD = 150, RoundLip = 10;
    /// <summary>
    /// Clear margin around the shape. A 4 px outline centred on the shape's edge reaches 2 px
    /// outside it, which fits in these 3 px instead of being cut by the canvas.
    /// </summary>
    private const float Edge = 3f;

    /// <summary>
    /// Order is left, bottom, right, top. A border has to cover margin plus corner radius or the
    /// corners stretch: left needs 3 + 28 = 31 of its 44, and bottom needs 3 + 10 + 28 = 41 of its
    /// 50 because the lip lies there too.
    /// </summary>
    public static readonly SliceBorder WideBorder = new(44, 50, 44, 40);
    public static readonly SliceBorder SmallBorder = new(30, 36, 30, 28);

    public static void AddTo(Sheet s)
    {
        Wide(s, "btn_play", Pal.Leaf, "Play on the main menu; also the generic confirm button (caption by the game)");
        Wide(s, "btn_challenges", Pal.Orange, "Challenges on the main menu");
        Wide(s, "btn_take", Pal.Leaf, "take / claim on the roulette and the daily reward");
        Wide(s, "btn_bonus", Pal.Grape, "bonus claim (three times), take-three-times, VIP buy");
        Wide(s, "btn_red", Pal.Tomato, "roulette bet on red; also a generic cancel");
        Wide(s, "btn_black", Pal.HandleBlack, "roulette bet on black");
        Wide(s, "btn_next", Pal.Sky, "Next on the challenge-won and boss-defeated screens; generic secondary");
        Wide(s, "btn_gold", Pal.Sunflower, "stage skip and other apple purchases");
        Wide(s, "btn_gray", Pal.Slate, "a disabled wide button");
        // A tintable face brings its own lip colour; the coloured buttons pass none and leave that
        // choice to Look.SliceButton.
        Wide(s, "btn_white", Pal.Snow, "tintable wide face (the boss-defeated heart buttons colour it per button)",
            Col.Hex(0xA9B0BF));

        Small(s, "btn_small_green", Pal.Leaf, "small confirm (dialog yes)");
        Small(s, "btn_small_red", Pal.Tomato, "small cancel (dialog no)");
        Small(s, "btn_small_blue", Pal.Sky, "small secondary");
        Small(s, "btn_small_white", Pal.Snow, "tintable small face", Col.Hex(0xA9B0BF));

        Round(s, "btn_round_green", Pal.Leaf, "empty round button, green (an icon sprite goes on top)", null);
        Round(s, "btn_round_orange", Pal.Orange, "empty round button, orange", null);
        Round(s, "btn_round_blue", Pal.Sky, "empty round button, blue", null);
        Round(s, "btn_round_purple", Pal.Grape, "empty round button, purple", null);
        Round(s, "btn_round_red", Pal.Tomato, "empty round button, red", null);
        Round(s, "btn_round_gray", Pal.Slate, "empty round button, disabled", null);

        Round(s, "btn_home", Pal.Sky, "home: back to the main menu", IconShapes.Home);
        Round(s, "btn_restart", Pal.Leaf, "restart the run", IconShapes.Restart);
        Round(s, "btn_settings", Pal.Slate, "settings (bottom bar)", IconShapes.Gear);
        Round(s, "btn_shop", Pal.Orange, "knife shop (bottom bar; the new-knife badge sits on its top right)", IconShapes.Knife);
        Round(s, "btn_challenges_round", Pal.Tomato, "challenges as a small round button", IconShapes.Skull);
        Round(s, "btn_next_round", Pal.Sky, "next as a round arrow button", IconShapes.Next);
        Round(s, "btn_leaderboard", Pal.Sunflower, "leaderboard", IconShapes.Trophy);
        Round(s, "btn_vip", Pal.Grape, "VIP offer button on the main menu", IconShapes.Crown);
        Round(s, "btn_gift", Pal.Rose, "timed reward (the ready mark badge_exclaim goes on its top right)", IconShapes.Gift);
        Round(s, "btn_apples", Pal.Leaf, "bonus apples button", IconShapes.ApplePlus);
        Round(s, "btn_heart_full", Pal.Tomato, "the in-game full-heart bonus button", IconShapes.HeartPlus);
        Round(s, "btn_background", Pal.Sky, "settings: change the background picture", IconShapes.Picture);
        CloseButton(s);
    }

    private static void Wide(Sheet s, string name, Tone tone, string purpose, SKColor? lip = null)
    {
        // 3 + 136 + 10 + 3 = 152. The rectangle given to SliceButton covers the face only, y 3 to
        // 139, which leaves room below it for the lip.
        var h = (int)(Edge + WideFace + WideLip + Edge);
        s.Add(name, WideW, h, purpose + $"; nine-slice, face {WideFace} px + {WideLip} px lip", WideBorder, c =>
            Look.SliceButton(c, new SKRect(Edge, Edge, WideW - Edge, Edge + WideFace), WideRadius, tone, WideLip, Look.Button, lip));
    }

    private static void Small(Sheet s, string name, Tone tone, string purpose, SKColor? lip = null)
    {
        // 3 + 96 + 6 + 3 = 108, with the face ending at y 99.
        var h = (int)(Edge + SmallFace + SmallLip + Edge);
        s.Add(name, SmallW, h, purpose + $"; nine-slice, face {SmallFace} px + {SmallLip} px lip", SmallBorder, c =>
            Look.SliceButton(c, new SKRect(Edge, Edge, SmallW - Edge, Edge + SmallFace), SmallRadius, tone, SmallLip, Look.Button, lip));
    }

    /// <summary>A round button: a disc on a lip, optionally with a white icon glyph on it.</summary>
    private static void Round(Sheet s, string name, Tone tone, string purpose, Func<float, float, float, SKPath>? icon)
    {
        // The lip adds to the height only, giving 156 × 166, so the disc's centre (y 78) lies 5 px
        // above the sprite's centre (y 83).
        var w = (int)(RoundD + 2 * Edge);
        var h = (int)(RoundD + RoundLip + 2 * Edge);
        s.Add(name, w, h, purpose, SliceBorder.None, 0.5f, 0.5f, c => DrawRound(c, RoundD, RoundLip, tone, icon, 0.56f));
    }

    /// <summary>
    /// Draws at a fixed place, with the disc's box starting at (Edge, Edge); a caller that wants it
    /// elsewhere has to move the canvas first. The canvas needs d + 2 × Edge in width and d + lip +
    /// 2 × Edge in height.
    /// </summary>
    public static void DrawRound(SKCanvas c, float d, float lip, Tone tone, Func<float, float, float, SKPath>? icon, float iconScale)
    {
        var r = d / 2;
        var cx = Edge + r;
        var cy = Edge + r;
        // The lip is a whole disc shifted down, painted first so that the face hides all but its
        // lower crescent.
        using (var under = Shapes.Circle(cx, cy + lip, r))
            Look.Flat(c, under, tone.Shadow, Look.Button);
        using (var face = Shapes.Circle(cx, cy, r))
            Look.Body(c, face, tone, Look.Button, glint: true);
        if (icon != null)
        {
            // The path is disposed after drawing, so the icon function must return a new one on
            // each call. Its size follows the disc: 150 × 0.56 = 84.
            using var glyph = icon(cx, cy, d * iconScale);
            IconArt.Glyph(c, glyph, Pal.Snow, Look.Icon);
        }
    }

    private static void CloseButton(Sheet s)
    {
        // Gives a 110 × 116 canvas and a cross of about 58 px.
        const int d = 104, lip = 6;
        s.Add("btn_close", (int)(d + 2 * Edge), (int)(d + lip + 2 * Edge), "close (X) for panels and dialogs, top right corner",
            c => DrawRound(c, d, lip, Pal.Tomato, IconShapes.Close, 0.56f));
    }
}
