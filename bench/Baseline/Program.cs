/*
 * Sets a floor for the game's performance figures by drawing an equivalent load with bare raylib
 * calls. Main reads the game's recorded counts from JSON, loads its textures and fonts once the
 * window exists, and spreads the recorded pixel area over the quads. The frame loop then times
 * each frame, sending pictures through Quad and Vertex into rlgl's batch and text through raylib's
 * glyph call. After the loop the GPU resources are freed, and the sorted times, first-frame delay
 * and peak memory go to the output file.
 */
using System.Diagnostics;
using System.Text.Json;
using RL = Raylib_cs;

namespace Tarnik.Baseline;

/// <summary>
/// `Baseline --like GAME.json [--frames N] [--msaa] [--size WxH] --out FILE`: opens the game's 540 × 960 window, loads the
/// pictures and the font the game's run loaded (with the same characters, mipmaps and filtering), then draws as many
/// textured quads and text runs per frame as the game did, painting the same number of pixels, through the same calls the
/// game's drawer makes (rlgl quads in window pixels from 1080 × 1920 canvas coordinates, text glyph by glyph). It writes the
/// same figures as the game's --perf: first frame, frame times, peak memory.
/// </summary>
public static unsafe class Program
{
    private const float CanvasWidth = 1080f, CanvasHeight = 1920f;
    /// <summary>
    /// Glyphs are rasterised at this size and scaled when drawn, so text at another size relies on
    /// the mipmaps and filter set after loading.
    /// </summary>
    private const int FontBaseSize = 56;
    private const int Quads = 0x0007;

    public static int Main(string[] args)
    {
        // Taken from the process rather than from here, so firstFrameMs includes runtime start-up;
        // kept in UTC to match the DateTime.UtcNow it is subtracted from.
        var start = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        string? like = null, output = null;
        int frames = 3600, width = 540, height = 960;
        bool msaa = false;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--like": like = args[++i]; break;
                case "--out": output = args[++i]; break;
                case "--frames": frames = int.Parse(args[++i], System.Globalization.CultureInfo.InvariantCulture); break;
                case "--msaa": msaa = true; break;
                case "--size":
                    var parts = args[++i].Split('x');
                    width = int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture);
                    height = int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
                    break;
                default:
                    Console.Error.WriteLine($"Baseline: unknown option {args[i]}");
                    return 2;
            }
        }
        if (like == null || output == null)
        {
            Console.Error.WriteLine("Baseline: --like GAME.json and --out FILE are needed.");
            return 2;
        }
        var game = JsonDocument.Parse(File.ReadAllBytes(like)).RootElement;
        var texturePaths = game.GetProperty("textures").EnumerateArray().Select(e => e.GetString()!).ToArray();
        var fontPaths = game.GetProperty("fonts").EnumerateArray().Select(e => e.GetString()!).ToArray();
        var codepoints = game.GetProperty("fontCodepoints").EnumerateArray().Select(e => e.GetInt32()).ToArray();
        // The game's figures are averages and may be fractional; a midpoint rounds to the even
        // number, so 2.5 gives 2.
        int quadCount = (int)Math.Round(game.GetProperty("quadsPerFrame").GetDouble());
        int textCount = (int)Math.Round(game.GetProperty("textsPerFrame").GetDouble());
        double pixels = game.GetProperty("canvasPixelsPerFrame").GetDouble();

        RL.Raylib.SetTraceLogLevel(RL.TraceLogLevel.Warning);
        RL.Raylib.SetConfigFlags(RL.ConfigFlags.ResizableWindow | (msaa ? RL.ConfigFlags.Msaa4xHint : 0));
        RL.Raylib.InitWindow(width, height, "Baseline");
        // Zero means no frame cap, so raylib adds no wait of its own to the timed frames.
        RL.Raylib.SetTargetFPS(0);

        var textures = new List<RL.Texture2D>();
        foreach (var p in texturePaths)
        {
            var t = RL.Raylib.LoadTexture(p);
            // Id 0 marks a picture that failed to load. It is left out, so the textures figure in
            // the output counts loaded pictures, not listed paths.
            if (t.Id == 0)
                continue;
            RL.Raylib.GenTextureMipmaps(ref t);
            RL.Raylib.SetTextureFilter(t, RL.TextureFilter.Trilinear);
            textures.Add(t);
        }
        var fonts = new List<RL.Font>();
        foreach (var p in fontPaths)
        {
            var bytes = File.ReadAllBytes(p);
            RL.Font f;
            // The arrays are pinned because native code reads them through raw pointers; the
            // extension carries its own zero byte because it is read as a C string.
            fixed (byte* data = bytes)
            fixed (int* cps = codepoints)
            fixed (byte* ext = ".ttf\0"u8)
                f = RL.Raylib.LoadFontFromMemory((sbyte*)ext, data, bytes.Length, FontBaseSize, cps, codepoints.Length);
            RL.Raylib.GenTextureMipmaps(ref f.Texture);
            RL.Raylib.SetTextureFilter(f.Texture, RL.TextureFilter.Trilinear);
            fonts.Add(f);
        }
        var font = fonts.Count > 0 ? fonts[0] : RL.Raylib.GetFontDefault();

        // The game's quads: the same count, painting the same area (in canvas pixels) between them; the rest of the text.
        float background = (float)Math.Min(pixels, CanvasWidth * CanvasHeight);
        // The first quad covers up to one canvas (2,073,600 pixels) and the others share the rest
        // equally as squares. With 3,073,600 pixels and 101 quads, 1,000,000 / 100 leaves 10,000
        // each, a side of 100.
        float side = quadCount > 1 ? MathF.Sqrt((float)Math.Max(0, pixels - background) / (quadCount - 1)) : 0f;
        // The fixed seed gives the same layout on each run, so runs can be compared.
        var rng = new Random(1);
        var spots = Enumerable.Range(0, quadCount).Select(_ => new Vector2(rng.NextSingle() * CanvasWidth, rng.NextSingle() * CanvasHeight)).ToArray();
        int[] text = "Stage 5 1234".Select(c => (int)c).ToArray();
        // The quad over the whole view shows the picture nearest the canvas's own size, as the game's stage background is
        // (1080 × 1920, shown at half size in the window), not whichever was loaded first (the logo, stretched).
        var backdrop = textures.Count > 0 ? textures.MinBy(t => Math.Abs(t.Width - CanvasWidth) + Math.Abs(t.Height - CanvasHeight)) : default;

        var frameMs = new float[frames];
        double firstFrameMs = -1;
        for (int frame = 0; frame < frames && !RL.Raylib.WindowShouldClose(); frame++)
        {
            long t0 = Stopwatch.GetTimestamp();
            int w = RL.Raylib.GetScreenWidth(), h = RL.Raylib.GetScreenHeight();
            // The smaller ratio keeps the whole canvas visible, and the offset centres it. A
            // window of 800 × 960 gives scale 0.5 and a 540 pixel wide canvas, with 130 pixels
            // left on each side.
            float scale = MathF.Min(w / CanvasWidth, h / CanvasHeight);
            var offset = new Vector2((w - CanvasWidth * scale) * 0.5f, (h - CanvasHeight * scale) * 0.5f);
            RL.Raylib.BeginDrawing();
            RL.Raylib.ClearBackground(RL.Color.Black);
            RL.Rlgl.DisableBackfaceCulling();
            for (int i = 0; i < quadCount && textures.Count > 0; i++)
            {
                // Quad 0 is the upright backdrop. The others cycle through the textures, so the
                // bound texture keeps changing when there are several, and each turns one degree
                // per frame from its own starting angle.
                if (i == 0)
                    Quad(backdrop, offset + new Vector2(CanvasWidth, CanvasHeight) * 0.5f * scale, CanvasWidth * scale, CanvasHeight * scale, 0f);
                else
                    Quad(textures[i % textures.Count], offset + spots[i] * scale, side * scale, side * scale, (i * 37 + frame) % 360);
            }
            float size = 44f * scale;
            for (int i = 0; i < textCount; i++)
            {
                // Three columns 340 apart and rows 120 apart, by integer division: text 4 is in
                // column 1, row 1, at canvas position (380, 200).
                var at = offset + new Vector2(40f + i % 3 * 340f, 80f + i / 3 * 120f) * scale;
                // Turns glyph measures at the font's base size into window pixels.
                float k = size / font.BaseSize;
                foreach (int cp in text)
                {
                    if (cp != ' ')
                        RL.Raylib.DrawTextCodepoint(font, cp, at, size, RL.Color.White);
                    // Looked up for spaces too: they are not drawn but must still move the pen.
                    int gi = RL.Raylib.GetGlyphIndex(font, cp);
                    var g = font.Glyphs[gi];
                    // A glyph with no advance of its own moves the pen by its width in the font
                    // atlas.
                    at.X += (g.AdvanceX != 0 ? g.AdvanceX : font.Recs[gi].Width) * k;
                }
            }
            RL.Rlgl.DrawRenderBatchActive();
            RL.Raylib.EndDrawing();
            // Taken after EndDrawing, so the time includes the buffer swap as well as the drawing
            // calls.
            frameMs[frame] = (float)Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            if (firstFrameMs < 0)
                firstFrameMs = (DateTime.UtcNow - start).TotalMilliseconds;
        }
        double peak = Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0;
        // Textures and fonts go before CloseWindow, which destroys the graphics context they
        // belong to.
        foreach (var t in textures)
            RL.Raylib.UnloadTexture(t);
        foreach (var f in fonts)
            RL.Raylib.UnloadFont(f);
        RL.Raylib.CloseWindow();

        // Drops the first 60 frames as warm-up, or half of a run shorter than 120, then sorts so
        // that the median and p95 can be read by index. A 100-frame run keeps 50 times and reads
        // indexes 25 and 47.
        var measured = frameMs.Skip(Math.Min(60, frames / 2)).OrderBy(x => x).ToArray();
        using var stream = File.Create(output);
        // Declared after the stream, so it is disposed first and flushes its buffer while the
        // stream is still open.
        using var jw = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        jw.WriteStartObject();
        jw.WriteNumber("firstFrameMs", Math.Round(firstFrameMs, 1));
        jw.WriteNumber("frames", frames);
        jw.WriteStartObject("frameMs");
        jw.WriteNumber("median", Math.Round(measured[measured.Length / 2], 3));
        jw.WriteNumber("mean", Math.Round(measured.Average(), 3));
        jw.WriteNumber("p95", Math.Round(measured[(int)(measured.Length * 0.95)], 3));
        jw.WriteEndObject();
        jw.WriteNumber("quadsPerFrame", quadCount);
        jw.WriteNumber("textsPerFrame", textCount);
        jw.WriteNumber("textures", textures.Count);
        jw.WriteNumber("peakMemoryMiB", Math.Round(peak, 1));
        jw.WriteEndObject();
        return 0;
    }

    /// <summary>
    /// Draws one textured quad about its centre, in window pixels. Each corner is rotated as an
    /// offset from the centre; with y pointing down, positive degrees turn it clockwise.
    /// </summary>
    private static void Quad(RL.Texture2D tex, Vector2 centre, float w, float h, float degrees)
    {
        float a = degrees * MathF.PI / 180f, c = MathF.Cos(a), s = MathF.Sin(a);
        Vector2 Corner(float x, float y) => centre + new Vector2(x * c - y * s, x * s + y * c);
        var p0 = Corner(-w / 2, -h / 2);
        var p1 = Corner(w / 2, -h / 2);
        var p2 = Corner(w / 2, h / 2);
        var p3 = Corner(-w / 2, h / 2);
        // Makes room for all four vertices before the quad begins, so a full batch is flushed
        // between quads and not inside one.
        RL.Rlgl.CheckRenderBatchLimit(4);
        RL.Rlgl.SetTexture(tex.Id);
        RL.Rlgl.Begin(Quads);
        // Corners go round the edge: top left, bottom left, bottom right, top right. Swapping two
        // neighbours would make the outline cross itself.
        Vertex(p0, 0, 0);
        Vertex(p3, 0, 1);
        Vertex(p2, 1, 1);
        Vertex(p1, 1, 0);
        RL.Rlgl.End();
    }

    /// <summary>
    /// Colour and texture coordinate are current state that rlgl stores with the next vertex, so
    /// both must be set before Vertex2f.
    /// </summary>
    private static void Vertex(Vector2 p, float u, float v)
    {
        RL.Rlgl.Color4ub(255, 255, 255, 255);
        RL.Rlgl.TexCoord2f(u, v);
        RL.Rlgl.Vertex2f(p.X, p.Y);
    }
}
