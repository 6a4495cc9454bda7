using System.Text.Json.Nodes;

namespace Game.Tests.Data;

/// <summary>
/// The game's real assets with one data table broken: a temporary resource root whose pictures, sounds and fonts are links to
/// the repository's and whose tables are copies. <see cref="Program"/> gives a copy of the built program that finds it.
/// </summary>
internal sealed class BrokenTables : IDisposable
{
    public string Dir { get; } = Path.Combine(Path.GetTempPath(), "tarnik-broken-" + Guid.NewGuid().ToString("N"));
    public string Assets => Path.Combine(Dir, "assets");

    public static readonly string[] TableNames = ["knives", "skill", "boss", "circle_objs", "circle_rotate", "dlg_txt", "adjust_uid", "stage"];

    public BrokenTables()
    {
        Directory.CreateDirectory(Path.Combine(Assets, "DBTab"));
        foreach (var entry in Directory.EnumerateFileSystemEntries(TestPaths.Assets))
        {
            string name = Path.GetFileName(entry);
            if (name != "DBTab")
                File.CreateSymbolicLink(Path.Combine(Assets, name), entry);
        }
        foreach (var t in Directory.EnumerateFiles(Path.Combine(TestPaths.Assets, "DBTab")))
            File.Copy(t, Path.Combine(Assets, "DBTab", Path.GetFileName(t)));
    }

    private string TablePath(string table) => Path.Combine(Assets, "DBTab", table + ".json");

    public void Remove(string table) => File.Delete(TablePath(table));

    public void Write(string table, string text) => File.WriteAllText(TablePath(table), text);

    /// <summary>Changes the rows of a table (the real rows, parsed) and writes them back.</summary>
    public void Edit(string table, Action<JsonArray> edit)
    {
        var rows = JsonNode.Parse(File.ReadAllText(TablePath(table)))!.AsArray();
        edit(rows);
        Write(table, rows.ToJsonString());
    }

    /// <summary>
    /// The built program beside these assets, so that it finds them as its own. The program and its two settings files are
    /// copies (the runtime takes its folder from where the program really lies); the libraries are links.
    /// </summary>
    public string Program()
    {
        string bin = Path.Combine(Dir, "bin");
        Directory.CreateDirectory(bin);
        foreach (var f in Directory.EnumerateFileSystemEntries(AppContext.BaseDirectory))
        {
            string name = Path.GetFileName(f);
            string to = Path.Combine(bin, name);
            if (name == "assets")
                File.CreateSymbolicLink(to, Assets);
            else if (name.StartsWith("TarnikKnives.", StringComparison.Ordinal))
                File.Copy(f, to);
            else
                File.CreateSymbolicLink(to, f);
        }
        return Path.Combine(bin, "TarnikKnives.dll");
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Dir, true);
        }
        catch (IOException)
        {
            // a leftover temporary folder is harmless
        }
    }
}
