using System.Buffers.Binary;
using System.Text.Json;

namespace Game.Tests.Data;

/// <summary>
/// A small asset root in a temporary folder: the eight tables with a few rows each, which a test may replace, plus sprite
/// sheets and pictures. Removed on dispose.
/// </summary>
internal sealed class TableFixture : IDisposable
{
    public string Root { get; } = Path.Combine(Path.GetTempPath(), "tarnik-tables-" + Guid.NewGuid().ToString("N"));

    public TableFixture()
    {
        Directory.CreateDirectory(Path.Combine(Root, "DBTab"));
        Directory.CreateDirectory(Path.Combine(Root, "Graphic", "Boss"));
        Table("knives", [Knife(0, 0, 0), Knife(1, 5, 1), Knife(3, 27, 1), Knife(3, 28, 1)]);
        Table("skill", [new { id = 1, en_name = "Bump", cn_name = "震击", en_comment = "c", cn_comment = "c", max_lv = 1 }]);
        Table("boss", [Boss(0), Boss(1), Boss(2), .. ClassicBosses()]);
        Table("circle_objs", [Objs(0, 0, 0, 0, "null", "hc,3,1;")]);
        Table("circle_rotate", [Rotate(0, 0, "+c,4,70;")]);
        Table("dlg_txt", [new { id = 1, type = 2, en_comment = "Play?", cn_comment = "玩吗？" }]);
        Table("ui_txt", [new { en = "PLAY", cn = "开始" }]);
        Table("adjust_uid", [new { event_name = "app_open", event_uid = "a1b2c3" }]);
        Table("stage", [new { stage = 0, lv_script = "+c,4,75;r,0;Hc,3,18;cc,6" }]);
        Atlas("Graphic/Atlas_Knife", "knife_0", "knife_5");
        Atlas("Graphic/Atlas_Knife_1", "knife_5", "knife_27");
        Atlas("Graphic/Atlas_BossHead", "xboss_0", "xboss_1");
        Png("Graphic/Boss/boss_10000", 40, 40);
    }

    public static object Knife(int cls, int id, int cost, int kw = 30, string en = "en", int s0 = -1, int s1 = -1, int s2 = -1) => new
    {
        cls,
        id,
        en_name = "Knife " + id,
        cn_name = "刀" + id,
        en_comment = en,
        cn_comment = "中" + id,
        kw,
        cost,
        skill_0 = s0,
        skill_1 = s1,
        skill_2 = s2,
    };

    public static object Boss(int id, string avatar0 = "FF0000", string key = "00FF00", int scene = 0) => new
    {
        id,
        en_name = "Boss " + id,
        cn_name = "首领" + id,
        avatarcolor_0 = avatar0,
        avatarcolor_1 = "0000FF",
        avatarcolor_2 = "FFFFFF",
        keycolor = key,
        scene_idx = scene,
        lv_script = "+c,2,90;r,0;cc," + (5 + id % 5),
    };

    /// <summary>The eight classic bosses (10000 to 10007) a boss table needs before the loader takes it.</summary>
    public static object[] ClassicBosses() => Enumerable.Range(10000, 8).Select(id => Boss(id)).ToArray();

    public static object Objs(int id, int drate, int knifeCount, int tomatoCount, string knife, string tomato) =>
        new { id, drate, knife_count = knifeCount, tomato_count = tomatoCount, knife, tomato };

    public static object Rotate(int id, int drate, string rotate) => new { id, drate, rotate };

    /// <summary>Replaces a table with the given rows.</summary>
    public void Table(string name, object[] rows) => Text(name, JsonSerializer.Serialize(rows));

    /// <summary>Replaces a table with any text at all.</summary>
    public void Text(string name, string text) => File.WriteAllText(Path.Combine(Root, "DBTab", name + ".json"), text);

    public void Remove(string name) => File.Delete(Path.Combine(Root, "DBTab", name + ".json"));

    /// <summary>A sheet of 40 × 40 sprites side by side.</summary>
    public void Atlas(string path, params string[] names)
    {
        var sprites = names.Select((n, i) => new { name = n, x = i * 40, y = 0, w = 40, h = 40 }).ToArray();
        File.WriteAllText(Path.Combine(Root, path + ".json"),
            JsonSerializer.Serialize(new { texture = Path.GetFileName(path) + ".png", pixelsPerUnit = 100, sprites }));
        Png(path, 40 * names.Length, 40);
    }

    /// <summary>A picture of the given size at <paramref name="path"/> (under the fixture's asset root, without ".png").</summary>
    public void Png(string path, int w, int h) => TestPictures.Write(Path.Combine(Root, path + ".png"), w, h);

    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, true);
        }
        catch (IOException)
        {
            // a leftover temporary folder is harmless
        }
    }
}
