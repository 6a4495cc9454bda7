/*
 * Runs the whole generation: draw, pack and write, document, then release. BuildSheets and
 * BuildSingles draw every picture into memory first, sharing one Lettering. Generate then passes
 * each sheet and single to AtlasWriter, collects the packed results for DocWriter, and frees the
 * bitmaps only when all output is written.
 */
namespace Tarnik.UiArtGen;

/// <summary>Draws every UI sprite and writes the atlases, the single pictures and the asset list.</summary>
internal static class UiKit
{
    /// <summary>Writes everything under <paramref name="root"/> (the resource root, normally assets/); returns a short summary.</summary>
    public static string Generate(string root, string fontPath)
    {
        using var letters = new Lettering(fontPath);
        var sheets = BuildSheets(letters);
        var singles = BuildSingles(letters);

        // Keeps each sheet beside its packed result, because DocWriter needs both.
        var written = new List<(Sheet, PackedAtlas)>();
        foreach (var sheet in sheets)
        {
            var packed = AtlasWriter.Write(root, sheet.Path, sheet.Sprites, SheetFormat.UiKit);
            written.Add((sheet, packed));
        }
        foreach (var single in singles)
            AtlasWriter.WriteSingle(root, single.Path, single.Sprite, SheetFormat.UiKit);
        // The encoding is created with false so that the file gets no byte order mark; an existing
        // list is overwritten.
        File.WriteAllText(Path.Combine(root, "ASSETS-UI.md"), DocWriter.Build(written, singles), new System.Text.UTF8Encoding(false));

        var count = sheets.Sum(s => s.Sprites.Count) + singles.Count;
        // Must stay after the writers, which need the pixels. The summary below uses only counts.
        foreach (var sheet in sheets)
        {
            foreach (var s in sheet.Sprites)
                s.Bitmap.Dispose();
        }
        foreach (var single in singles)
            single.Sprite.Bitmap.Dispose();
        return $"{count} sprites in {sheets.Count} atlases and {singles.Count} single pictures";
    }

    /// <summary>
    /// Sprite names must be unique within a sheet, so art classes that add to the same one share
    /// its names, and a repeat throws in Sheet.Add. The list order is also the order of writing and
    /// of the sheets given to DocWriter.
    /// </summary>
    internal static List<Sheet> BuildSheets(Lettering letters)
    {
        var ui = new Sheet("Graphic/UI/Atlas_UI", "panels, bars, buttons, rows, tabs, switches");
        PanelArt.AddTo(ui);
        ButtonArt.AddTo(ui);
        BarArt.AddTo(ui);
        ListArt.AddTo(ui);
        var icons = new Sheet("Graphic/UI/Atlas_Icons", "icons, hearts, knives, stars, stage nodes, scores, badges");
        IconArt.AddTo(icons);
        ColorIcons.AddTo(icons);
        HudArt.AddTo(icons, letters);
        var reward = new Sheet("Graphic/UI/Atlas_Reward", "chest, roulette, daily reward, VIP, skip portal, leaderboard, confetti");
        ChestArt.AddTo(reward);
        RouletteArt.AddTo(reward);
        DailyArt.AddTo(reward);
        VipArt.AddTo(reward, letters);
        BoardArt.AddTo(reward);
        FxArt.AddTo(reward);
        var banners = new Sheet("Graphic/UI/Atlas_Banner", "challenge group banners");
        BannerArt.AddTo(banners);
        return [ui, icons, reward, banners];
    }

    /// <summary>
    /// These pictures bypass Sheet.Add, so its checks of name, size and border do not apply to
    /// them.
    /// </summary>
    internal static List<SingleArt> BuildSingles(Lettering letters) =>
    [
        new SingleArt("Graphic/UI/Logo", LogoArt.Logo(letters)),
        new SingleArt("Graphic/UI/LogoFlash", LogoArt.Flash()),
        new SingleArt("Graphic/UI/FocusRing", FocusArt.Ring()),
    ];
}
