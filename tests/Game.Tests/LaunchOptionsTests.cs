/*
 * Hands arguments to LaunchOptions.Parse and checks the values read, the defaults and the messages
 * for bad input. Parse is called directly and the paths are only compared as text, so nothing here
 * needs the named files to exist. Good input is given as ready arrays, bad input as one line cut
 * at spaces.
 */
using Tarnik;

namespace Game.Tests;

public class LaunchOptionsTests
{
    [Fact]
    public void EveryOptionIsRead()
    {
        // "-7" is taken as the value of --seed although it starts with a dash; only something like
        // "--headless" in that place counts as a missing value, as a row of the bad command lines
        // shows.
        var o = LaunchOptions.Parse(["--data-dir", "/tmp/d", "--seed", "-7", "--frames", "90", "--play", "classic:12",
            "--autoplay", "--screenshot", "s.png", "--dump-state", "d.json", "--size", "720x1280", "--verbose"]);
        Assert.Equal("/tmp/d", o.DataDir);
        Assert.Equal(-7, o.Seed);
        Assert.Equal(90, o.Frames);
        Assert.Equal(PlayMode.Classic, o.Play);
        Assert.Equal(12, o.PlayStage);
        Assert.True(o.Autoplay);
        Assert.Equal("s.png", o.Screenshot);
        Assert.Equal("d.json", o.DumpState);
        Assert.Equal((720, 1280), (o.Width, o.Height));
        Assert.False(o.Headless);
        Assert.True(o.Verbose);
    }

    [Fact]
    public void NothingGivenMeansTheDefaults()
    {
        var o = LaunchOptions.Parse([]);
        Assert.Null(o.DataDir);
        Assert.Null(o.Seed);
        Assert.Null(o.Frames);
        Assert.Equal(PlayMode.None, o.Play);
        Assert.Equal((540, 960), (o.Width, o.Height));
        Assert.False(o.Verbose);
    }

    /// <summary>
    /// The number goes to the stage or to the boss depending on the mode, and the other one keeps
    /// its default, stage 1 or boss 0. Since boss 0 is also a real id, PlayBoss means something
    /// only together with Play.
    /// </summary>
    [Theory]
    [InlineData("classic", PlayMode.Classic, 1, 0)]
    [InlineData("classic:5", PlayMode.Classic, 5, 0)]
    [InlineData("challenge:0", PlayMode.Challenge, 1, 0)]
    [InlineData("challenge:17", PlayMode.Challenge, 1, 17)]
    public void PlayModes(string value, PlayMode mode, int stage, int boss)
    {
        var o = LaunchOptions.Parse(["--play", value]);
        Assert.Equal((mode, stage, boss), (o.Play, o.PlayStage, o.PlayBoss));
    }

    [Fact]
    public void ValuesMayFollowAnEqualsSign()
    {
        var o = LaunchOptions.Parse(["--seed=42", "--size=600x1000", "--headless"]);
        Assert.Equal(42, o.Seed);
        Assert.Equal((600, 1000), (o.Width, o.Height));
        Assert.True(o.Headless);
    }

    /// <summary>
    /// Form and range are separate complaints: "540" lacks the x and is told the pattern, while
    /// "50x960" has the right form and fails on its width. Likewise "--frames -3" is read as a
    /// number first and then refused as below 1.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "Unknown option: --bogus")]
    [InlineData("--seed", "--seed needs a value")]
    [InlineData("--seed abc", "whole number")]
    [InlineData("--frames 0", "at least 1")]
    [InlineData("--frames -3", "at least 1")]
    [InlineData("--frames --headless", "--frames needs a value")]
    [InlineData("--play sideways", "classic[:STAGE] or challenge:BOSS")]
    [InlineData("--play classic:0", "from 1")]
    [InlineData("--play challenge", "needs a boss id")]
    [InlineData("--play challenge:10000", "from 0 to 9999")]
    [InlineData("--size 540", "WIDTHxHEIGHT")]
    [InlineData("--size 50x960", "--size width")]
    [InlineData("--size 540xtall", "whole number")]
    [InlineData("--headless=yes", "takes no value")]
    [InlineData("--headless --screenshot a.png", "cannot be used with --headless")]
    [InlineData("--headless --tour shots", "--tour needs a window")]
    [InlineData("--balance 0", "from 1 to 10000")]
    [InlineData("--tour", "--tour needs a value")]
    public void BadCommandLinesSayWhatIsWrong(string line, string message)
    {
        // Assert.Throws accepts this exact exception type only, so a FormatException from a failed
        // number, for example, would fail the test.
        var e = Assert.Throws<LaunchOptionsException>(() => LaunchOptions.Parse(line.Split(' ')));
        Assert.Contains(message, e.Message);
    }
}
