/*
 * Measures the time and allocations of stepping a large UI scene and building its render list. The
 * scene is built and settled once in the global setup, so the measured method sees only steady
 * frames.
 */
using BenchmarkDotNet.Attributes;

namespace Tarnik.Bench;

/// <summary>One frame of a full screen of UI: 300 elements (images, texts with rich colour tags, buttons) on one canvas.</summary>
[MemoryDiagnoser]
public class UiFrameBenchmark
{
    private Scene scene = null!;

    [GlobalSetup]
    public void Setup() => scene = UiScenes.Screen300();

    [Benchmark]
    public int Frame()
    {
        scene.Step(1f / 60f);
        return scene.Render.Build().Count;
    }
}

public static class UiScenes
{
    public static Scene Screen300()
    {
        // The font and panel sprite are loaded from real assets, so without the folder the set-up
        // stops here.
        var root = Resources.FindAssetRoot() ?? throw new InvalidOperationException("no assets folder");
        var scene = new Scene(new SceneServices { Rng = new Rng(5), Files = new MemoryFiles(), Log = new MemoryLog(), AssetRoot = root });
        var font = scene.Resources.LoadFont("Fonts/DejaVuSans-Bold");
        var panel = scene.Resources.LoadSprite("Graphic/UI/Atlas_UI", "panel_cream");
        scene.BeginBuild();
        new GameObject(scene, "Camera").AddComponent<Camera>().MakeMain();
        var canvasGo = new GameObject(scene, "Canvas", null, ui: true);
        canvasGo.AddComponent<Canvas>();
        // Each cell adds three UI objects (a button with its image, a label and an icon), so 100
        // cells make the 300 elements.
        for (int i = 0; i < 100; i++)
        {
            var cell = new GameObject(scene, "Cell" + i, canvasGo.transform, ui: true);
            var rt = (RectTransform)cell.transform;
            rt.sizeDelta = new Vector2(200, 80);
            // Five columns 210 apart and twenty rows 90 apart: cell 7 is in column 2, row 1, at
            // (0, -770).
            rt.anchoredPosition = new Vector2(i % 5 * 210 - 420, i / 5 * 90 - 860);
            var img = cell.AddComponent<Image>();
            img.sprite = panel;
            img.type = Image.Type.Sliced;
            cell.AddComponent<Button>();

            var label = new GameObject(scene, "Label", cell.transform, ui: true);
            ((RectTransform)label.transform).sizeDelta = new Vector2(200, 80);
            var txt = label.AddComponent<Text>();
            txt.font = font;
            txt.fontSize = 28;
            txt.text = "<color=#FFD040FF>" + i + "</color> apples";

            var icon = new GameObject(scene, "Icon", cell.transform, ui: true);
            ((RectTransform)icon.transform).sizeDelta = new Vector2(40, 40);
            icon.AddComponent<Image>().color = Color.Red;
        }
        scene.EndBuild();
        // One second of scene time, run here to keep first-frame work out of the measurement.
        for (int i = 0; i < 60; i++)
            scene.Step(1f / 60f);
        return scene;
    }
}
