namespace Tarnik;

/// <summary>
/// The main canvas, 1080 × 1920 fitted into the window, and its three layers in drawing order: the screens (menu, HUD,
/// results...), the counters that stay on screen over every screen (the apples), and the dialogs on top of everything.
/// </summary>
internal static class CanvasScene
{
    public const string CanvasName = "Canvas";

    public static SceneCanvas Build(SceneContext ctx)
    {
        var go = new GameObject(ctx.scene, CanvasName, null, ui: true);
        var canvas = go.AddComponent<Canvas>();
        ctx.scene.Ui.defaultFont = ctx.font;
        return new SceneCanvas
        {
            root = canvas,
            screensLayer = UiParts.Stretch(ctx, "Screens", go.transform),
            hudLayer = UiParts.Stretch(ctx, "Hud", go.transform),
            dialogsLayer = UiParts.Stretch(ctx, "Dialogs", go.transform),
        };
    }
}
