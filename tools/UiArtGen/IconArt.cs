/*
 * Fills the icon sheet by pairing each name with an outline method from IconShapes. AddTo calls G
 * for each icon, and G adds a 96 px sprite whose callback builds the outline at the centre, paints
 * it through Glyph and disposes it. Glyph is also called by the HUD code, so a change to its
 * shading shows on the stage nodes too.
 */
using SkiaSharp;

namespace Tarnik.UiArtGen;

/// <summary>
/// The icon sheet's glyphs: white shapes with Ink outlines that sit on buttons, tabs and panels (96 px grid: 8 px
/// margin, 3 px outline), plus the settings' on/off pairs.
/// </summary>
internal static class IconArt
{
    public const int Grid = 96;
    /// <summary>
    /// The box size passed to the outline methods: 96 minus an 8 px margin on both sides. The
    /// outline stroke and shapes that go a little past the box use up part of that margin.
    /// </summary>
    public const int Live = 80;

    /// <summary>A white (or other tone) glyph: shaded like every shape, outlined in Ink.</summary>
    public static void Glyph(SKCanvas c, SKPath shape, Tone tone, float outline) =>
        Look.Body(c, shape, tone, outline, glint: false, shadeScale: 0.6f);

    public static void AddTo(Sheet s)
    {
        G(s, "icon_play", IconShapes.Play, "play triangle, beside the PLAY caption and on challenge rows (imgIconPlay)");
        G(s, "icon_challenges", IconShapes.Skull, "boss challenges (skull)");
        G(s, "icon_swords", IconShapes.Swords, "crossed swords: boss fight, challenge screens");
        G(s, "icon_shop", IconShapes.Knife, "knife shop");
        G(s, "icon_settings", IconShapes.Gear, "settings");
        G(s, "icon_home", IconShapes.Home, "home");
        G(s, "icon_restart", IconShapes.Restart, "restart");
        G(s, "icon_next", IconShapes.Next, "next (arrow right)");
        G(s, "icon_close", IconShapes.Close, "close (X)");
        G(s, "icon_take", IconShapes.Tick, "take / claim (tick), beside the TAKE caption");
        G(s, "icon_bonus", IconShapes.Gift, "bonus / gift, beside the bonus caption");
        G(s, "icon_trophy", IconShapes.Trophy, "leaderboard / trophy");
        G(s, "icon_crown", IconShapes.Crown, "VIP crown");
        G(s, "icon_plus", IconShapes.Plus, "plus (buy more)");
        G(s, "icon_picture", IconShapes.Picture, "change the background picture");
        G(s, "icon_in_dev", IconShapes.Hourglass, "knife still in development (objIconInDev)");
        G(s, "icon_heart_plus", IconShapes.HeartPlus, "extra heart");
        G(s, "icon_apple_plus", IconShapes.ApplePlus, "bonus apples");

        G(s, "icon_sound_on", IconShapes.SoundOn, "settings: sound effects on (sptIconOn)");
        G(s, "icon_sound_off", IconShapes.SoundOff, "settings: sound effects off (sptIconOff)");
        G(s, "icon_music_on", IconShapes.Note, "settings: music on");
        // Struck gets the same centre and size as the note itself, otherwise the bar would not
        // line up with the icon. Sound off does without this, since it has its own cross.
        G(s, "icon_music_off", (x, y, z) => IconShapes.Struck(IconShapes.Note(x, y, z), x, y, z), "settings: music off");
        G(s, "icon_vibrate_on", IconShapes.Vibrate, "settings: vibration on");
        G(s, "icon_vibrate_off", (x, y, z) => IconShapes.Struck(IconShapes.Phone(x, y, z), x, y, z), "settings: vibration off");
        // Hand takes a fourth argument, so a lambda fixes it here; true mirrors the left-hand
        // outline into a right hand.
        G(s, "icon_hand_right", (x, y, z) => IconShapes.Hand(x, y, z, true), "settings: right hand (on)");
        G(s, "icon_hand_left", (x, y, z) => IconShapes.Hand(x, y, z, false), "settings: left hand (off)");
        G(s, "icon_language", IconShapes.Globe, "settings: language (both states; the caption says EN or 中文)");
    }

    /// <summary>
    /// shape receives centre x, centre y and box size, here always 48, 48 and 80. It must return a
    /// path that can be disposed after drawing.
    /// </summary>
    private static void G(Sheet s, string name, Func<float, float, float, SKPath> shape, string purpose)
    {
        s.Add(name, Grid, Grid, purpose + "; white glyph, 96 px grid", c =>
        {
            using var p = shape(Grid / 2f, Grid / 2f, Live);
            Glyph(c, p, Pal.Snow, Look.Icon);
        });
    }
}
