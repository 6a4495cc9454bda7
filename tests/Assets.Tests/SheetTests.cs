namespace Assets.Tests;

public sealed class SheetTests
{
    public static IEnumerable<object[]> Atlases() => Repo.AtlasPaths();

    [Theory]
    [MemberData(nameof(Atlases))]
    public void SpritesKeepTheirPaddingInsideTheTexture(string atlas)
    {
        AtlasSheet sheet = Repo.Atlas(atlas);
        Assert.NotEmpty(sheet.Sprites);
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < sheet.Sprites.Count; i++)
        {
            SpriteRect a = sheet.Sprites[i];
            Assert.True(names.Add(a.Name), $"{atlas}: {a.Name} appears twice");
            Assert.True(a.W > 0 && a.H > 0, $"{atlas}: {a.Name} is empty");
            Assert.True(a.X >= 2 && a.Y >= 2 && a.X + a.W + 2 <= sheet.TexWidth && a.Y + a.H + 2 <= sheet.TexHeight, $"{atlas}: {a.Name} leaves the texture or its padding");
            for (int k = i + 1; k < sheet.Sprites.Count; k++)
            {
                SpriteRect b = sheet.Sprites[k];
                bool apart = a.X + a.W + 2 <= b.X - 2 || b.X + b.W + 2 <= a.X - 2 || a.Y + a.H + 2 <= b.Y - 2 || b.Y + b.H + 2 <= a.Y - 2;
                Assert.True(apart, $"{atlas}: {a.Name} and {b.Name} touch within their padding");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Atlases))]
    public void ShapesLieInsideTheirSprite(string atlas)
    {
        foreach (SpriteRect s in Repo.Atlas(atlas).Sprites)
        {
            foreach ((string name, List<(float X, float Y)> pts) in s.Shapes)
            {
                Assert.True(pts.Count >= 3, $"{atlas}: {s.Name}.{name} has {pts.Count} points");
                foreach ((float x, float y) in pts)
                {
                    Assert.True(x >= 0 && x <= s.W && y >= 0 && y <= s.H, $"{atlas}: {s.Name}.{name} point ({x}, {y}) outside {s.W}×{s.H}");
                }
            }
        }
    }
}
