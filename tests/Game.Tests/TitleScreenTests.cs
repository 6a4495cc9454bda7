/*
 * Drives the title screen through a GameHost one frame at a time and checks it from outside: the
 * render list, the dumped JSON state and the knives that end up under the log. Each test builds
 * and disposes its own host, so the asserted frame count covers only that test's steps.
 */
using System.Text.Json;
using Tarnik;

namespace Game.Tests;

public class TitleScreenTests
{
    [Fact]
    public void TheTitleIsOnScreenAndReportsItself()
    {
        using var host = new GameHost();
        host.Step(30);
        var list = host.RenderList;
        Assert.Equal(Color.Hex("#141A26"), list.clearColor);
        var texts = new List<string>();
        foreach (var it in list.Items)
        {
            if (it.kind == RenderKind.Text)
                texts.Add(it.text!);
        }

        Assert.Contains("TARNIK", texts);
        Assert.Contains("Click to start", texts);
        // The backdrop is the first thing drawn, the words the last.
        Assert.Equal(RenderKind.Quad, list[0].kind);
        Assert.Equal(RenderKind.Text, list[list.Count - 1].kind);

        using var doc = JsonDocument.Parse(host.App.DumpState());
        Assert.Equal("title", doc.RootElement.GetProperty("screen").GetString());
        // Equals the Step(30) above, so an extra step before the dump would change it.
        Assert.Equal(30, doc.RootElement.GetProperty("frame").GetInt32());
    }

    [Fact]
    public void AClickThrowsTheKnifeIntoTheTurningLog()
    {
        using var host = new GameHost();
        var title = host.Scene.FindObjectOfType<TitleScreen>()!;
        var log = host.Find("Title/Log").transform;
        float before = log.eulerAngles.Z;
        host.Step(10);
        Assert.NotEqual(before, log.eulerAngles.Z);

        host.TapThrowArea();
        host.StepUntil(() => title.nStuck == 1, 1f, "the knife sticks");
        // The knife now turns with the log, and a new one waits at the bottom.
        Assert.NotNull(log.Find("Knife"));
        // Found directly under Title, whereas the stuck knife was found under the log.
        Assert.NotNull(host.Find("Title/Knife2"));

        host.StepSeconds(0.5f);
        host.PressKey(Key.Space);
        host.StepUntil(() => title.nStuck == 2, 1f, "a second knife sticks after Space");
    }

    [Fact]
    public void BuildingTheRenderListAllocatesNothing()
    {
        using var host = new GameHost();
        host.Step(120);
        // Run once before measuring, so whatever the first frames and the first build allocate
        // stays out of the sum.
        host.Scene.Render.Build();
        long allocated = 0;
        for (int i = 0; i < 120; i++)
        {
            host.Step();
            // Read after the step, so allocations made by the frame itself are not charged to
            // Build.
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Scene.Render.Build();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.Equal(0, allocated);
    }
}
