/*
 * Checks that polygon outlines, concave ones included, turn into convex pieces that cover the same
 * region, and that paths, offset and scale put those pieces in the right place. Star and Ring
 * generate outlines for the Outlines table, whose rows feed the main theory. The tests read the
 * collider's pieces and ask OverlapPoint directly after a change, without stepping the scene; the
 * degenerate case does step, to show that no contact arises.
 */
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Platform.Tests.Physics;

public class PolygonColliderTests
{
    /// <summary>
    /// Corners alternate between the outer and inner radius, starting with a tip on the positive x
    /// axis. Ten points give 20 corners 18 degrees apart, so the first notch lies at 18 degrees.
    /// </summary>
    private static Vector2[] Star(int points, float outer, float inner)
    {
        var v = new Vector2[points * 2];
        for (int i = 0; i < v.Length; i++)
        {
            float a = i * MathF.PI / points;
            float r = i % 2 == 0 ? outer : inner;
            v[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        return v;
    }

    /// <summary>
    /// Corners run counter-clockwise from the positive x axis.
    /// </summary>
    private static Vector2[] Ring(int corners, float radius)
    {
        var v = new Vector2[corners];
        for (int i = 0; i < corners; i++)
            v[i] = new Vector2(MathF.Cos(i * MathF.Tau / corners) * radius, MathF.Sin(i * MathF.Tau / corners) * radius);
        return v;
    }

    // Outline, a point inside, a point outside (in a notch where there is one), and the true area.
    public static TheoryData<string, Vector2[], Vector2, Vector2, float> Outlines => new()
    {
        { "L", [new(0, 0), new(2, 0), new(2, 0.5f), new(0.5f, 0.5f), new(0.5f, 2), new(0, 2)], new(0.25f, 1.8f), new(1.2f, 1.2f), 1.75f },
        { "L clockwise", [new(0, 2), new(0.5f, 2), new(0.5f, 0.5f), new(2, 0.5f), new(2, 0), new(0, 0)], new(1.8f, 0.25f), new(1f, 1f), 1.75f },
        { "star of 10 points", Star(10, 1f, 0.5f), new(0.9f, 0f), new(0.7f * MathF.Cos(MathF.PI / 10), 0.7f * MathF.Sin(MathF.PI / 10)), 10 * 0.5f * MathF.Sin(MathF.PI / 10) },
        { "convex 20-gon", Ring(20, 1f), new(0f, 0.97f), new(0.72f, 0.72f), 10 * MathF.Sin(MathF.Tau / 20) },
        { "knife handle with a guard", [new(-0.2f, 0), new(0.2f, 0), new(0.2f, 0.05f), new(0.03f, 0.05f), new(0.03f, 0.6f), new(-0.03f, 0.6f), new(-0.03f, 0.05f), new(-0.2f, 0.05f)], new(0f, 0.5f), new(0.1f, 0.3f), 0.4f * 0.05f + 0.06f * 0.55f },
    };

    [Theory]
    [MemberData(nameof(Outlines))]
    public void OutlinesBecomeConvexPiecesTheLibraryTakesAndKeepTheirShape(string name, Vector2[] outline, Vector2 inside, Vector2 outside, float area)
    {
        var w = new PhysicsScene();
        var c = w.Polygon(name, Vector2.Zero, outline);
        Assert.True(c.shapeCount >= 1);
        // Summed areas expose gaps and overlaps between pieces that two point probes could miss.
        // For the L the sum must be 2 * 0.5 + 0.5 * 1.5 = 1.75.
        float sum = 0;
        foreach (var piece in c.pieces)
        {
            var vertices = ((PolygonShape)piece.Shape).Vertices;
            // The limit applies to convex outlines too: 20 corners at no more than 8 a piece need
            // at least three pieces.
            Assert.InRange(vertices.Count, 3, 8);
            Assert.True(vertices.IsConvex(), $"{name}: a piece is not convex");
            sum += piece.Area;
        }
        Assert.Equal(area, sum, area * 1e-3f);
        Assert.True(c.OverlapPoint(inside), $"{name}: {inside} should be inside");
        Assert.False(c.OverlapPoint(outside), $"{name}: {outside} should be outside");
    }

    [Fact]
    public void SeveralPathsOffsetAndAMirroredScaleAllPlaceThePieces()
    {
        var w = new PhysicsScene();
        var c = w.Polygon("pair", new(1, 0), PhysicsScene.Rect(0.4f, 0.4f));
        // Setting path 1 when one path exists raises the count to 2. With the object at x = 1 and
        // the offset of 1 upwards, this square covers x 3 to 3.4 and y 1 to 1.4.
        c.SetPath(1, [new(2, 0), new(2.4f, 0), new(2.4f, 0.4f), new(2, 0.4f)]);
        c.offset = new Vector2(0, 1);
        Assert.Equal(2, c.pathCount);
        Assert.Equal(2, c.shapeCount);
        Assert.True(c.OverlapPoint(new Vector2(1, 1)));
        Assert.True(c.OverlapPoint(new Vector2(3.2f, 1.2f)));
        Assert.False(c.OverlapPoint(new Vector2(2f, 1f)));

        // The mirror sends the second square to x = 1 - 2.4 up to 1 - 2, centred on -1.2. It also
        // reverses the winding of the corners, which the pieces must survive.
        c.transform.localScale = new Vector3(-1, 1, 1);
        Assert.True(c.OverlapPoint(new Vector2(-1.2f, 1.2f)));
        Assert.False(c.OverlapPoint(new Vector2(3.2f, 1.2f)));

        c.pathCount = 1;
        Assert.Equal(1, c.shapeCount);
        Assert.False(c.OverlapPoint(new Vector2(-1.2f, 1.2f)));
    }

    [Fact]
    public void DegenerateOutlinesGiveNoShapeAndTakeNoPart()
    {
        var w = new PhysicsScene();
        var c = w.Polygon("line", Vector2.Zero, [new(0, 0), new(1, 0), new(2, 0)]);
        // Knife and Circle layers meet and this disc covers the origin, so an empty log comes from
        // the missing shape and not from the contact table.
        w.Circle("other", Vector2.Zero, 1f, TestLayers.Circle);
        w.Listen(c);
        w.Step();
        Assert.Equal(0, c.shapeCount);
        Assert.Empty(w.Log);
    }
}
