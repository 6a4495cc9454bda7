/*
 * Checks the desktop device: opening web addresses, the lasting identifier, vibration counts and
 * the reported screen size. Make replaces the device's Launcher with one that records the start
 * information and reports success, so the address tests can inspect a launch that never happens.
 * The identifier tests build a second device over the same folder, or read the file back, to tell
 * a stored value from one made on the spot.
 */
using System.Diagnostics;

namespace Platform.Tests.Services;

public class DesktopDeviceTests
{
    /// <summary>
    /// The returned list is the one the launcher adds to, so it fills as the device is used.
    /// Without files given, the device gets an empty store in memory.
    /// </summary>
    private static (DesktopDevice device, List<ProcessStartInfo> started) Make(IFiles? files = null)
    {
        var started = new List<ProcessStartInfo>();
        var d = new DesktopDevice(files ?? new MemoryFiles(), new MemoryLog())
        {
            Launcher = psi =>
            {
                started.Add(psi);
                return true;
            },
        };
        return (d, started);
    }

    /// <summary>
    /// The cases cover other schemes, relative paths, a missing host, a user name and password,
    /// spaces, quotes and shell characters. The one with ${IFS} has no space in it, yet a shell
    /// would split it.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("/privacy.html")]
    [InlineData("privacy.html")]
    [InlineData("www.example.com/privacy")]
    [InlineData("http://x; rm -rf")]
    [InlineData("http://x;rm${IFS}-rf")]
    [InlineData("https://example.com/a b")]
    [InlineData("https://example.com/\"quoted\"")]
    [InlineData("https://user:pw@example.com/")]
    [InlineData("ftp://example.com/")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("http://")]
    [InlineData("--help")]
    public void AnythingButAnAbsoluteHttpAddressIsRefusedAndNothingIsStarted(string url)
    {
        var (device, started) = Make();
        Assert.False(device.OpenUrl(url));
        Assert.Empty(started);
    }

    [Theory]
    [InlineData("https://example.com/privacy")]
    [InlineData("http://example.com:8080/store?id=12&x=y#top")]
    public void AnHttpAddressIsHandedToTheOpenerAsOneArgumentWithoutAShell(string url)
    {
        var (device, started) = Make();
        Assert.True(device.OpenUrl(url));
        var psi = Assert.Single(started);
        Assert.Equal("xdg-open", psi.FileName);
        Assert.False(psi.UseShellExecute);
        // The address must be one entry of ArgumentList, where & and ? are plain text. Arguments
        // stays empty because Process.Start throws when both are filled.
        Assert.Equal([url], psi.ArgumentList);
        Assert.Equal("", psi.Arguments);
    }

    [Fact]
    public void AMissingOpenerGivesFalse()
    {
        // Launcher is not replaced here, so the device really tries to start the command; the
        // address is a valid one, so false can come only from the failed start.
        var d = new DesktopDevice(new MemoryFiles(), new MemoryLog()) { OpenCommand = "/nonexistent/opener-for-tests" };
        Assert.False(d.OpenUrl("https://example.com/"));
    }

    [Fact]
    public void TheIdentifierIsMadeOnceAndKeptInTheDataFolder()
    {
        using var dir = new TempDir();
        var first = Make(new DiskFiles(dir.Path)).device.UniqueIdentifier;
        Assert.Matches("^[0-9a-f]{32}$", first);
        Assert.True(File.Exists(Path.Combine(dir.Path, DesktopDevice.IdFileName)));
        // A new device over the same folder can match only by reading the stored file.
        Assert.Equal(first, Make(new DiskFiles(dir.Path)).device.UniqueIdentifier);
        Assert.NotEqual(first, Make(new DiskFiles(Path.Combine(dir.Path, "other"))).device.UniqueIdentifier);
    }

    [Fact]
    public void ADamagedIdentifierFileIsReplaced()
    {
        var files = new MemoryFiles();
        files.WriteAllBytesAtomic(DesktopDevice.IdFileName, "not an id"u8.ToArray());
        var id = Make(files).device.UniqueIdentifier;
        Assert.Matches("^[0-9a-f]{32}$", id);
        // The new identifier must also be written back, or the next start would make yet another.
        Assert.Equal(id, System.Text.Encoding.UTF8.GetString(files.ReadAllBytes(DesktopDevice.IdFileName)));
    }

    [Fact]
    public void VibrationsAreCountedAndAnnounced()
    {
        var (device, _) = Make();
        var heard = new List<int>();
        device.Vibrated += heard.Add;
        device.Vibrate(40);
        device.Vibrate(100);
        Assert.Equal(2, device.VibrationCount);
        Assert.Equal(100, device.LastVibrationMs);
        Assert.Equal([40, 100], heard);
        Assert.Equal(Vector3.Zero, device.Acceleration);
    }

    [Fact]
    public void TheScreenSizeFollowsTheSceneUnlessSet()
    {
        var scene = new Scene(new SceneServices { Log = new MemoryLog() });
        scene.ScreenSize = new Vector2(720, 1280);
        var device = (DesktopDevice)scene.Device;
        Assert.Equal((720, 1280), (device.ScreenWidth, device.ScreenHeight));
        // Setting the width fixes the width alone: after the scene changes to 1080 by 1920 the
        // device reports 100 by 1920.
        device.ScreenWidth = 100;
        scene.ScreenSize = new Vector2(1080, 1920);
        Assert.Equal((100, 1920), (device.ScreenWidth, device.ScreenHeight));
        Assert.Equal("Desktop", device.Platform);
        Assert.True(device.IsDesktop);
        Assert.Matches(@"^\d+\.\d+", device.AppVersion);
    }
}
