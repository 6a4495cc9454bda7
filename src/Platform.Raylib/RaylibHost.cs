using System.Runtime.InteropServices;
using RL = Raylib_cs;

namespace Tarnik.Platform.Raylib;

/// <summary>
/// The window and its frame loop: input into the scene, one scene step per frame, the render list drawn, a screenshot at
/// the end if asked. Esc never closes the window (the game reads it); the close button does, after the scene has been
/// told it lost focus so the game saves.
/// </summary>
public sealed class RaylibHost : IDisposable
{
    private readonly Scene scene;
    private readonly RaylibWindowOptions options;
    private readonly TextureCache textures;
    private readonly FontLibrary fonts;
    private readonly ShaderLibrary shaders;
    private readonly RenderListDrawer drawer;
    private readonly GamepadInput gamepads = new();
    private readonly WindowMemory window;
    private Vector2 lastMouseSize;
    private bool everFocused;
    private bool focused;
    private bool open;
    private readonly List<(string path, Task<bool> written)> pendingCaptures = new();

    /// <summary>Opens the window. Check <see cref="X11Display.IsAvailable"/> first: without a display raylib crashes here.</summary>
    public RaylibHost(Scene scene, RaylibWindowOptions options)
    {
        this.scene = scene;
        this.options = options;
        RaylibLog.Apply();
        RL.Raylib.SetConfigFlags(RL.ConfigFlags.ResizableWindow | (options.Msaa ? RL.ConfigFlags.Msaa4xHint : 0));
        if (options.Perf != null)
            options.Perf.Msaa = options.Msaa;
        window = new WindowMemory(options.SettingsFiles, options.SizeGiven, scene.Log);
        var (width, height) = window.OpeningSize(options.Width, options.Height);
        RL.Raylib.InitWindow(width, height, options.Title);
        open = true;
        window.Restore(options.Width, options.Height);
        RL.Raylib.SetWindowMinSize(180, 320);
        RL.Raylib.SetExitKey(RL.KeyboardKey.Null);
        // A target of 0 runs unthrottled (frame-cost measurements).
        RL.Raylib.SetTargetFPS(options.Perf != null ? 0 : Math.Max(0, scene.Time.targetFrameRate));
        textures = new TextureCache(scene.Log, options.Preload);
        fonts = new FontLibrary(options.AssetRoot, scene.Log, options.Preload);
        shaders = new ShaderLibrary();
        drawer = new RenderListDrawer(textures, fonts, shaders);
        scene.ScreenSize = new Vector2(RL.Raylib.GetScreenWidth(), RL.Raylib.GetScreenHeight());
    }

    /// <summary>
    /// Runs frames until the window is closed or <paramref name="shouldQuit"/> says so; then <paramref name="onQuit"/>.
    /// <paramref name="afterFrame"/>, when given, runs after every frame's step (the HUD watch).
    /// </summary>
    public void Run(Func<bool> shouldQuit, Action onQuit, Action? afterFrame = null)
    {
        if (options.Director != null)
        {
            RunDirected(options.Director);
            onQuit();
            return;
        }
        var perf = options.Perf;
        while (true)
        {
            if (RL.Raylib.WindowShouldClose())
                break;
            perf?.BeginFrame();
            int w = RL.Raylib.GetScreenWidth(), h = RL.Raylib.GetScreenHeight();
            scene.ScreenSize = new Vector2(w, h);
            FeedInput(w, h);
            TrackFocus();
            scene.Step(RL.Raylib.GetFrameTime());
            afterFrame?.Invoke();
            var list = scene.Render.Build();
            perf?.EndCpu(list);
            bool last = shouldQuit();
            textures.UploadFinished();
            RL.Raylib.BeginDrawing();
            drawer.SetTime((float)RL.Raylib.GetTime());
            drawer.Draw(list, w, h);
            if (last && options.ScreenshotPath != null)
                Screenshot(options.ScreenshotPath);
            RL.Raylib.EndDrawing();
            perf?.EndFrame();
            if (last)
                break;
        }
        if (perf != null)
        {
            perf.Textures.AddRange(textures.LoadedPaths);
            perf.Fonts.AddRange(fonts.LoadedPaths);
            perf.FontCodepoints.AddRange(fonts.Codepoints);
        }
        onQuit();
    }

    // Fixed 1/60 s steps, as many per drawn frame as the director asks, unthrottled; no player input is read, so a stray
    // pointer over the window cannot change what is shown.
    private void RunDirected(IFrameDirector director)
    {
        RL.Raylib.SetTargetFPS(0);
        while (!director.Done && !RL.Raylib.WindowShouldClose())
        {
            int w = RL.Raylib.GetScreenWidth(), h = RL.Raylib.GetScreenHeight();
            var plan = director.Next(w, h);
            if (plan.Width != w || plan.Height != h)
                RL.Raylib.SetWindowSize(plan.Width, plan.Height);
            scene.ScreenSize = new Vector2(w, h);
            for (int i = 0; i < plan.Steps; i++)
                scene.Step(1f / 60f);
            var list = scene.Render.Build();
            RL.Raylib.BeginDrawing();
            drawer.SetTime((float)scene.Time.realtimeSinceStartup);
            drawer.Draw(list, w, h);
            bool captured = plan.Capture != null && plan.Width == w && plan.Height == h && CaptureInBackground(plan.Capture);
            RL.Raylib.EndDrawing();
            director.Drawn(w, h, captured);
        }
    }

    private void FeedInput(int w, int h)
    {
        var size = new Vector2(w, h);
        if (size != lastMouseSize)
        {
            // The mouse then reports canvas pixels directly.
            var fit = new CanvasFit(size);
            RL.Raylib.SetMouseOffset(-(int)MathF.Round(fit.offset.X), -(int)MathF.Round(fit.offset.Y));
            RL.Raylib.SetMouseScale(1f / fit.scale, 1f / fit.scale);
            lastMouseSize = size;
        }
        var input = scene.Input;
        var mouse = RL.Raylib.GetMousePosition();
        bool down = RL.Raylib.IsMouseButtonDown(RL.MouseButton.Left);
        if (RL.Raylib.IsMouseButtonPressed(RL.MouseButton.Left) && !down)
            input.SetPointer(mouse, true); // pressed and released within one poll: still a tap
        input.SetPointer(mouse, down);
        float wheel = RL.Raylib.GetMouseWheelMove();
        if (wheel != 0f)
            input.AddScroll(wheel);

        foreach (var (rl, key, repeats) in KeyMap.Keys)
        {
            if (RL.Raylib.IsKeyPressed(rl) || repeats && RL.Raylib.IsKeyPressedRepeat(rl))
                input.PressKey(key);
            if (RL.Raylib.IsKeyReleased(rl))
                input.ReleaseKey(key);
        }
        gamepads.Feed(input, RL.Raylib.GetFrameTime());
        if (RL.Raylib.IsKeyPressed(RL.KeyboardKey.F11))
            RL.Raylib.ToggleBorderlessWindowed();
        window.Track();
        for (int cp = RL.Raylib.GetCharPressed(); cp > 0; cp = RL.Raylib.GetCharPressed())
        {
            if (cp < 0x10000)
            {
                input.TypeChar((char)cp);
            }
            else
            {
                int v = cp - 0x10000;
                input.TypeChar((char)(0xD800 + (v >> 10)));
                input.TypeChar((char)(0xDC00 + (v & 0x3FF)));
            }
        }
    }

    private void TrackFocus()
    {
        bool now = RL.Raylib.IsWindowFocused();
        // A window manager-less display may never report focus; only a real change after focus was held counts.
        if (now)
            everFocused = true;
        if (!everFocused || now == focused)
        {
            focused = now;
            return;
        }
        focused = now;
        scene.SetApplicationFocus(now);
    }

    // Reading the frame back must happen here; encoding the PNG (the slow part) need not, and runs on a worker.
    private bool CaptureInBackground(string path)
    {
        RL.Rlgl.DrawRenderBatchActive();
        var img = RL.Raylib.LoadImageFromScreen();
        if (img.Width <= 0)
            return false;
        pendingCaptures.Add((path, Task.Run(() => Export(img, path))));
        return true;
    }

    /// <summary>Waits for the directed frames' pictures to be written; returns the paths that could not be.</summary>
    public List<string> FinishCaptures()
    {
        var failed = new List<string>();
        foreach (var (path, written) in pendingCaptures)
        {
            if (!written.GetAwaiter().GetResult())
                failed.Add(path);
        }
        pendingCaptures.Clear();
        return failed;
    }

    private unsafe bool Screenshot(string path)
    {
        RL.Rlgl.DrawRenderBatchActive();
        return Export(RL.Raylib.LoadImageFromScreen(), path);
    }

    /// <summary>Writes <paramref name="img"/> as a PNG and frees it (CPU only: safe off the window's thread).</summary>
    private unsafe bool Export(RL.Image img, string path)
    {
        // The program checked at start that the folder is there; it makes the file, never folders.
        var full = Path.GetFullPath(path);
        var bytes = System.Text.Encoding.UTF8.GetBytes(full + "\0");
        bool ok;
        fixed (byte* p = bytes)
            ok = RL.Raylib.ExportImage(img, (sbyte*)p);
        RL.Raylib.UnloadImage(img);
        if (!ok)
            scene.Log.Error($"Screenshot could not be written: {full}");
        return ok;
    }

    /// <summary>Working directory as raylib sees it (screenshots taken with F12 land there).</summary>
    public static unsafe string WorkingDirectory() => Marshal.PtrToStringUTF8((IntPtr)RL.Raylib.GetWorkingDirectory()) ?? "";

    public void Dispose()
    {
        FinishCaptures();
        if (!open)
            return;
        open = false;
        window.Save();
        shaders.Dispose();
        fonts.Dispose();
        textures.Dispose();
        RL.Raylib.CloseWindow();
    }
}
