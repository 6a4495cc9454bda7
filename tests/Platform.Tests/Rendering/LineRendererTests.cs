/*
 * Checks how a line's points become coloured quads, how local points follow the transform, and how
 * a Gradient evaluates. The line tests set up a LineRenderer in a RenderWorld and read the quads
 * from Build; a line of n points gives n - 1 of them here. In a quad, p0 and p3 are the two sides
 * of the segment's start, p1 and p2 those of its end.
 */
namespace Platform.Tests.Rendering;

public class LineRendererTests
{
    [Fact]
    public void SegmentsTakeWidthsAndGradientColoursAlongTheLength()
    {
        var w = new RenderWorld();
        var line = w.Add<LineRenderer>("l");
        line.SetPositions([new(0, 0, 0), new(1, 0, 0), new(4, 0, 0)]);
        line.startWidth = 0.2f;
        line.endWidth = 0.6f;
        line.colorGradient = new Gradient(Color.Black, Color.White);
        var list = w.Build();
        Assert.Equal(2, list.Count);
        var first = list[0];
        // The start width of 0.2 is split evenly, 0.1 to either side of the point.
        Assert.Equal(new Vector2(0, 0.1f), first.p0);
        Assert.Equal(new Vector2(0, -0.1f), first.p3);
        // A quarter of the way along (1 of 4 units): width 0.3, a quarter-grey colour.
        Assert.Equal(0.15f, first.p1.Y, 5);
        Assert.Equal(0.25f, first.c1.r, 5);
        // Neighbouring segments share the colour at their joint, so no seam shows.
        Assert.Equal(first.c1, list[1].c0);
        Assert.Equal(Color.White, list[1].c2);
    }

    [Fact]
    public void LocalPointsMoveWithTheObject()
    {
        var w = new RenderWorld();
        var line = w.Add<LineRenderer>("l", new Vector3(5, 0, 0));
        line.useWorldSpace = false;
        line.SetPositions([new(0, 0, 0), new(0, 2, 0)]);
        line.transform.localRotation = MathUtil.FromZ(90f);
        var it = w.Build()[0];
        var mid = (it.p0 + it.p3) / 2;
        Assert.Equal(5f, mid.X, 4);
        var end = (it.p1 + it.p2) / 2;
        Assert.Equal(3f, end.X, 4); // (0, 2) turned a quarter counter-clockwise is (-2, 0)
        Assert.Equal(0f, end.Y, 4);
    }

    [Fact]
    public void GradientHoldsItsEndKeysAndBlendsBetween()
    {
        var g = new Gradient();
        // The colour keys are given out of order on purpose, and alpha has its own keys. At 0.375,
        // halfway from blue at 0.25 to red at 0.5, red and blue are both 0.5, while alpha runs
        // from 0 to 1 and gives 0.375.
        g.SetKeys([new(Color.Red, 0.5f), new(Color.Blue, 0.25f)], [new(0f, 0f), new(1f, 1f)]);
        Assert.Equal(Color.Blue.WithAlpha(0f), g.Evaluate(-1f));
        var mid = g.Evaluate(0.375f);
        Assert.Equal(0.5f, mid.r, 5);
        Assert.Equal(0.5f, mid.b, 5);
        Assert.Equal(0.375f, mid.a, 5);
        Assert.Equal(Color.Red, g.Evaluate(2f));
    }

    [Fact]
    public void SetPositionOutsideTheLineIsRefused()
    {
        var w = new RenderWorld();
        var line = w.Add<LineRenderer>("l");
        line.positionCount = 2;
        // With two positions the valid indexes are 0 and 1, so 2 is the first one past the end.
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(2, Vector3.One));
    }
}
