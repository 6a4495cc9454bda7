namespace Tarnik.Platform;

/// <summary>
/// What a directed window does in one drawn frame: how many fixed 1/60 s scene steps to run before drawing, the window size
/// wanted, and the PNG to write from the frame once the window has that size (null for none).
/// </summary>
public readonly record struct FramePlan(int Steps, int Width, int Height, string? Capture);
