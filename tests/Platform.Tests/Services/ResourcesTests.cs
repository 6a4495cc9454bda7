/*
 * Loads sprites, textures, texts and fonts through Resources from a small asset tree on disk.
 * xUnit makes a new instance for each test, so the constructor writes the tree afresh, Dispose
 * removes it, and no cached item passes from one test to another. Paths are given relative to the
 * asset root and without extension. Tests that need a broken sheet or picture add it to the tree
 * before loading it.
 */
using System.Buffers.Binary;

namespace Platform.Tests.Services;

public class ResourcesTests : IDisposable
{
    /// <summary>
    /// Rectangles are in sheet pixels, and shape points count from the sprite's own top left corner
    /// with y downwards, while pivotY counts from the bottom, so 1.0 is the top edge. The panel
    /// leaves out pivot, border and shapes to show their defaults.
    /// </summary>
    private const string AtlasJson = """
        {
          "texture": "Atlas_Test.png",
          "pixelsPerUnit": 100,
          "sprites": [
            { "name": "knife_0", "x": 2, "y": 2, "w": 20, "h": 28, "pivotX": 0.5, "pivotY": 1.0,
              "border": [1, 2, 3, 4],
              "shapes": { "blade": [[10, 0], [20, 10], [0, 10]], "handle": [[5, 20], [15, 20], [15, 28], [5, 28]] } },
            { "name": "panel", "x": 30, "y": 2, "w": 10, "h": 10 }
          ]
        }
        """;

    private readonly TempDir dir = new();
    private readonly Resources res;

    public ResourcesTests()
    {
        Directory.CreateDirectory(dir.Sub("assets", "Graphic", "Boss"));
        Directory.CreateDirectory(dir.Sub("assets", "DBTab"));
        Directory.CreateDirectory(dir.Sub("assets", "Fonts"));
        TestPictures.Write(dir.Sub("assets", "Graphic", "Atlas_Test.png"), 64, 32);
        // The sheet shares its picture's base name, so the single path Graphic/Atlas_Test leads to
        // both.
        File.WriteAllText(dir.Sub("assets", "Graphic", "Atlas_Test.json"), AtlasJson);
        TestPictures.Write(dir.Sub("assets", "Graphic", "Boss", "boss_10000.png"), 400, 380);
        TestPictures.Write(dir.Sub("assets", "Graphic", "Boss", "boss_10001.png"), 300, 200);
        // This sidecar has no sprites list: it only adjusts the one sprite made from the whole
        // picture. boss_10000 has none, to show the defaults.
        File.WriteAllText(dir.Sub("assets", "Graphic", "Boss", "boss_10001.json"),
            """{ "pivotX": 0.25, "pivotY": 0.0, "shapes": { "hit": [[0, 0], [300, 0], [300, 200]] } }""");
        File.WriteAllText(dir.Sub("assets", "DBTab", "knives.json"), "[1, 2]");
        File.WriteAllText(dir.Sub("assets", "DBTab", "knives.txt"), "not this one");
        File.WriteAllText(dir.Sub("assets", "DBTab", "notes.txt"), "plain");
        // Four bytes will do, because the font test looks only at the path and at getting the same
        // object back.
        File.WriteAllBytes(dir.Sub("assets", "Fonts", "Main.ttf"), [0, 1, 0, 0]);
        // The file really exists beside the root, so a null for it means the path was refused, not
        // that nothing was there.
        File.WriteAllText(dir.Sub("secret.json"), "outside the root");
        res = new Resources(dir.Sub("assets"));
    }

    public void Dispose() => dir.Dispose();

    [Fact]
    public void AnAtlasGivesItsSpritesInSheetOrderWithRectanglesPivotsAndBorders()
    {
        var all = res.LoadAllSprites("Graphic/Atlas_Test")!;
        Assert.Equal(["knife_0", "panel"], all.Select(s => s.name));
        var knife = all[0];
        Assert.Equal(new RectF(2, 2, 20, 28), knife.rect);
        Assert.Equal(new Vector2(0.5f, 1f), knife.pivot);
        Assert.Equal(new Vector4(1, 2, 3, 4), knife.border);
        // The size is in units, at 100 pixels each: 20 by 28 pixels become 0.2 by 0.28.
        Assert.Equal(new Vector2(0.2f, 0.28f), knife.size);
        Assert.Equal((64, 32), (knife.texture.width, knife.texture.height));
        // The sprite refers to the cached texture, so a sheet's picture is not held twice.
        Assert.Same(res.LoadTexture("Graphic/Atlas_Test"), knife.texture);
        var panel = all[1];
        Assert.Equal(new Vector2(0.5f, 0.5f), panel.pivot);
        Assert.Equal(Vector4.Zero, panel.border);
        Assert.Empty(panel.shapes);
        Assert.Same(panel, res.LoadSprite("Graphic/Atlas_Test", "panel"));
        Assert.Null(res.LoadSprite("Graphic/Atlas_Test", "knife_99"));
    }

    [Theory]
    [InlineData("blade", 0, 0f, 0f)]        // the tip is the pivot
    [InlineData("blade", 1, 0.1f, -0.1f)]   // right and down in pixels: right and below in units
    [InlineData("blade", 2, -0.1f, -0.1f)]
    [InlineData("handle", 3, -0.05f, -0.28f)]
    public void ShapesBecomeUnitsAroundThePivotWithYUp(string shape, int index, float x, float y)
    {
        // x is (px - pivotX * w) / 100 and y is ((1 - pivotY) * h - py) / 100. For handle point 3,
        // at [5, 28], that is (5 - 10) / 100 = -0.05 and (0 - 28) / 100 = -0.28.
        var p = res.LoadSprite("Graphic/Atlas_Test", "knife_0")!.shapes[shape][index];
        Assert.Equal(x, p.X, 5);
        Assert.Equal(y, p.Y, 5);
    }

    [Fact]
    public void ASinglePictureIsACentredSpriteUnlessItsSidecarSaysOtherwise()
    {
        var plain = res.LoadSprite("Graphic/Boss/boss_10000")!;
        Assert.Equal("boss_10000", plain.name);
        Assert.Equal(new RectF(0, 0, 400, 380), plain.rect);
        Assert.Equal(new Vector2(0.5f, 0.5f), plain.pivot);

        var withSidecar = res.LoadSprite("Graphic/Boss/boss_10001")!;
        Assert.Equal(new Vector2(0.25f, 0f), withSidecar.pivot);
        var hit = withSidecar.shapes["hit"];
        // The sidecar names no scale and 100 pixels per unit apply. With the pivot at 75 pixels
        // from the left on the bottom edge, [0, 0] becomes -75 / 100 = -0.75 and 200 / 100 = 2.
        Assert.Equal(new Vector2(-0.75f, 2f), hit[0]);
        Assert.Equal(new Vector2(2.25f, 0f), hit[2]);
    }

    /// <summary>
    /// A path that leaves the root, directly or from a folder inside it, gets the same answer as a
    /// missing file: null from every loader, no exception.
    /// </summary>
    [Theory]
    [InlineData("Graphic/Atlas_Missing")]
    [InlineData("Graphic/Boss/boss_99999")]
    [InlineData("../secret")]
    [InlineData("Graphic/../../secret")]
    [InlineData("")]
    public void MissingOrEscapingPathsGiveNull(string path)
    {
        Assert.Null(res.LoadText(path));
        Assert.Null(res.LoadTexture(path));
        Assert.Null(res.LoadSprite(path));
        Assert.Null(res.LoadAllSprites(path));
        Assert.Null(res.LoadFont(path));
    }

    [Fact]
    public void AnAbsolutePathToAFileOutsideTheRootGivesNull()
    {
        // "secret.json" is there beside the root: an absolute path must not reach it.
        string outside = dir.Sub("secret");
        Assert.True(File.Exists(outside + ".json"));
        // Path.Combine drops the root when the second part is absolute, so joining the two paths
        // is no protection by itself.
        Assert.Null(res.LoadText(outside));
        Assert.Null(res.LoadSprite(outside));
    }

    [Fact]
    public void TextsPreferJsonThenTxtAndEverythingIsCached()
    {
        Assert.Equal("[1, 2]", res.LoadText("DBTab/knives"));
        Assert.Equal("plain", res.LoadText("DBTab/notes"));
        // Callers get the same collection, not a copy, so whatever one of them changed in it the
        // others would see.
        Assert.Same(res.LoadAllSprites("Graphic/Atlas_Test"), res.LoadAllSprites("Graphic/Atlas_Test"));
        Assert.Same(res.LoadSprite("Graphic/Boss/boss_10000"), res.LoadSprite("Graphic/Boss/boss_10000"));
        var font = res.LoadFont("Fonts/Main");
        Assert.NotNull(font);
        Assert.Equal(dir.Sub("assets", "Fonts", "Main.ttf"), font!.path);
        Assert.Same(font, res.LoadFont("Fonts/Main"));
    }

    /// <summary>
    /// The picture is 64 by 32, so a sprite at x 60 with width 10 ends at 70, outside it.
    /// "../x.png" is refused for its place, while Other.png is an acceptable name with no file
    /// behind it.
    /// </summary>
    [Theory]
    [InlineData("{ \"sprites\": [ { \"name\": \"a\", \"x\": 0, \"y\": 0, \"w\": 10 } ] }", "\"h\" is missing")]
    [InlineData("{ \"sprites\": [ { \"name\": \"a\", \"x\": 60, \"y\": 0, \"w\": 10, \"h\": 10 } ] }", "outside")]
    [InlineData("{ \"sprites\": [ { \"name\": \"a\", \"x\": 0, \"y\": 0, \"w\": 4, \"h\": 4 }, { \"name\": \"a\", \"x\": 4, \"y\": 0, \"w\": 4, \"h\": 4 } ] }", "twice")]
    [InlineData("{ \"texture\": \"../x.png\", \"sprites\": [] }", "not a PNG beside")]
    [InlineData("{ \"texture\": \"Other.png\", \"sprites\": [] }", "missing")]
    [InlineData("{ \"sprites\": [ { \"name\": \"a\", \"x\": 0, \"y\": 0, \"w\": 4, \"h\": 4, \"shapes\": { \"s\": [[0, 0], [1, 1]] } } ] }", "three")]
    [InlineData("{ \"sprites\": [ { \"x\": 0 } ] }", "no name")]
    [InlineData("{ not json", "not valid JSON")]
    public void ABrokenSheetFailsWithTheFileAndTheProblem(string json, string problem)
    {
        TestPictures.Write(dir.Sub("assets", "Graphic", "Broken.png"), 64, 32);
        File.WriteAllText(dir.Sub("assets", "Graphic", "Broken.json"), json);
        // A sheet that exists but is wrong throws, unlike a missing one, which gives null; the
        // message has to lead to the file and the fault.
        var ex = Assert.Throws<InvalidDataException>(() => res.LoadAllSprites("Graphic/Broken"));
        Assert.Contains("Broken.json", ex.Message);
        Assert.Contains(problem, ex.Message);
    }

    [Fact]
    public void AFileThatIsNotAPngIsReported()
    {
        File.WriteAllText(dir.Sub("assets", "Graphic", "Fake.png"), "GIF89a, honestly not a PNG at all");
        var ex = Assert.Throws<InvalidDataException>(() => res.LoadTexture("Graphic/Fake"));
        Assert.Contains("Fake.png", ex.Message);
    }

    [Fact]
    public void TheAssetRootIsFoundByWalkingUp()
    {
        var deep = dir.Sub("bin", "Debug", "net10.0");
        Directory.CreateDirectory(deep);
        // The search climbs three levels from net10.0 to the folder that holds assets. The second
        // check shows that the starting folder itself is looked at too.
        Assert.Equal(dir.Sub("assets"), Resources.FindAssetRoot(deep));
        Assert.Equal(dir.Sub("assets"), Resources.FindAssetRoot(dir.Path));
    }
}
