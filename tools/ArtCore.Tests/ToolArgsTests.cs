namespace ArtCore.Tests;

/// <summary>The tools' command lines: a typo or a missing value must stop the tool, not be ignored and write into assets/.</summary>
public sealed class ToolArgsTests
{
    [Fact]
    public void ValuesAndFlagsAreReadInAnyOrder()
    {
        var a = ToolArgs.Parse(["--sheet", "--out", "tmp/x", "--only", "knives,logs"], ["--out", "--only"], ["--sheet"]);
        Assert.Null(a.Error);
        Assert.Equal("tmp/x", a.Value("--out"));
        Assert.Equal("knives,logs", a.Value("--only"));
        Assert.True(a.Has("--sheet"));
        Assert.Null(ToolArgs.Parse([], ["--out"]).Value("--out"));
    }

    [Theory]
    [InlineData("unknown option --ouy", "--ouy", "tmp")]
    [InlineData("--out needs a value", "--out")]
    [InlineData("unknown option --sheet", "--sheet")]
    [InlineData("unknown option tmp", "tmp")]
    public void AnythingElseIsAnError(string error, params string[] args)
    {
        var a = ToolArgs.Parse(args, ["--out", "--docs"]);
        Assert.Equal(error, a.Error);
    }
}
