namespace Platform.Tests.Services;

public class WindowSettingsTests
{
    private static readonly DisplayArea Left = new(0, 0, 1920, 1080);
    private static readonly DisplayArea Right = new(1920, 0, 1280, 1024);

    [Fact]
    public void SettingsAreWrittenAndReadBack()
    {
        var files = new MemoryFiles();
        Assert.Null(WindowSettings.Load(files));
        var s = new WindowSettings(2100, 40, 600, 900, 1, true);
        s.Save(files);
        Assert.Equal(s, WindowSettings.Load(files));
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("{\"x\":1}")]
    [InlineData("{\"x\":1,\"y\":2,\"width\":0,\"height\":900,\"display\":0,\"fullscreen\":false}")]
    [InlineData("{\"x\":1,\"y\":2,\"width\":\"wide\",\"height\":900,\"display\":0,\"fullscreen\":false}")]
    public void ABrokenFileReadsAsNone(string text)
    {
        var files = new MemoryFiles();
        files.WriteAllBytesAtomic(WindowSettings.FileName, System.Text.Encoding.UTF8.GetBytes(text));
        var log = new MemoryLog();
        Assert.Null(WindowSettings.Load(files, log));
        Assert.Contains(log.Lines, l => l.Contains(WindowSettings.FileName));
    }

    public static TheoryData<WindowSettings?, DisplayArea[], bool, WindowPlacement> Placements => new()
    {
        // As saved, on the second display, full screen.
        { new(2100, 40, 600, 900, 1, true), [Left, Right], false, new(600, 900, 2100, 40, 1, true) },
        // The second display is gone: the default size where the system puts it, windowed.
        { new(2100, 40, 600, 900, 1, true), [Left], false, new(540, 960, null, null, 0, false) },
        // No settings yet.
        { null, [Left], false, new(540, 960, null, null, 0, false) },
        // The display shrank: the window keeps within it and moves fully onto it.
        { new(1500, 700, 600, 1200, 0, false), [new(0, 0, 1280, 1024)], false, new(600, 1024, 680, 0, 0, false) },
        // A size from the command line wins and opens windowed, at the remembered place.
        { new(100, 50, 600, 900, 0, true), [Left], true, new(540, 960, 100, 50, 0, false) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void TheWindowOpensAsSavedWhileItsDisplayIsThere(WindowSettings? saved, DisplayArea[] displays, bool sizeGiven, WindowPlacement expected) =>
        Assert.Equal(expected, WindowSettings.Resolve(saved, displays, 540, 960, sizeGiven));
}
