namespace Tarnik.Platform;

/// <summary>Stand-in for the UI canvas until the UI model lands.</summary>
public sealed class Canvas : Behaviour
{
    public int sortingOrder;

    /// <summary>Window pixel of a UI world position (canvas pixels, y up).</summary>
    public Vector2 WorldToScreenPoint(Vector3 uiWorld) =>
        new CanvasFit(scene.ScreenSize).CanvasToScreen(new Vector2(uiWorld.X, CanvasFit.CanvasHeight - uiWorld.Y));
}
