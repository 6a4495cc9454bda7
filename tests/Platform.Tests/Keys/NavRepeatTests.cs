namespace Platform.Tests.Keys;

public class NavRepeatTests
{
    private const float Frame = 1f / 60f;

    /// <summary>The arrows pressed over <paramref name="seconds"/> of holding one direction.</summary>
    private static List<(int frame, Key key)> Hold(NavRepeat r, Key dir, float seconds)
    {
        var fired = new List<(int, Key)>();
        for (int f = 0; f < (int)MathF.Round(seconds / Frame); f++)
        {
            var k = r.Update(dir, Frame);
            if (k != Key.None)
                fired.Add((f, k));
        }
        return fired;
    }

    [Fact]
    public void AHeldDirectionPressesOnceThenRepeatsAfterTheDelay()
    {
        var r = new NavRepeat();
        var fired = Hold(r, Key.Down, 1f);
        Assert.Equal((0, Key.Down), fired[0]);
        // 0.4 s, then every 0.12 s: at 0.4, 0.52, 0.64, 0.76, 0.88 s.
        Assert.Equal(6, fired.Count);
        Assert.InRange(fired[1].frame, 23, 25);
        Assert.Equal(Key.Down, fired[^1].key);
        // Letting go and a new direction start over at once.
        Assert.Empty(Hold(r, Key.None, 0.5f));
        Assert.Equal((0, Key.Left), Hold(r, Key.Left, 0.1f).Single());
    }

    [Theory]
    [InlineData(0.2f, 0.1f, Key.None, Key.None)]
    [InlineData(0.8f, 0.1f, Key.None, Key.Right)]
    [InlineData(-0.1f, -0.9f, Key.None, Key.Up)]
    [InlineData(0.1f, 0.6f, Key.None, Key.Down)]
    // Held, the stick lets go only below the release line, so a stick resting near the push line does not flicker.
    [InlineData(0.4f, 0f, Key.Right, Key.Right)]
    [InlineData(0.3f, 0f, Key.Right, Key.None)]
    public void TheStickPointsToTheArrowItLeansTo(float x, float y, Key holding, Key expected)
    {
        var r = new NavRepeat();
        if (holding != Key.None)
            r.Update(holding, Frame);
        Assert.Equal(expected, r.StickDirection(x, y));
    }
}
