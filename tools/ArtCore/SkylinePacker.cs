namespace Tarnik.ArtCore;

/// <summary>
/// <see cref="Packing.Skyline"/>, the UI kit's packing with a fixed order (tallest first, then widest, then by name), so the same
/// sprites always land on the same pixels. Each sprite goes where its top edge ends lowest (leftmost on ties). Every
/// sprite keeps <see cref="PackedAtlas.Padding"/> transparent pixels around it, which stops bilinear filtering from
/// bleeding a neighbour into it.
/// </summary>
internal static class SkylinePacker
{
    private const int MaxSize = 4096;
    private static readonly int[] Widths = [256, 384, 512, 768, 1024, 1280, 1536, 2048, 3072, 4096];

    public static PackedAtlas Pack(IReadOnlyList<Sprite> sprites)
    {
        // A few fixed orders; the best result wins (ties go to the earlier order and width).
        List<Sprite>[] orders =
        [
            sprites.OrderByDescending(s => s.Height).ThenByDescending(s => s.Width).ThenBy(s => s.Name, StringComparer.Ordinal).ToList(),
            sprites.OrderByDescending(s => s.Width * s.Height).ThenBy(s => s.Name, StringComparer.Ordinal).ToList(),
            sprites.OrderByDescending(s => s.Width).ThenByDescending(s => s.Height).ThenBy(s => s.Name, StringComparer.Ordinal).ToList(),
        ];
        PackedAtlas? best = null;
        foreach (var order in orders)
        {
            foreach (var w in Widths)
            {
                var packed = TryPack(order, w);
                if (packed != null && (best == null || Better(packed, best)))
                    best = packed;
            }
        }
        return best ?? throw new InvalidOperationException($"sprites do not fit a {MaxSize} x {MaxSize} atlas");
    }

    // Squarer textures first (they keep both sides small), then less area.
    private static bool Better(PackedAtlas a, PackedAtlas b)
    {
        int sa = Math.Max(a.Width, a.Height), sb = Math.Max(b.Width, b.Height);
        return sa != sb ? sa < sb : (long)a.Width * a.Height < (long)b.Width * b.Height;
    }

    private static PackedAtlas? TryPack(List<Sprite> order, int width)
    {
        // The skyline: for every column, the first free row.
        var sky = new int[width];
        var placements = new List<Placement>(order.Count);
        var height = 0;
        foreach (var s in order)
        {
            int cw = s.Width + 2 * PackedAtlas.Padding, ch = s.Height + 2 * PackedAtlas.Padding;
            if (cw > width)
                return null;
            int bestX = -1, bestY = int.MaxValue;
            for (var x = 0; x + cw <= width; x++)
            {
                // Only the left ends of skyline steps, and places flush with a step's right end, can be best.
                var stepStart = x == 0 || sky[x] != sky[x - 1];
                var flushRight = x + cw == width || sky[x + cw] != sky[x + cw - 1];
                if (!stepStart && !flushRight)
                    continue;
                var y = 0;
                for (var i = x; i < x + cw; i++)
                    y = Math.Max(y, sky[i]);
                if (y < bestY)
                {
                    bestY = y;
                    bestX = x;
                }
            }
            for (var i = bestX; i < bestX + cw; i++)
                sky[i] = bestY + ch;
            height = Math.Max(height, bestY + ch);
            placements.Add(new Placement(s, bestX + PackedAtlas.Padding, bestY + PackedAtlas.Padding));
        }
        height = (height + 3) / 4 * 4;
        return height > MaxSize ? null : new PackedAtlas(width, height, placements);
    }
}
