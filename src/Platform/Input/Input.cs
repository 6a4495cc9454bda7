namespace Tarnik.Platform;

public enum Key
{
    None,
    Space,
    Escape,
    Enter,
    Backspace,
    F11,
    F12,
}

/// <summary>The frame's pointer and keys. The backend (or a test) feeds it before each frame; Updates read it.</summary>
public sealed class Input
{
    private readonly HashSet<Key> down = new();
    private readonly HashSet<Key> pressed = new();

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
    }
}
