/*
 * Holds two blocks of Markdown as constants, Intro for the conventions and Notes for the advice to
 * whoever builds the screens. Both are raw string literals without interpolation, so nothing in
 * them is computed: the sizes, sprite names and offsets are typed copies of values set in the
 * drawing classes. When a constant such as ButtonArt.WideFace, DailyArt.ItemW or the chest's frame
 * height changes, the compiler will not point here, and the text has to be edited by hand.
 */
namespace Tarnik.UiArtGen;

/// <summary>The fixed prose of assets/ASSETS-UI.md around the generated tables.</summary>
internal static class DocText
{
    /// <summary>
    /// The indentation of the closing quotes is stripped from every line, and a text line indented
    /// less than that does not compile. The blank line before the closing quotes is deliberate
    /// content: it makes the string end in a line break, so text appended after it starts on a new
    /// line. Line breaks inside are those of this source file, so saving it with other line endings
    /// changes the output bytes. The border order given here is the one ButtonArt.WideBorder uses:
    /// 44 left, 50 bottom, 44 right, 40 top.
    /// </summary>
    public const string Intro = """
        # UI kit

        Every picture of the game's screens, drawn by `tools/UiArtGen` (SkiaSharp, fixed settings: a second run writes the
        same bytes). Regenerate with `dotnet run --project tools/UiArtGen` (writes into `assets/`) or add `-- --out DIR`.
        The look follows `assets/STYLE.md`: Ink outlines (5 px panels, 4 px buttons, 3 px 96 px icons, 2 px small pieces),
        light from the top left, flat base + soft shadow + soft highlight, glints on shiny things.

        Lettering (the logo, the flying scores, the VIP marks) is DejaVu Sans Bold, the repository's copy
        `assets/Fonts/DejaVuSans-Bold.ttf` of Debian's `fonts-dejavu-core`, turned into outlines when the art is generated.
        DejaVu fonts: copyright Bitstream, Inc. (Bitstream Vera) and the DejaVu authors, free licence (Bitstream Vera
        licence; DejaVu changes in the public domain) — see `assets/Fonts/fonts-dejavu-core.copyright`.

        Conventions:
        - Sizes are canvas pixels at 1080 × 1920 (100 px = 1 unit): shown at scale 1 a sprite looks as designed, and stays
          crisp in the 540 × 960 window. Sheet format as in `assets/ASSETS.md`; pivot at the centre unless a row says otherwise.
        - Border column: nine-slice borders `left,bottom,right,top` in pixels (— for none). Only sprites with a border may be
          stretched.
        - No captions in the art: buttons, ribbons, rows, day items and the dialog carry text drawn by the game (Snow with a
          4 px Ink outline on coloured faces, Ink on cream). Icons that go beside a caption are separate sprites.
        - White sprites (`*_white`, `stage_node`, `switch_track`, `roulette_light`, white confetti, `dim`, `fx_*`,
          `flow_light`, `stripes`) are meant to be tinted by the image's or renderer's colour.

        """;

    /// <summary>
    /// Caption offsets are half the lip, because the lip lengthens the sprite only downwards. For a
    /// wide button the face centre is at 3 + 136 / 2 = 71 and the sprite centre at 152 / 2 = 76, so
    /// 5 px; small and close buttons have a 6 px lip, so 3 px. The switch range follows the same
    /// kind of sum: an 88 px knob moved by 104 spans 192 of the 200 px track, leaving 4 px at each
    /// end. Unlike Intro, this string has no line break at its end.
    /// </summary>
    public const string Notes = """
        ## What the screen code must know

        - Wide buttons (`btn_play` …, 240 × 152): face 136 px with a 10 px lip below it, so a caption centres 5 px above the
          sprite's centre. Small buttons (160 × 108): 96 px face, 6 px lip, caption 3 px above centre. Round buttons
          (156 × 166): the disc is 150 px, its centre 5 px above the sprite's centre; a separate icon goes there at scale
          1 (icons are 96 px) or about 0.85. `btn_close` is 110 × 116 (disc 104, centre 3 px above). A pressed look: move
          the content down by the lip or scale the button to 0.95.
        - Icon glyphs (`icon_*` white ones) are 96 × 96 with an 8 px margin; coloured icons share the grid.
        - Hearts row: `heart_full` / `heart_empty` per icon ("show"/"hide" swap or fade the full one over the empty one).
          `IconHeart`: `heart_white` as `imgHeart` and `heart_half_white` as `imgHeartHalf` in the same frame, both tinted.
        - Knives column: `knife_icon_full` / `knife_icon_empty` (48 × 112, pointing up); `knife_icon_white` for tinted strips.
        - Stage progress: five nodes left to right, four `stage_node*` (72 px) and the boss node (100 px) last, joined by
          `stage_link` pieces; `StageProgress` tints `stage_node` with `colorPass` (or swaps to `stage_node_done`).
        - Target bar: `hp_bar_frame` (76 px wide) upright; `hp_bar_fill`, `hp_bar_fill_delta` and `hp_bar_fill_white`
          (48 px wide) sit 14 px inside it, pivot at the bottom, and change height; the delta bar draws behind the fill. The
          white flash is `_HeatValue`: mix the fill toward white, or draw `hp_bar_fill_white` over it with that alpha.
        - Slide switches: `switch_track*` 200 × 96, knob 88 px; the handle rests on the left when ON and one range width to
          the right when OFF, so a range of 104 px lets the knob travel inside a 200 px track.
        - Shop tabs `tab_N` / `tab_N_sel` (200 × 150, pivot bottom centre): five side by side fill 1000 px; the selected one
          stands 22 px taller. Key colours per class: 0 Tomato, 1 Grape, 2 Sky, 3 Leaf, 4 Sunflower (the `icon_class_N` marks).
        - Rows (`row_*`, `leaderboard_row*`) are nine-slices: stretch to the row size (about 1000 × 180 in the lists).
        - Challenge banners `banner_*` (1000 × 260) are the four challenge rows' backgrounds, in group order castle, silent
          forest, kitchen, sea; the left 55 % is darkened for the boss name, head and stars; play icon or lock on the right.
        - Roulette: `roulette_wheel` (640 px) has 16 wedges, 0–7 black on the right half and 8–15 red on the left, wedge k
          centred k × 22.5° clockwise from the top; light k goes at radius 272 px on that angle (the sockets are drawn).
          `roulette_hub` covers the centre, `roulette_pointer` sits above the top (pivot at its tip).
        - Daily reward: items 220 × 270 (day 7: 460 × 270) with a 62 px header band for "DAY n"; the tick or clock mark
          goes in the lower part; the item's `imgLeftBk` / `imgRightBk` are `daily_half_left` / `daily_half_right`
          (110 px each, tinted), which together make one 220 px item.
        - Chest: `chest_closed` (260 × 230) and `chest_open` (260 × 270) share the bottom line (pivot bottom centre). For an
          animated opening use `chest_base` + `chest_lid` (closed, pivot on its seat) or `chest_lid_open`.
        - Skip: `btn_skip` (460 × 160) carries the portal at its left; `skip_portal` (300 px) is the `SpinPortal` picture.
        - Logo: `Graphic/UI/Logo` (940 × 480) is the main texture of the `Custom/LogoFlash` material and
          `Graphic/UI/LogoFlash` its flow-light texture (512 × 256, the band at its middle, clear at both ends): slide the
          band across by the texture's x offset from −0.5 to 0.5 with clamped sampling and add it where the logo is opaque.
        """;
}
