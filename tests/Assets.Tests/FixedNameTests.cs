/*
 * Checks that the pictures looked up by a fixed name exist and have a usable shape: knives and
 * bosses by id, and the resources named in the asset list by path. Each test reads the sheets or
 * files afresh through Repo and shares nothing with the others, so they can run in any order. The
 * name patterns and id ranges written here must change together with the art.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Assets.Tests;

public sealed partial class FixedNameTests
{
    [Fact]
    public void EveryKnifeHasItsPictureInTheAtlasItsIdBelongsTo()
    {
        AtlasSheet low = Repo.Atlas("Graphic/Atlas_Knife"), high = Repo.Atlas("Graphic/Atlas_Knife_1");
        foreach (int id in Repo.KnifeIds())
        {
            // Ids up to 29 belong to the first sheet and 30 onwards to the second, so knife_29 is
            // sought in Atlas_Knife and knife_30 in Atlas_Knife_1.
            string name = "knife_" + id;
            (AtlasSheet home, AtlasSheet other) = id <= 29 ? (low, high) : (high, low);
            SpriteRect? s = home.Find(name);
            Assert.True(s != null, name + " is missing");
            // A copy in the other sheet fails too, which keeps one picture per knife.
            Assert.Null(other.Find(name));
            // Three points are the fewest that enclose an area.
            Assert.True(s.Shapes.TryGetValue("blade", out var blade) && blade.Count >= 3, name + " lacks a blade outline");
            Assert.True(s.Shapes.TryGetValue("handle", out var handle) && handle.Count >= 3, name + " lacks a handle outline");
            // Pivot y runs upwards, so 1 is the sprite's top edge; outline y runs downwards from
            // that edge.
            Assert.Equal(1f, s.PivotY);
            Assert.InRange(s.H, 140, 205);
        }
    }

    /// <summary>The knife's origin is its tip: the pivot must sit on the blade outline's highest point.</summary>
    [Fact]
    public void KnifePivotIsTheTopOfTheBlade()
    {
        foreach (string atlas in new[] { "Graphic/Atlas_Knife", "Graphic/Atlas_Knife_1" })
        {
            foreach (SpriteRect s in Repo.Atlas(atlas).Sprites)
            {
                (float x, float y) top = s.Shapes["blade"][0];
                foreach ((float x, float y) p in s.Shapes["blade"])
                {
                    // Smallest y is highest, as outline points count down from the top.
                    if (p.y < top.y)
                    {
                        top = p;
                    }
                }

                // A flat-topped blade (the cleaver) has its tip anywhere along the top edge.
                float left = float.MaxValue, right = float.MinValue;
                // This needs a second pass, because the 2 pixel band hangs on the final top point.
                foreach ((float x, float y) p in s.Shapes["blade"])
                {
                    if (p.y <= top.y + 2f)
                    {
                        left = MathF.Min(left, p.x);
                        right = MathF.Max(right, p.x);
                    }
                }

                // The pivot is a fraction of the width and the outline is in pixels. PivotX 0.25
                // on a sprite 80 wide gives 20, which passes for a tip spanning 18..24, since 3
                // pixels of slack allow 15..27.
                float pivot = s.PivotX * s.W;
                Assert.True(top.y <= 5f, $"{s.Name}: blade top at y {top.y}");
                Assert.True(pivot >= left - 3f && pivot <= right + 3f, $"{s.Name}: pivot x {pivot} but the tip spans {left}..{right}");
                float handleTop = float.MaxValue;
                foreach ((float _, float y) in s.Shapes["handle"])
                {
                    handleTop = MathF.Min(handleTop, y);
                }

                // The handle has to stay below the top 35% of the sprite: at height 200, every
                // handle point needs y above 70.
                Assert.True(handleTop > s.H * 0.35f, $"{s.Name}: the handle outline reaches up to {handleTop}");
            }
        }
    }

    [Fact]
    public void EveryBossHasItsHeadPictureAndFigure()
    {
        var challenge = new List<int>();
        var classic = new List<int>();
        string table = Path.Combine(Repo.Assets, "DBTab", "boss.json");
        // The boss table decides which ids are checked; without it the fixed ranges 0..19 and
        // 10000..10014 stand in. Ids below 10000 need a head and figure parts, the others a single
        // picture file.
        if (File.Exists(table))
        {
            using JsonDocument doc = JsonDocument.Parse(File.ReadAllText(table));
            foreach (JsonElement row in doc.RootElement.EnumerateArray())
            {
                int id = row.GetProperty("id").GetInt32();
                (id < 10000 ? challenge : classic).Add(id);
            }
        }
        else
        {
            for (int i = 0; i < 20; i++)
            {
                challenge.Add(i);
            }

            for (int i = 10000; i <= 10014; i++)
            {
                classic.Add(i);
            }
        }

        AtlasSheet heads = Repo.Atlas("Graphic/Atlas_BossHead");
        foreach (int id in challenge)
        {
            Assert.True(heads.Find("xboss_" + id) != null, "xboss_" + id + " is missing");
            // Each figure sheet holds five bosses by integer division: ids 5 to 9 are sought in
            // Atlas_BossAvatar_1.
            AtlasSheet figure = Repo.Atlas("Graphic/Atlas_BossAvatar_" + (id / 5));
            foreach (string part in new[] { "0", "1", "2", "3", "face" })
            {
                SpriteRect? s = figure.Find($"avatar_{id}_{part}");
                Assert.True(s != null, $"avatar_{id}_{part} is missing");
                Assert.InRange(s.PivotX, 0f, 1f);
                Assert.InRange(s.PivotY, 0f, 1f);
            }
        }

        foreach (int id in classic)
        {
            Assert.True(File.Exists(Path.Combine(Repo.Graphic, "Boss", $"boss_{id}.png")), $"Graphic/Boss/boss_{id} is missing");
        }
    }

    /// <summary>The asset list is what the scene code reads: every path it names must be there.</summary>
    [Fact]
    public void EveryPathInTheAssetListExists()
    {
        string text = File.ReadAllText(Path.Combine(Repo.Assets, "ASSETS.md"));
        int n = 0;
        foreach (Match m in ResourcePath().Matches(text))
        {
            // Group 1 is the path without its backticks; the list leaves out the extension, so it
            // is added here.
            string path = Path.Combine(Repo.Assets, m.Groups[1].Value + ".png");
            Assert.True(File.Exists(path), m.Groups[1].Value + " is listed but not there");
            n++;
        }

        // Without a minimum, a list whose format no longer matches the pattern would pass with
        // nothing checked.
        Assert.True(n > 20, "the asset list names only " + n + " resources");
    }

    /// <summary>
    /// Matches only a whole backticked path of letters, digits, underscores and slashes; one with a
    /// dot or hyphen is passed over.
    /// </summary>
    [GeneratedRegex("`(Graphic/[A-Za-z0-9_/]+)`")]
    private static partial Regex ResourcePath();
}
