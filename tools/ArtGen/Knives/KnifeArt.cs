/*
 * Paints every knife listed in KnifeBook.Ids and packs the sprites into two atlases, split at id
 * 29. Build gets each design from KnifeBook, lets KnifePainter draw it, and uses ClassOf only for
 * the sprite's description.
 */
using Tarnik.ArtGen.Core;

namespace Tarnik.ArtGen.Knives;

/// <summary>Both knife atlases: ids 0–29 in "Graphic/Atlas_Knife", the rest in "Graphic/Atlas_Knife_1".</summary>
public static class KnifeArt
{
    public static int ClassOf(int id) => id switch
    {
        >= 13 and <= 17 => 1,
        >= 18 and <= 26 => 2,
        >= 27 and <= 35 or 160 or 161 => 3,
        >= 44 and <= 51 => 4,
        _ => 0,
    };

    /// <summary>
    /// Indexed by the result of ClassOf, so a new class number needs a name here or Build throws.
    /// </summary>
    private static readonly string[] ClassNames = ["everyday/kitchen blade", "challenge trophy", "progress reward", "gem chain", "premium blade"];

    public static void Build(Catalog cat, int section)
    {
        var first = new List<Sprite>();
        var second = new List<Sprite>();
        foreach (int id in KnifeBook.Ids)
        {
            KnifeDesign d = KnifeBook.Get(id);
            // Sprites enter each atlas in the order of KnifeBook.Ids.
            Sprite s = KnifePainter.Paint(d, $"knife {id}, class {ClassOf(id)} ({ClassNames[ClassOf(id)]}); tip up, pivot at the tip; shapes blade, handle");
            (id <= 29 ? first : second).Add(s);
        }

        cat.Atlas(section, "Graphic/Atlas_Knife", "knives 0–29", first);
        cat.Atlas(section, "Graphic/Atlas_Knife_1", "knives 30–54, 160, 161", second);
    }
}
