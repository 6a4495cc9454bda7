using System.Diagnostics;
using System.Text.Json;
using Tarnik;

namespace Game.Tests.Desktop;

/// <summary>
/// The real window played by keys alone, typed with xdotool: menu, play, throws, pause and resume, leave, shop, its apples
/// page, a knife bought. Keys are held for a moment as a person's are (a press and release in one poll is not seen).
/// </summary>
public sealed class WindowKeysTest
{
    private const int Apples = 5000;

    [WindowKeysFact]
    public void AWholeTripByKeysInTheWindow()
    {
        var dir = Path.Combine(Path.GetTempPath(), "tarnik-keys-" + Guid.NewGuid().ToString("N"));
        var data = Path.Combine(dir, "data");
        Directory.CreateDirectory(data);
        var dump = Path.Combine(dir, "state.json");
        var alsa = AppProcess.NullAudioConfigHome();
        try
        {
            RichSave(data);
            var psi = new ProcessStartInfo("dotnet")
            {
                UseShellExecute = false,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                WorkingDirectory = AppContext.BaseDirectory,
            };
            foreach (var a in new[] { TestPaths.AppDll, "--data-dir", data, "--seed", "4", "--frames", "2100", "--dump-state", dump })
                psi.ArgumentList.Add(a);
            psi.Environment["XDG_CONFIG_HOME"] = alsa;
            using var app = Process.Start(psi)!;
            var stderr = app.StandardError.ReadToEndAsync();
            _ = app.StandardOutput.ReadToEndAsync();
            WaitForWindow();
            Thread.Sleep(5000); // the logo, then the menu flies in

            Keys("Tab", "Return"); // the first key shows the focus on Play, Enter plays
            Thread.Sleep(2500);
            Keys("space", "space");
            Keys("p"); // pause: Resume has the focus
            Thread.Sleep(1000);
            Keys("Return"); // resume, and the 3-2-1 count-in
            Thread.Sleep(3500);
            Keys("Escape"); // leave? yes has the focus
            Thread.Sleep(1000);
            Keys("Return");
            Thread.Sleep(3000);
            Keys("Tab", "Tab", "Return"); // Play, Challenges, Shop
            Thread.Sleep(3000);
            // From the first row up to the tabs, left to the apples page, and down to its first knife with a price.
            Keys("Up", "Left", "Left", "Left", "Left", "Left", "Return");
            Thread.Sleep(1000);
            Keys("Down", "Down", "Return");

            Assert.True(app.WaitForExit(90_000), "the game did not end after its frames");
            Assert.True(app.ExitCode == 0, stderr.Result);
            using var state = JsonDocument.Parse(File.ReadAllText(dump));
            var root = state.RootElement;
            Assert.Equal("SHOP", root.GetProperty("screen").GetString());
            int apples = root.GetProperty("apples").GetInt32();
            Assert.True(apples < Apples, $"no knife was bought: {apples} apples left of {Apples} and whatever the game added");
            var dialogs = string.Join(", ", root.GetProperty("openDialogs").EnumerateArray().Select(d => d.GetString()));
            // The knife just bought is shown on its panel.
            Assert.Equal("WeaponUnlock", dialogs);
            // The window settings were written at the end, as it stood.
            Assert.True(File.Exists(Path.Combine(data, WindowSettings.FileName)), "no window settings were written");
        }
        finally
        {
            Directory.Delete(dir, true);
            Directory.Delete(alsa, true);
        }
    }

    /// <summary>A save with plenty of apples, written by the game itself as on losing focus.</summary>
    private static void RichSave(string data)
    {
        using (var h = new GameHost())
        {
            h.StepUntil(() => h.Game.clsSaveLoadManager.clsSaveData != null, 2f, "save loaded");
            h.Game.clsSaveLoadManager.clsSaveData.nApple = Apples;
            h.Scene.SetApplicationFocus(false);
            foreach (var f in Directory.GetFiles(h.DataDir))
                File.Copy(f, Path.Combine(data, Path.GetFileName(f)));
        }
        GameManager.ResetInstanceForTests();
    }

    private static void WaitForWindow()
    {
        var sw = Stopwatch.StartNew();
        while (sw.Elapsed < TimeSpan.FromSeconds(30))
        {
            if (Xdo("search", "--name", "Tarnik Knives").Trim().Length > 0)
                return;
            Thread.Sleep(100);
        }
        Assert.Fail("the window did not open within 30 s");
    }

    private static void Keys(params string[] keys)
    {
        foreach (var k in keys)
        {
            Xdo("keydown", k);
            Thread.Sleep(60);
            Xdo("keyup", k);
            Thread.Sleep(350);
        }
    }

    private static string Xdo(params string[] args)
    {
        var psi = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args)
            psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit(10_000);
        return output;
    }
}
