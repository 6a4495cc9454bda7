/*
 * Lays sprites out on one atlas and returns their positions without drawing anything. Pack sorts a
 * list of indices, so the caller's list keeps its order, then picks a width from the padded area
 * and fills rows from the top. Since a row begins with its tallest sprite, later ones leave little
 * empty space below them.
 */
namespace Tarnik.ArtCore;

/// <summary>
/// <see cref="Packing.Shelf"/>, the world art's packing: tallest first (then widest, then by name), rows left to right, on a square-ish
/// power-of-two width; every sprite keeps <see cref="PackedAtlas.Padding"/> transparent pixels around it.
/// </summary>
internal static class ShelfPacker
{
    public static PackedAtlas Pack(IReadOnlyList<Sprite> sprites)
    {
        var order = new List<int>();
        for (int i = 0; i < sprites.Count; i++)
        {
            order.Add(i);
        }

        order.Sort((a, b) =>
        {
            int c = sprites[b].Height.CompareTo(sprites[a].Height);
            if (c == 0)
            {
                c = sprites[b].Width.CompareTo(sprites[a].Width);
            }

            // List.Sort is not stable, so the ordinal name comparison is what keeps sprites of
            // equal size in the same order from run to run.
            return c != 0 ? c : string.CompareOrdinal(sprites[a].Name, sprites[b].Name);
        });

        long area = 0;
        int widest = 0;
        foreach (Sprite s in sprites)
        {
            area += (long)(s.Width + (PackedAtlas.Padding * 2)) * (s.Height + (PackedAtlas.Padding * 2));
            widest = Math.Max(widest, s.Width + (PackedAtlas.Padding * 2));
        }

        int width = 256;
        while (width < 4096 && (width < widest || (long)width * width < area * 1.15))
        {
            width *= 2;
        }

        var placements = new List<Placement>(sprites.Count);
        int x = 0, y = 0, shelf = 0;
        foreach (int i in order)
        {
            Sprite s = sprites[i];
            int w = s.Width + (PackedAtlas.Padding * 2), h = s.Height + (PackedAtlas.Padding * 2);
            if (x + w > width)
            {
                x = 0;
                y += shelf;
                shelf = 0;
            }

            placements.Add(new Placement(s, x + PackedAtlas.Padding, y + PackedAtlas.Padding));
            x += w;
            shelf = Math.Max(shelf, h);
        }

        // Height is rounded up to a multiple of 4, so 301 used rows give 304.
        return new PackedAtlas(width, (y + shelf + 3) / 4 * 4, placements);
    }
}
