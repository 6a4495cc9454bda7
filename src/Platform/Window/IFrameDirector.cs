namespace Tarnik.Platform;

/// <summary>
/// Drives a window frame by frame instead of the player and the wall clock (the screen tour): the window asks for the next
/// plan, runs it, and reports what the frame really was.
/// </summary>
public interface IFrameDirector
{
    /// <summary>True once nothing is left to show; the window then closes.</summary>
    bool Done { get; }

    /// <summary>The plan of the next frame, given the window's size now.</summary>
    FramePlan Next(int width, int height);

    /// <summary>The frame of the last plan was drawn at this size; <paramref name="captured"/> when its PNG was written.</summary>
    void Drawn(int width, int height, bool captured);
}
