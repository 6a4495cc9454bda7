/*
 * Checks the quads a SpriteRenderer produces: their corners under pivot, scale and flip, the nine
 * pieces of a sliced sprite, and the sharing of materials. Sprites come from RenderWorld and
 * measure 1 × 1 unit before scaling, so expected corners can be worked out by hand. Corners run
 * clockwise from the top left when nothing is flipped or turned.
 */
namespace Platform.Tests.Rendering;

public class SpriteRendererTests
{
    [Fact]
    public void QuadFollowsPivotTransformAndTint()
    {
        var w = new RenderWorld();
        var r = w.Add<SpriteRenderer>("s", new Vector3(2, 1, 0));
        r.sprite = w.Sprite(new Vector2(0.5f, 0f)); // pivot at the bottom middle
        r.color = new Color(1, 0, 0, 0.5f);
        r.transform.localScale = new Vector3(2, 2, 1);
        var it = w.Build()[0];
        // Scaled by 2, the sprite is 2 × 2 units with its bottom middle at (2, 1), so it spans x
        // from 1 to 3 and y from 1 to 3.
        Assert.Equal(new Vector2(1, 3), it.p0); // top-left
        Assert.Equal(new Vector2(3, 3), it.p1);
        Assert.Equal(new Vector2(3, 1), it.p2);
        Assert.Equal(new Vector2(1, 1), it.p3);
        Assert.Equal(new Color(1, 0, 0, 0.5f), it.c2);
        Assert.Same(w.Texture, it.texture);
        Assert.Equal(RenderSpace.World, it.space);
    }

    [Fact]
    public void FlipXMirrorsAboutThePivot()
    {
        var w = new RenderWorld();
        var r = w.Add<SpriteRenderer>("s");
        r.sprite = w.Sprite(new Vector2(0f, 0.5f));
        r.flipX = true;
        var it = w.Build()[0];
        // The picture's left edge (p0) now lies on the right of the pivot, its right edge on it.
        Assert.Equal(new Vector2(0, 0.5f), it.p0);
        // With the pivot on its left edge the unflipped quad would span x from 0 to 1. Mirroring
        // leaves p0 at 0 and takes p1 from 1 to -1, while the heights stay the same.
        Assert.Equal(new Vector2(-1, 0.5f), it.p1);
    }

    [Fact]
    public void SlicedSpriteKeepsItsCornersAndStretchesTheMiddle()
    {
        var w = new RenderWorld();
        var r = w.Add<SpriteRenderer>("s");
        r.sprite = w.Sprite(new Vector2(0.5f, 0.5f), border: new Vector4(20, 10, 20, 10));
        r.drawMode = SpriteDrawMode.Sliced;
        r.size = new Vector2(4, 2);
        var list = w.Build();
        // The pieces are listed row by row from the top left, so index 0 is that corner and index
        // 4 the centre.
        Assert.Equal(9, list.Count);
        var topLeft = list[0];
        // 20 px of border at 100 px per unit: a 0.2 × 0.1 unit corner, its source the texture's top-left 20 × 10 pixels.
        Assert.Equal(new Vector2(-2, 1), topLeft.p0);
        Assert.Equal(new Vector2(-1.8f, 0.9f), topLeft.p2);
        Assert.Equal(new RectF(0, 0, 20, 10), topLeft.source);
        var centre = list[4];
        // The borders leave 100 - 20 - 20 = 60 by 100 - 10 - 10 = 80 source pixels for the middle.
        Assert.Equal(new RectF(20, 10, 60, 80), centre.source);
        // The 4 × 2 size reaches to (2, -1); taking off the 0.2 and 0.1 borders puts the centre's
        // lower right corner at (1.8, -0.9).
        Assert.Equal(new Vector2(1.8f, -0.9f), centre.p2);
    }

    [Fact]
    public void MaterialPropertyIsTheRenderersOwnCopy()
    {
        var w = new RenderWorld();
        var shared = new Material("Sprites/Additive");
        var a = w.Add<SpriteRenderer>("a");
        var b = w.Add<SpriteRenderer>("b");
        a.sharedMaterial = shared;
        b.sharedMaterial = shared;
        // Reading material gives a its own copy, so the value set here must not show in the shared
        // material that b still uses. The copy keeps the shader name.
        a.material.SetFloat("_Glow", 2f);
        Assert.Equal("Sprites/Additive", a.material.shader);
        Assert.Equal(0f, shared.GetFloat("_Glow"));
        Assert.Same(shared, b.sharedMaterial);
    }
}
