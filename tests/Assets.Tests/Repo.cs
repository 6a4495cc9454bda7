using System.Text.Json;
using Tarnik.Tools;

namespace Assets.Tests;

/// <summary>Finds the checkout and reads its asset files.</summary>
public static class Repo
{
    public static string Root { get; } = RepoRoot.Require();

    public static string Assets => Path.Combine(Root, "assets");

    public static string Graphic => Path.Combine(Assets, "Graphic");

    /// <summary>Every atlas sheet under assets/Graphic (a JSON with a "sprites" array), by resource path.</summary>
    public static IEnumerable<object[]> AtlasPaths()
    {
        var list = new List<string>();
        foreach (string json in Directory.GetFiles(Graphic, "*.json", SearchOption.AllDirectories))
        {
            using JsonDocument doc = JsonDocument.Parse(File.ReadAllText(json));
            if (doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty("sprites", out _))
            {
                list.Add(Path.GetRelativePath(Assets, json).Replace('\\', '/')[..^5]);
            }
        }

        list.Sort(StringComparer.Ordinal);
        foreach (string p in list)
        {
            yield return [p];
        }
    }

    public static AtlasSheet Atlas(string resourcePath) => AtlasSheet.Load(Assets, resourcePath);

    /// <summary>Knife ids: the table's when it is there, else the fixed list every table must match.</summary>
    public static List<int> KnifeIds()
    {
        string table = Path.Combine(Assets, "DBTab", "knives.json");
        var ids = new List<int>();
        if (File.Exists(table))
        {
            using JsonDocument doc = JsonDocument.Parse(File.ReadAllText(table));
            foreach (JsonElement row in doc.RootElement.EnumerateArray())
            {
                ids.Add(row.GetProperty("id").GetInt32());
            }
        }
        else
        {
            for (int i = 0; i <= 54; i++)
            {
                ids.Add(i);
            }

            ids.Add(160);
            ids.Add(161);
        }

        return ids;
    }
}
