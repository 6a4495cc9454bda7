/*
 * Drives an InputField in a UiTestScene with simulated taps, text and keys, then checks its text,
 * focus, onEndEdit calls and drawn caret. Each test gets a new scene from Build and taps
 * FieldCentre to give the field the keyboard. Type and Press then queue input and step the scene
 * so that the field handles it. Text passed to onEndEdit gathers in the ended list.
 */
namespace Platform.Tests.UI;

public class InputFieldTests
{
    private static readonly Vector2 FieldCentre = new(540, 960);

    private static (UiTestScene ui, InputField field, Text label, Text hint, List<string> ended) Build()
    {
        var ui = new UiTestScene();
        var box = ui.Image("Script", null, 0, 0, 800, 80);
        var label = ui.Rect("Text", box.transform, 0, 0, 780, 70).gameObject.AddComponent<Text>();
        label.font = ui.Font();
        label.fontSize = 32;
        var hint = ui.Rect("Placeholder", box.transform, 0, 0, 780, 70).gameObject.AddComponent<Text>();
        hint.text = "Type a script";
        var field = box.gameObject.AddComponent<InputField>();
        field.textComponent = label;
        field.placeholder = hint;
        var ended = new List<string>();
        field.onEndEdit.AddListener(ended.Add);
        ui.Step();
        return (ui, field, label, hint, ended);
    }

    private static void Type(UiTestScene ui, string s)
    {
        ui.Input.TypeText(s);
        ui.Step();
    }

    /// <summary>
    /// The step lies between press and release so that the field sees the key down. The release
    /// waits for the next step, and comes before any second press of the same key.
    /// </summary>
    private static void Press(UiTestScene ui, Key k)
    {
        ui.Input.PressKey(k);
        ui.Step();
        ui.Input.ReleaseKey(k);
    }

    [Fact]
    public void ATapTakesTheKeyboardAndTypingEditsAtTheCaret()
    {
        var (ui, field, label, hint, _) = Build();
        Type(ui, "ignored");
        Assert.Equal("", field.text);
        Assert.True(hint.enabled);

        ui.Click(FieldCentre);
        Assert.True(field.isFocused);
        Type(ui, "+c,3, 150");
        Assert.Equal("+c,3, 150", field.text);
        Assert.Equal("+c,3, 150", label.text);
        Assert.False(hint.enabled);
        Assert.False(label.supportRichText);

        // Backspace leaves "+c,3, 15" and two Lefts put the caret before "15", so the 9 gives
        // "+c,3, 915".
        Press(ui, Key.Backspace);
        Press(ui, Key.Left);
        Press(ui, Key.Left);
        Type(ui, "9");
        Assert.Equal("+c,3, 915", field.text);
        Press(ui, Key.Home);
        Press(ui, Key.Delete);
        Assert.Equal("c,3, 915", field.text);
        Press(ui, Key.End);
        Type(ui, "!");
        Assert.Equal("c,3, 915!", field.text);
    }

    [Fact]
    public void EnterEndsTheEditAndEscapePutsTheTextBack()
    {
        var (ui, field, _, _, ended) = Build();
        field.text = "r,0";
        ui.Click(FieldCentre);
        Type(ui, ";cc,3");
        Press(ui, Key.Enter);
        Assert.False(field.isFocused);
        Assert.Equal(new[] { "r,0;cc,3" }, ended);

        // This edit starts from the committed "r,0;cc,3", so Escape must drop only "xyz" and not
        // go back to "r,0".
        ui.Click(FieldCentre);
        Type(ui, "xyz");
        Press(ui, Key.Escape);
        Assert.Equal("r,0;cc,3", field.text);
        Assert.False(field.isFocused);
    }

    [Fact]
    public void ATapElsewhereLetsGoOfTheKeyboard()
    {
        var (ui, field, _, _, ended) = Build();
        ui.Click(FieldCentre);
        Type(ui, "ab");
        // The box covers x 140 to 940 and y 920 to 1000, so this point misses it. Losing focus
        // must commit the text just as Enter does.
        ui.Click(new Vector2(100, 100));
        Assert.False(field.isFocused);
        Assert.Equal(new[] { "ab" }, ended);
        Type(ui, "c");
        Assert.Equal("ab", field.text);
    }

    [Fact]
    public void TheLimitCapsTheText()
    {
        var (ui, field, _, _, _) = Build();
        field.characterLimit = 4;
        ui.Click(FieldCentre);
        Type(ui, "abcdef");
        Assert.Equal("abcd", field.text);
    }

    [Fact]
    public void TheCaretStandsAfterTheTypedTextAndBlinks()
    {
        var (ui, field, label, _, _) = Build();
        ui.Click(FieldCentre);
        Type(ui, "Kc,0");
        var items = ui.Render().Items.ToArray();
        // Single throws if two text runs are drawn, so the placeholder must be hidden by now.
        var run = items.Single(i => i.kind == RenderKind.Text);
        var caret = items.Last();
        Assert.Equal(RenderKind.Quad, caret.kind);
        // The caret belongs one text width right of the run's start; 32 is the label's font size
        // from Build.
        var m = TrueTypeFont.Load(UiTestScene.FontPath);
        Assert.Equal(run.p0.X + m.MeasureWidth("Kc,0", 32), caret.p0.X, 2);
        Assert.Equal(run.p0.Y, caret.p0.Y, 2);
        // Half a blink period later the caret is off.
        ui.Step((int)(60f / field.caretBlinkRate / 2f) + 1);
        // Other quads may still be drawn, so the caret is recognised by its missing texture and
        // its width.
        Assert.DoesNotContain(ui.Render().Items.ToArray(), i => i.kind == RenderKind.Quad && i.texture == null && i.p1.X - i.p0.X == label.caretWidth);
    }
}
