using System.Diagnostics;
using System.Text.Json;

namespace Tarnik.Platform;

/// <summary>
/// The game's own timing figures, for <c>--perf</c>: when the first frame was on screen and when the menu was ready (both
/// from the process's start), and per frame the CPU time (scene step and render list), the render time (drawing and
/// presenting), the quads and text runs drawn and the screens of pixels they paint. Samples are kept in arrays sized up front,
/// so recording makes no garbage in play.
/// </summary>
public sealed class FramePerf
{
    private readonly DateTime processStart = Process.GetCurrentProcess().StartTime.ToUniversalTime();
    private float[] cpu;
    private float[] render;
    private int[] quads;
    private int[] texts;
    private float[] screens;
    private long frameStart;
    private long cpuEnd;

    public FramePerf(int expectedFrames = 4096)
    {
        int n = Math.Max(16, expectedFrames);
        cpu = new float[n];
        render = new float[n];
        quads = new int[n];
        texts = new int[n];
        screens = new float[n];
    }

    /// <summary>Milliseconds from the process's start to the end of the first frame shown; -1 until then.</summary>
    public double FirstFrameMs { get; private set; } = -1;

    /// <summary>Milliseconds from the process's start to the first frame the menu could be used in; -1 until then.</summary>
    public double MenuReadyMs { get; private set; } = -1;

    public int Frames { get; private set; }

    /// <summary>
    /// What the window loaded (the side-by-side baseline loads the same): the pictures it held together when they took the
    /// most memory, font files and their characters; and the pictures it held at the end.
    /// </summary>
    public List<string> Textures { get; } = new();
    public List<string> TexturesAtEnd { get; } = new();
    public List<string> Fonts { get; } = new();
    public List<int> FontCodepoints { get; } = new();

    /// <summary>Pictures uploaded, in order, with the frame and whether the game was in play then; pictures let go.</summary>
    public List<(int frame, bool inPlay, string path)> TextureUploads { get; } = new();
    public List<(int frame, string path)> TextureUnloads { get; } = new();

    /// <summary>Whether the frame running is one of play (a stage under way); an upload then is a stall the player sees.</summary>
    public Func<bool>? InPlay { get; set; }

    /// <summary>The backend uploaded <paramref name="path"/> during the frame being run.</summary>
    public void TextureUploaded(string path) => TextureUploads.Add((Frames, InPlay?.Invoke() ?? false, path));

    /// <summary>The backend let <paramref name="path"/> go during the frame being run.</summary>
    public void TextureUnloaded(string path) => TextureUnloads.Add((Frames, path));

    /// <summary>Whether the window asked for multisampling (the baseline then asks too).</summary>
    public bool Msaa { get; set; }

    /// <summary>Polled after each frame until it first says yes.</summary>
    public Func<bool>? MenuReady { get; set; }

    public void BeginFrame() => frameStart = Stopwatch.GetTimestamp();

    /// <summary>The scene stepped and the render list is built: the CPU part of the frame ends here.</summary>
    public void EndCpu(RenderList list)
    {
        cpuEnd = Stopwatch.GetTimestamp();
        Grow();
        int q = 0, t = 0;
        var items = list.Items;
        for (int i = 0; i < items.Length; i++)
        {
            if (items[i].kind == RenderKind.Text)
                t++;
            else
                q++;
        }
        quads[Frames] = q;
        texts[Frames] = t;
        screens[Frames] = RenderCover.Screens(list);
    }

    /// <summary>The frame is drawn and presented (headless: nothing to draw).</summary>
    public void EndFrame()
    {
        long end = Stopwatch.GetTimestamp();
        cpu[Frames] = (float)Stopwatch.GetElapsedTime(frameStart, cpuEnd).TotalMilliseconds;
        render[Frames] = (float)Stopwatch.GetElapsedTime(cpuEnd, end).TotalMilliseconds;
        Frames++;
        if (FirstFrameMs < 0)
            FirstFrameMs = SinceStart();
        if (MenuReadyMs < 0 && MenuReady != null && MenuReady())
            MenuReadyMs = SinceStart();
    }

    private double SinceStart() => (DateTime.UtcNow - processStart).TotalMilliseconds;

    private void Grow()
    {
        if (Frames < cpu.Length)
            return;
        int n = cpu.Length * 2;
        Array.Resize(ref cpu, n);
        Array.Resize(ref render, n);
        Array.Resize(ref quads, n);
        Array.Resize(ref texts, n);
        Array.Resize(ref screens, n);
    }

    /// <summary>
    /// Writes the figures as JSON: medians and 95th percentiles skip the first <paramref name="skipFrames"/> frames (start-up
    /// and first loads), means cover the same frames.
    /// </summary>
    public void Write(string path, int skipFrames = 60)
    {
        int from = Frames > skipFrames * 2 ? skipFrames : 0;
        int n = Frames - from;
        using var stream = File.Create(path);
        using var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        w.WriteStartObject();
        w.WriteNumber("firstFrameMs", Math.Round(FirstFrameMs, 1));
        w.WriteNumber("menuReadyMs", Math.Round(MenuReadyMs, 1));
        w.WriteNumber("frames", Frames);
        w.WriteBoolean("msaa", Msaa);
        w.WriteNumber("framesMeasured", n);
        if (n > 0)
        {
            var total = new float[n];
            for (int i = 0; i < n; i++)
                total[i] = cpu[from + i] + render[from + i];
            Stats(w, "frameMs", total);
            Stats(w, "cpuMs", cpu.AsSpan(from, n).ToArray());
            Stats(w, "renderMs", render.AsSpan(from, n).ToArray());
            w.WriteNumber("quadsPerFrame", Math.Round(Mean(quads.AsSpan(from, n)), 1));
            w.WriteNumber("textsPerFrame", Math.Round(Mean(texts.AsSpan(from, n)), 1));
            double sum = 0, worst = 0;
            for (int i = from; i < Frames; i++)
            {
                sum += screens[i];
                worst = Math.Max(worst, screens[i]);
            }
            w.WriteNumber("screensPerFrame", Math.Round(sum / n, 3));
            w.WriteNumber("screensWorst", Math.Round(worst, 3));
            w.WriteNumber("canvasPixelsPerFrame", Math.Round(sum / n * CanvasFit.CanvasWidth * CanvasFit.CanvasHeight));
        }
        w.WriteNumber("peakMemoryMiB", Math.Round(Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0, 1));
        WriteList(w, "textures", Textures);
        WriteList(w, "texturesAtEnd", TexturesAtEnd);
        w.WriteStartArray("textureUnloads");
        foreach (var (frame, picture) in TextureUnloads)
        {
            w.WriteStartObject();
            w.WriteNumber("frame", frame);
            w.WriteString("path", picture);
            w.WriteEndObject();
        }
        w.WriteEndArray();
        int inPlay = 0;
        w.WriteStartArray("textureUploads");
        foreach (var (frame, play, picture) in TextureUploads)
        {
            w.WriteStartObject();
            w.WriteNumber("frame", frame);
            w.WriteBoolean("inPlay", play);
            w.WriteString("path", picture);
            w.WriteEndObject();
            if (play)
                inPlay++;
        }
        w.WriteEndArray();
        w.WriteNumber("uploadsInPlay", inPlay);
        WriteList(w, "fonts", Fonts);
        w.WriteStartArray("fontCodepoints");
        foreach (int cp in FontCodepoints)
            w.WriteNumberValue(cp);
        w.WriteEndArray();
        w.WriteEndObject();
    }

    private static void WriteList(Utf8JsonWriter w, string name, List<string> items)
    {
        w.WriteStartArray(name);
        foreach (var s in items)
            w.WriteStringValue(s);
        w.WriteEndArray();
    }

    private static double Mean(ReadOnlySpan<int> v)
    {
        double s = 0;
        foreach (int x in v)
            s += x;
        return v.Length > 0 ? s / v.Length : 0;
    }

    private static void Stats(Utf8JsonWriter w, string name, float[] v)
    {
        Array.Sort(v);
        double mean = 0;
        foreach (float x in v)
            mean += x;
        mean /= v.Length;
        w.WriteStartObject(name);
        w.WriteNumber("median", Math.Round(v[v.Length / 2], 3));
        w.WriteNumber("mean", Math.Round(mean, 3));
        w.WriteNumber("p95", Math.Round(v[Math.Min(v.Length - 1, (int)(v.Length * 0.95))], 3));
        w.WriteEndObject();
    }
}
