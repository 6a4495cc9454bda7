using System.Text.Json.Nodes;
using Tarnik;

namespace Game.Tests.Data;

/// <summary>
/// Each table broken several ways, met by the real start-up: never a "LOADING" that waits for ever, never a crash, but the
/// fault screen with one sentence naming the table, the row and the fault, and Quit; the program run headless exits 3.
/// </summary>
public sealed class TableFaultTests
{
    private const string FaultScreen = "Canvas/Dialogs/TableFault";

    /// <summary>The row a break is made in: the second, or the first of a table with one row.</summary>
    private static int RowOf(JsonArray rows) => Math.Min(1, rows.Count - 1);

    /// <summary>Breaks <paramref name="table"/> one way; returns what the sentence must name besides the table (a row, or nothing).</summary>
    private static string Break(BrokenTables t, string table, string how)
    {
        string row = "";
        switch (how)
        {
            case "missing":
                t.Remove(table);
                return "the resource is missing";
            case "invalid JSON":
                t.Write(table, "[{\"id\": 1,");
                return "not JSON";
            case "wrong type":
                t.Edit(table, rows =>
                {
                    int i = RowOf(rows);
                    var cells = rows[i]!.AsObject();
                    string first = cells.First().Key;
                    cells[first] = true;
                    row = $"row {i + 1}: column \"{first}\" is neither text nor a number";
                });
                return row;
            case "missing field":
                t.Edit(table, rows =>
                {
                    int i = RowOf(rows);
                    var cells = rows[i]!.AsObject();
                    string last = cells.Last().Key;
                    cells.Remove(last);
                    row = $"row {i + 1}: column \"{last}\" is missing";
                });
                return row;
            default:
                t.Edit(table, rows =>
                {
                    int i = RowOf(rows);
                    row = $"row {i + 1}: ";
                    OutOfRange(table, rows, i);
                });
                return row;
        }
    }

    /// <summary>A value past the play's limits, or a reference to something that is not there.</summary>
    private static void OutOfRange(string table, JsonArray rows, int i)
    {
        var r = rows[i]!.AsObject();
        switch (table)
        {
            case "knives": r["skill_0"] = 99; break;           // no such skill
            case "skill": r["max_lv"] = 0; break;
            case "boss": r["id"] = 150; break;                 // a challenge boss past the save's hundred
            case "circle_objs": r["knife_count"] = -5; break;
            case "circle_rotate": r["rotate"] = "+c,2,99999;"; break;
            case "dlg_txt": r["type"] = 3; break;
            case "adjust_uid": rows[i] = 7; break;             // the one table without numbers: a row that is no row
            default: r["lv_script"] = "+c,2,90;r,0;cc,2147483647"; break;
        }
    }

    public static TheoryData<string, string> Breaks()
    {
        var data = new TheoryData<string, string>();
        foreach (var table in BrokenTables.TableNames)
        {
            foreach (var how in new[] { "missing", "invalid JSON", "wrong type", "missing field", "out of range" })
                data.Add(table, how);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Breaks))]
    public void ABrokenTableShowsTheFaultScreenNamingTableAndRowWithQuit(string table, string how)
    {
        using var t = new BrokenTables();
        string named = Break(t, table, how);
        // As in a window: the screen stays until the player quits.
        using var h = new GameHost(assetRoot: t.Assets, args: []);
        h.StepUntil(() => h.Find(FaultScreen).activeInHierarchy, 1f, "the fault screen");

        string sentence = h.Game.clsDBTabs.FaultSentence!;
        Assert.StartsWith("The game's data is broken: table \"DBTab/" + table + "\"", sentence);
        Assert.Contains(named, sentence);
        Assert.Equal(sentence, h.Game.clsUITableFault!.txtFault!.text);
        Assert.Single(h.Log.Lines, l => l.StartsWith("ERROR DBTabs: table", StringComparison.Ordinal));
        // The fault screen is the last word: no save is read or written, no menu comes, and Quit ends the program.
        h.StepSeconds(2f);
        Assert.Null(h.Game.clsSaveLoadManager.clsSaveData);
        Assert.False(h.Game.clsUIManager.IsUIShow(AniUI.AniUITag.MAIN));
        Assert.False(File.Exists(Path.Combine(h.DataDir, SaveLoadManager.SaveFileName)));
        Assert.False(h.App.ShouldQuit);
        h.Click(FaultScreen + "/BtnQuit");
        Assert.True(h.App.ShouldQuit);
    }

    public static TheoryData<string, string> ContentRules => new()
    {
        // The stage flow draws from eight classic bosses; a table with seven is refused at load, not at the boss-defeated screen.
        { "boss", "it has 7 classic bosses" },
        // A trophy knife names the challenge boss that wins it.
        { "knives", "names challenge boss 77" },
        // Difficulty groups are addressed by position.
        { "circle_rotate", "difficulty group 1 is missing" },
    };

    [Theory]
    [MemberData(nameof(ContentRules))]
    public void TheContentTheGameReliesOnIsCheckedAcrossTables(string table, string named)
    {
        using var t = new BrokenTables();
        t.Edit(table, rows =>
        {
            switch (table)
            {
                case "boss":
                    rows.Remove(rows.Last(r => (int)r!["id"]! >= 10000));
                    while (rows.Count(r => (int)r!["id"]! >= 10000) > 7)
                        rows.Remove(rows.Last(r => (int)r!["id"]! >= 10000));
                    break;
                case "knives":
                    rows.First(r => (int)r!["cls"]! == 1)!["cost"] = 77;
                    break;
                default:
                    foreach (var r in rows.Where(r => (int)r!["drate"]! == 1).ToList())
                        rows.Remove(r);
                    break;
            }
        });
        using var h = new GameHost(assetRoot: t.Assets);
        h.StepUntil(() => h.Find(FaultScreen).activeInHierarchy, 1f, "the fault screen");
        string sentence = h.Game.clsDBTabs.FaultSentence!;
        Assert.StartsWith("The game's data is broken: table \"DBTab/" + table + "\"", sentence);
        Assert.Contains(named, sentence);
    }

    [Theory]
    [InlineData("knives", "missing field")]
    [InlineData("skill", "wrong type")]
    [InlineData("boss", "out of range")]
    [InlineData("circle_objs", "invalid JSON")]
    [InlineData("circle_rotate", "out of range")]
    [InlineData("dlg_txt", "missing")]
    [InlineData("adjust_uid", "wrong type")]
    [InlineData("stage", "out of range")]
    public void HeadlessTheProgramExitsThreeWithTheSameSentence(string table, string how)
    {
        using var t = new BrokenTables();
        string named = Break(t, table, how);
        string data = Path.Combine(t.Dir, "data");
        // No frame limit: the run must end by itself.
        string dump = Path.Combine(t.Dir, "state.json");
        var r = AppProcess.RunCommand("dotnet", [t.Program(), "--headless", "--data-dir", data, "--dump-state", dump], timeoutMs: 30_000);
        Assert.Equal(3, r.ExitCode);
        var said = r.StdErr.Split('\n').Single(l => l.StartsWith("TarnikKnives: ", StringComparison.Ordinal));
        Assert.StartsWith("TarnikKnives: The game's data is broken: table \"DBTab/" + table + "\"", said);
        Assert.Contains(named, said);
        Assert.False(File.Exists(Path.Combine(data, SaveLoadManager.SaveFileName)));
        using var state = System.Text.Json.JsonDocument.Parse(File.ReadAllText(dump));
        Assert.Equal(said["TarnikKnives: ".Length..], state.RootElement.GetProperty("tableFault").GetString());
        Assert.Contains("UITableFault", state.RootElement.GetProperty("openDialogs").EnumerateArray().Select(e => e.GetString()));
    }
}
