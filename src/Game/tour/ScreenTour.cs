using Tarnik.Platform;

namespace Tarnik;

/// <summary>
/// Drives the window through every view of <see cref="ScreenTourViews.All"/>: the size first, then the view's language and
/// set-up, fixed frames to let it settle, and one PNG named after it. A view whose screen is not showing when it is captured
/// is a failure; the tour goes on and reports all of them at the end.
/// </summary>
public sealed class ScreenTour : IFrameDirector
{
    /// <summary>Settling frames run per drawn frame: the window stays responsive, the tour stays fast.</summary>
    public const int StepsPerDraw = 30;
    /// <summary>Frames per drawn frame while a view acts (throws): often enough to throw into every gap.</summary>
    public const int ActingStepsPerDraw = 6;
    /// <summary>Frames the window is given to take a new size before the view counts as unreachable.</summary>
    public const int ResizeFrames = 120;

    private enum Phase { Resize, Settle, Settled, Capture }

    private readonly GameManager gm;
    private readonly IReadOnlyList<TourView> views;
    private readonly string folder;
    private int index = -1;
    private Phase phase = Phase.Resize;
    private int settleLeft;
    private int resizeWait;
    private bool started;

    public ScreenTour(GameManager gm, string folder, IReadOnlyList<TourView>? views = null)
    {
        this.gm = gm;
        this.folder = folder;
        this.views = views ?? ScreenTourViews.All;
    }

    /// <summary>Views written, in order: their PNG paths and names (for the contact sheet).</summary>
    public List<(string File, string Label)> Written { get; } = new();

    /// <summary>One line per view that could not be reached or written.</summary>
    public List<string> Failures { get; } = new();

    public bool Done { get; private set; }

    public string PathOf(TourView v) => System.IO.Path.Combine(folder, v.Name + ".png");

    public FramePlan Next(int width, int height)
    {
        if (!started)
        {
            started = true;
            // The game starts as it does for a player: logo, tables, menu. The first views look at that on their own.
            Advance();
        }
        if (Done)
            return new FramePlan(0, width, height, null);
        var v = views[index];
        switch (phase)
        {
            case Phase.Resize:
                if (width == v.Width && height == v.Height)
                {
                    Begin(v);
                    return Plan(v, null);
                }
                if (++resizeWait > ResizeFrames)
                {
                    Failures.Add($"{v.Name}: the window did not take the size {v.Width}x{v.Height} (it is {width}x{height})");
                    Advance();
                }
                return new FramePlan(1, v.Width, v.Height, null);
            case Phase.Settle:
                return Plan(v, null);
            default:
                phase = Phase.Capture;
                return new FramePlan(0, v.Width, v.Height, PathOf(v));
        }
    }

    public void Drawn(int width, int height, bool captured)
    {
        if (Done || phase != Phase.Capture)
            return;
        var v = views[index];
        if (!v.Reached(gm))
            Failures.Add($"{v.Name}: not reached (the screen it shows was not on when it was captured)");
        else if (!captured)
            Failures.Add($"{v.Name}: the picture could not be written at {width}x{height}");
        else
            Written.Add((PathOf(v), v.Name));
        Advance();
    }

    private FramePlan Plan(TourView v, string? capture)
    {
        // A view that acts while it settles (throwing) looks again every few frames.
        int n = Math.Min(v.Tick == null ? StepsPerDraw : ActingStepsPerDraw, settleLeft);
        v.Tick?.Invoke(gm);
        settleLeft -= n;
        if (settleLeft <= 0)
            phase = Phase.Settled;
        return new FramePlan(n, v.Width, v.Height, capture);
    }

    private void Begin(TourView v)
    {
        ScreenTourViews.Prepare(gm, v.Language);
        v.Show(gm);
        settleLeft = Math.Max(1, (int)MathF.Round(v.Settle * 60f));
        phase = Phase.Settle;
    }

    private void Advance()
    {
        index++;
        resizeWait = 0;
        phase = Phase.Resize;
        if (index >= views.Count)
            Done = true;
    }
}
