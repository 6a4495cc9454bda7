using System.Globalization;
using System.Text.Json;

namespace Tarnik;

// Row handlers: each builds its record from the row's cells before touching any container, so a faulty row adds nothing.
public sealed partial class DBTabs
{
    private void AddKnife(JsonElement jd)
    {
        int cls = IntCell(jd, "cls", 0, KnifeClassCount - 1);
        var k = new KnivesData
        {
            id = IntCell(jd, "id", 0, int.MaxValue),
            en_name = Cell(jd, "en_name"),
            cn_name = Cell(jd, "cn_name"),
            en_comment = Cell(jd, "en_comment"),
            cn_comment = Cell(jd, "cn_comment"),
            kw = IntCell(jd, "kw", 1, MaxKnifeWidth),
            // -1 not offered, -2 in development; otherwise a price, a boss, a stage or a count by class, none of them negative.
            cost = IntCell(jd, "cost", -2, int.MaxValue),
            skill_0 = IntCell(jd, "skill_0", -1, int.MaxValue),
            skill_1 = IntCell(jd, "skill_1", -1, int.MaxValue),
            skill_2 = IntCell(jd, "skill_2", -1, int.MaxValue),
        };
        if (dicKnivesSprites != null && dicKnivesSprites.TryGetValue("knife_" + k.id, out var spt))
            k.spt = spt;
        dicKnivesSpritesByID.TryAdd(k.id, k.spt);
        lstKnivesData.Add(k);
        AddToGroup(dicKnivesData, cls, k);
    }

    private void AddSkill(JsonElement jd) => lstSkillData.Add(new SkillData
    {
        id = IntCell(jd, "id", 0, int.MaxValue),
        en_name = Cell(jd, "en_name"),
        cn_name = Cell(jd, "cn_name"),
        en_comment = Cell(jd, "en_comment"),
        cn_comment = Cell(jd, "cn_comment"),
        max_lv = IntCell(jd, "max_lv", 1, MaxSkillLevel),
    });

    private void AddBoss(JsonElement jd)
    {
        var b = new BossData
        {
            id = IntCell(jd, "id", 0, int.MaxValue),
            en_name = Cell(jd, "en_name"),
            cn_name = Cell(jd, "cn_name"),
            avatarcolor_0 = TableColor(Cell(jd, "avatarcolor_0"), "FF"),
            avatarcolor_1 = TableColor(Cell(jd, "avatarcolor_1"), "FF"),
            avatarcolor_2 = TableColor(Cell(jd, "avatarcolor_2"), "FF"),
            keycolor = TableColor(Cell(jd, "keycolor"), "80"),
            scene_idx = IntCell(jd, "scene_idx", 0, int.MaxValue),
            lv_script = ScriptCell(jd, "lv_script"),
        };
        // A challenge boss has a star and a kill time in the save, one slot per id.
        if (b.id < 10000 && b.id >= SaveDataBase.BossSlotCount)
            throw new TableFaultException($"column \"id\" is {b.id}: challenge bosses have ids 0 to {SaveDataBase.BossSlotCount - 1}");
        // Challenge bosses have their heads in one atlas; each classic boss is a picture of its own.
        if (b.id is >= 0 and <= 9999)
            b.spt_head = dicBossHeadsSprites != null && dicBossHeadsSprites.TryGetValue("xboss_" + b.id, out var head) ? head : null;
        else
            b.spt_head = LoadSingleSprite("Graphic/Boss/boss_" + b.id);
        if (b.id > 9999)
            lstClassicBossIDs.Add(b.id);
        lstBossDatas.Add(b);
    }

    private void AddCircleObjs(JsonElement jd)
    {
        var o = new CircleObj
        {
            id = IntCell(jd, "id"),
            drate = IntCell(jd, "drate", 0, MaxGroup),
            knife_count = IntCell(jd, "knife_count", 0, ScriptRules.SlotCount),
            tomato_count = IntCell(jd, "tomato_count", 0, ScriptRules.MaxThrows),
        };
        string knife = ScriptCell(jd, "knife"), tomato = ScriptCell(jd, "tomato");
        o.obj_script = (knife == "null" ? "" : knife) + (tomato == "null" ? "" : tomato);
        AddToGroup(dicCircleObjs, o.drate, o);
    }

    private void AddCircleRotate(JsonElement jd)
    {
        var r = new CircleRotate
        {
            id = IntCell(jd, "id"),
            drate = IntCell(jd, "drate", 0, MaxGroup),
            rotate_script = ScriptCell(jd, "rotate"),
        };
        AddToGroup(dicCircleRotates, r.drate, r);
    }

    private void AddDlgTxt(JsonElement jd) => lstDlgTxtData.Add(new DlgTxtData
    {
        id = IntCell(jd, "id"),
        type = IntCell(jd, "type", 1, 2),
        en_comment = Cell(jd, "en_comment"),
        cn_comment = Cell(jd, "cn_comment"),
    });

    // A second row for the same English text would make the Chinese one depend on the row order.
    private void AddUiTxt(JsonElement jd)
    {
        string en = Cell(jd, "en"), cn = Cell(jd, "cn");
        if (en.Length == 0 || cn.Length == 0)
            throw new TableFaultException("\"en\" and \"cn\" must both be given");
        if (!dicUiTxtCn.TryAdd(en, cn))
            throw new TableFaultException($"the English text \"{en}\" is given twice");
    }

    private void AddAdjustUID(JsonElement jd)
    {
        string name = Cell(jd, "event_name"), uid = Cell(jd, "event_uid");
        dicAdjustAdsUID[name] = uid;
    }

    private void AddStageRotate(JsonElement jd)
    {
        int stage = IntCell(jd, "stage", 0, int.MaxValue);
        string script = ScriptCell(jd, "lv_script");
        AddToGroup(dicStageRotates, stage, script);
    }

    /// <summary>A cell as text: a JSON string, or the text of a JSON number.</summary>
    private static string Cell(JsonElement row, string column)
    {
        if (!row.TryGetProperty(column, out var v))
            throw new TableFaultException($"column \"{column}\" is missing");
        return v.ValueKind switch
        {
            JsonValueKind.String => v.GetString()!,
            JsonValueKind.Number => v.GetRawText(),
            _ => throw new TableFaultException($"column \"{column}\" is neither text nor a number"),
        };
    }

    private static int IntCell(JsonElement row, string column)
    {
        string s = Cell(row, column);
        if (!int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n))
            throw new TableFaultException($"column \"{column}\" is not an integer: \"{s}\"");
        return n;
    }

    private static int IntCell(JsonElement row, string column, int min, int max)
    {
        int n = IntCell(row, column);
        if (n >= min && n <= max)
            return n;
        throw new TableFaultException(max == int.MaxValue
            ? $"column \"{column}\" is {n}, below {min}"
            : $"column \"{column}\" is {n}, outside {min} to {max}");
    }

    /// <summary>A target script cell: "null" stands for none; anything else must keep to the play's limits.</summary>
    private static string ScriptCell(JsonElement row, string column)
    {
        string s = Cell(row, column);
        var fault = s == "null" ? null : ScriptRules.Check(s);
        return fault == null ? s : throw new TableFaultException($"column \"{column}\": {fault}");
    }

    /// <summary>Six hex digits RRGGBB with the given alpha digits; a cell that does not parse gives white.</summary>
    private static Color TableColor(string rrggbb, string alpha) =>
        Color.TryParseHex("#" + rrggbb + alpha, out var c) ? c : Color.White;

    /// <summary>Appends a row to its group, making the group on its first row; groups keep table order.</summary>
    private static void AddToGroup<T>(Dictionary<int, List<T>> groups, int key, T row)
    {
        if (!groups.TryGetValue(key, out var list))
            groups[key] = list = new List<T>();
        list.Add(row);
    }
}
