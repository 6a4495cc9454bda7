/*
 * Compares the colours parsed from the style guide with the fields of Pal, going from the guide to
 * the palette. The core table is matched by reflection, so a row's name must equal a public static
 * field of Pal. The other lists have free-text labels and go through the ByLabel map, which needs
 * an entry for each label the guide uses. Both tests first check how much was parsed, since an
 * empty result would let their loops pass without comparing anything.
 */
using System.Reflection;
using SkiaSharp;

namespace ArtCore.Tests;

/// <summary>Both art tools paint from one palette; it must say what the style guide says.</summary>
public sealed class PaletteTests
{
    /// <summary>Where each colour of the guide's lists lives in the palette, in the order the guide writes them.</summary>
    private static readonly Dictionary<string, SKColor[]> ByLabel = new(StringComparer.Ordinal)
    {
        ["end grain light"] = [Pal.GrainLight],
        ["end grain mid"] = [Pal.GrainMid],
        ["ring lines"] = [Pal.Ring],
        ["heart"] = [Pal.Heart],
        ["bark"] = [Pal.Bark.Base],
        ["bark dark"] = [Pal.Bark.Shadow],
        ["bark light"] = [Pal.Bark.Highlight],
        ["crack"] = [Pal.Crack],
        ["steel"] = [Pal.Steel.Base],
        ["steel shade"] = [Pal.Steel.Shadow],
        ["steel dark"] = [Pal.SteelDark],
        ["edge highlight"] = [Pal.Steel.Highlight],
        ["gold"] = [Pal.Gold.Base, Pal.Gold.Shadow, Pal.GoldDark],
        ["bronze"] = [Pal.Bronze.Base, Pal.Bronze.Shadow],
        ["handle wood"] = [Pal.HandleWood.Base, Pal.HandleWood.Shadow],
        ["handle black"] = [Pal.HandleBlack.Base, Pal.HandleBlack.Shadow],
        ["leather"] = [Pal.Leather.Base],
        ["castle"] = [Pal.CastleDark, Pal.CastleMid],
        ["torch glow"] = [Pal.CastleGlow],
        ["silent forest"] = [Pal.ForestDark, Pal.ForestMid],
        ["mist"] = [Pal.ForestMist],
        ["kitchen"] = [Pal.KitchenDark, Pal.KitchenMid],
        ["tiles"] = [Pal.KitchenTile],
        ["sea"] = [Pal.SeaDark, Pal.SeaMid],
        ["light rays"] = [Pal.SeaRays],
        ["dark panel"] = [Pal.Panel],
        ["panel inner"] = [Pal.PanelInner],
        ["panel light edge"] = [Pal.PanelEdge],
    };

    /// <summary>
    /// Adding a row to the guide needs no change here, only a Pal field of the same name.
    /// </summary>
    [Fact]
    public void EveryRowOfTheCoreTableIsANamedToneWithTheGuidesValues()
    {
        StyleGuide guide = StyleGuide.Load();
        Assert.True(guide.Rows.Count >= 12, $"only {guide.Rows.Count} rows read from the guide's palette table");
        foreach ((string name, uint?[] values) in guide.Rows)
        {
            FieldInfo? field = typeof(Pal).GetField(name, BindingFlags.Public | BindingFlags.Static);
            Assert.True(field != null, $"the guide's {name} has no Pal.{name}");
            // The order base, shadow, highlight matches the guide's columns, so index i means the
            // same on both sides. A field of another type gives an empty array and fails the
            // length check below.
            SKColor[] ours = field.GetValue(null) switch
            {
                Tone t => [t.Base, t.Shadow, t.Highlight],
                SKColor c => [c],
                _ => [],
            };
            for (int i = 0; i < values.Length; i++)
            {
                // A null stands for a dash in the guide: the palette may hold any tone there.
                if (values[i] is uint want)
                {
                    Assert.True(i < ours.Length, $"Pal.{name} lacks the guide's {Part(i)}");
                    Assert.True(Hex(want) == Hex(ours[i]), $"Pal.{name} {Part(i)} is {Hex(ours[i])}, the guide says {Hex(want)}");
                }
            }
        }
    }

    [Fact]
    public void EveryColourOfTheGuidesListsIsInThePalette()
    {
        StyleGuide guide = StyleGuide.Load();
        Assert.True(guide.Labelled.Count >= ByLabel.Count, $"only {guide.Labelled.Count} labelled colours read from the guide");
        foreach ((string label, uint[] values) in guide.Labelled)
        {
            Assert.True(ByLabel.TryGetValue(label, out SKColor[]? ours), $"the guide's {label} is not in the palette (add it to Pal and to this test's map)");
            // Comparing joined strings checks number and order as well as values: two guide
            // colours against a label mapped to three fail.
            string guideSays = string.Join(" / ", values.Select(Hex)), palSays = string.Join(" / ", ours.Select(Hex));
            Assert.True(guideSays == palSays, $"{label}: the palette has {palSays}, the guide says {guideSays}");
        }
    }

    private static string Part(int i) => i switch { 0 => "base", 1 => "shadow", _ => "highlight" };

    private static string Hex(uint rgb) => $"#{rgb:X6}";

    /// <summary>
    /// Alpha is left out because the guide gives only RGB; two digits per channel match the X6 form
    /// above.
    /// </summary>
    private static string Hex(SKColor c) => $"#{c.Red:X2}{c.Green:X2}{c.Blue:X2}";
}
