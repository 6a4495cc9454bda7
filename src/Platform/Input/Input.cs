namespace Tarnik.Platform;

/// <summary>The frame's pointer, keys and typed characters. The backend (or a test) feeds it before each frame; Updates read it.</summary>
public sealed class Input
{
    private readonly HashSet<Key> down = new();
    private readonly HashSet<Key> pressed = new();
    private readonly char[] typed = new char[64];
    private int typedCount;
    private string? typedText;

    /// <summary>Pointer position in canvas pixels (1080 × 1920 reference, y down).</summary>
    public Vector2 mousePosition { get; private set; }
    public bool mouseHeld { get; private set; }
    public bool mouseDownThisFrame { get; private set; }
    public bool mouseUpThisFrame { get; private set; }
    public float scrollDelta { get; private set; }

    public void SetPointer(Vector2 canvasPosition, bool held)
    {
        mousePosition = canvasPosition;
        if (held && !mouseHeld)
            mouseDownThisFrame = true;
        if (!held && mouseHeld)
            mouseUpThisFrame = true;
        mouseHeld = held;
    }

    public void AddScroll(float delta) => scrollDelta += delta;

    public void PressKey(Key k)
    {
        down.Add(k);
        pressed.Add(k);
    }

    public void ReleaseKey(Key k) => down.Remove(k);

    /// <summary>Adds a character typed this frame (printable text only; editing keys come as keys).</summary>
    public void TypeChar(char c)
    {
        if (char.IsControl(c) || typedCount == typed.Length)
            return;
        typed[typedCount++] = c;
        typedText = null;
    }

    /// <summary>Types every character of <paramref name="text"/> (tests, paste).</summary>
    public void TypeText(string text)
    {
        foreach (char c in text)
            TypeChar(c);
    }

    /// <summary>The characters typed this frame, in order.</summary>
    public ReadOnlySpan<char> typedChars => typed.AsSpan(0, typedCount);

    /// <summary>The characters typed this frame as a string ("" when none; made only when asked for and something was typed).</summary>
    public string inputString => typedCount == 0 ? "" : typedText ??= new string(typed, 0, typedCount);

    public bool GetMouseButtonDown(int button) => button == 0 && mouseDownThisFrame;
    public bool GetMouseButtonUp(int button) => button == 0 && mouseUpThisFrame;
    public bool GetMouseButton(int button) => button == 0 && mouseHeld;
    public bool GetKeyDown(Key k) => pressed.Contains(k);
    public bool GetKey(Key k) => down.Contains(k);

    internal void EndFrame()
    {
        pressed.Clear();
        mouseDownThisFrame = false;
        mouseUpThisFrame = false;
        scrollDelta = 0;
        typedCount = 0;
        typedText = null;
    }
}
