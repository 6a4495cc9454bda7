namespace Platform.Tests.Rendering;

/// <summary>Sprite particles keep their sprite's proportions and take the sheet from the material when it names one.</summary>
public class ParticleSheetTests
{
    [Fact]
    public void ASpriteParticleDrawsTheSpriteSRectangleOfTheMaterialSTextureAtTheSpriteSProportions()
    {
        var w = new RenderWorld();
        var sheetA = new Texture("/none/a.png", 400, 400);
        var sheetB = new Texture("/none/b.png", 400, 400);
        var piece = new Sprite("piece", sheetA, new RectF(10, 20, 200, 100), new Vector2(0.5f, 0.5f));
        var go = new GameObject(w.Scene, "p");
        w.Scene.BeginBuild();
        var p = go.AddComponent<ParticleSystem>();
        p.playOnAwake = false;
        p.startSpeed = 0f;
        p.startSize = 1f;
        p.sprite = piece;
        p.sharedMaterial = new Material("Sprites/Default");
        w.Scene.EndBuild();

        p.Emit(1);
        var item = w.Build()[0];
        Assert.Same(sheetA, item.texture);
        Assert.Equal(piece.rect, item.source);
        Assert.Equal(2f, Vector2.Distance(item.p0, item.p1), 4); // width = size × 2 (the sprite is twice as wide as tall)
        Assert.Equal(1f, Vector2.Distance(item.p1, item.p2), 4);

        p.sharedMaterial.SetTexture("_MainTex", sheetB);
        item = w.Build()[0];
        Assert.Same(sheetB, item.texture);
        Assert.Equal(piece.rect, item.source);
    }
}
