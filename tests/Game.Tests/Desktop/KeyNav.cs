using Tarnik;

namespace Game.Tests.Desktop;

/// <summary>Steering the real scene by keys, as a player without a mouse does.</summary>
internal static class KeyNav
{
    public const string Menu = "Canvas/Screens/MainMenu/";

    public static string PathOf(GameObject? go)
    {
        if (go == null)
            return "(none)";
        var s = go.name;
        for (var t = go.transform.parent; t != null; t = t.parent)
            s = t.name + "/" + s;
        return s;
    }

    public static string Focused(GameHost h) => PathOf(h.Scene.Ui.focused);

    public static bool Showing(GameHost h, AniUI.AniUITag tag) => h.Game.clsUIManager.IsUIShow(tag);

    public static void MenuReady(GameHost h)
    {
        h.StepUntil(() => Showing(h, AniUI.AniUITag.MAIN), 3f, "main menu");
        h.StepSeconds(2.5f); // the menu's groups fly in
    }

    public static bool KnifeReady(GameHost h) => h.Game.canThrowKnife && h.Game.knifes.Count > 0;

    /// <summary>Presses keys one after another, a frame apart, with a few frames between for the screen to answer.</summary>
    public static void Keys(GameHost h, params Key[] keys)
    {
        foreach (var k in keys)
        {
            h.PressKey(k);
            h.Step(2);
        }
    }

    /// <summary>Shows the focus (the first key only shows it) and checks it landed on a control.</summary>
    public static void ShowFocus(GameHost h)
    {
        Keys(h, Key.Tab);
        Assert.True(h.Scene.Ui.focusVisible, "the focus did not show");
    }

    /// <summary>Moves the focus by Tab until the control at <paramref name="path"/> has it, then presses Enter.</summary>
    public static void TabTo(GameHost h, string path, float seconds = 5f)
    {
        h.StepUntil(() =>
        {
            if (Focused(h) == path)
                return true;
            Keys(h, Key.Tab);
            return Focused(h) == path;
        }, seconds, "focus on " + path);
    }

    public static void Press(GameHost h, string path, float seconds = 5f)
    {
        TabTo(h, path, seconds);
        Keys(h, Key.Enter);
    }
}
