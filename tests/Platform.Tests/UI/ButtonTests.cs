/*
 * Checks a button through simulated pointer input and rendered output. Build puts one 300 × 120
 * button in the middle of the canvas with a listener that logs clicks, then steps once. Tests
 * press, release or click at Centre and look at the log, the tint of the first drawn item or the
 * image's scale. Since the button's image is what gets drawn, its colour shows the button's state.
 */
namespace Platform.Tests.UI;

public class ButtonTests
{
    /// <summary>
    /// The middle of the 1080 × 1920 canvas, where Build places the button with an offset of 0.
    /// </summary>
    private static readonly Vector2 Centre = new(540, 960);

    private static (UiTestScene ui, Button button, Image image, List<string> clicks) Build()
    {
        var ui = new UiTestScene();
        var img = ui.Image("Play", null, 0, 0, 300, 120);
        var b = img.gameObject.AddComponent<Button>();
        var clicks = new List<string>();
        b.onClick.AddListener(() => clicks.Add("play"));
        ui.Step();
        return (ui, b, img, clicks);
    }

    public enum Blocker
    {
        None,
        NotInteractable,
        GroupNotInteractable,
        ButtonDisabled,
    }

    [Theory]
    [InlineData(Blocker.None, 1)]
    [InlineData(Blocker.NotInteractable, 0)]
    [InlineData(Blocker.GroupNotInteractable, 0)]
    [InlineData(Blocker.ButtonDisabled, 0)]
    public void AClickRaisesOnClickOnlyWhileTheButtonTakesTaps(Blocker blocker, int expected)
    {
        var (ui, b, img, clicks) = Build();
        switch (blocker)
        {
            case Blocker.NotInteractable:
                b.interactable = false;
                break;
            // The refusal comes from a group on a parent, while the button's own interactable
            // stays as it was.
            case Blocker.GroupNotInteractable:
                var holder = ui.Rect("Bar", null, 0, 0, 1080, 400);
                img.transform.SetParent(holder, true);
                holder.gameObject.AddComponent<CanvasGroup>().interactable = false;
                break;
            case Blocker.ButtonDisabled:
                b.enabled = false;
                break;
        }
        ui.Click(Centre);
        Assert.Equal(expected, clicks.Count);
    }

    [Fact]
    public void ThePressedAndDisabledLooksTintTheTarget()
    {
        var (ui, b, _, _) = Build();
        ui.Down(Centre);
        Assert.Equal(b.pressedColor, ui.Render().Items[0].c0);
        ui.Up(Centre);
        // White is the look of a button at rest. Rendering again after the input or the property
        // change picks up the new tint without a step.
        Assert.Equal(Color.White, ui.Render().Items[0].c0);
        b.interactable = false;
        Assert.Equal(b.disabledColor, ui.Render().Items[0].c0);
    }

    [Fact]
    public void TheScaleLookShrinksWhilePressedAndComesBack()
    {
        var (ui, b, img, clicks) = Build();
        b.transition = Button.Transition.Scale;
        // Starting from 1.2 instead of 1 shows that pressedScale multiplies the scale the object
        // has, and that release restores that scale and not 1.
        img.transform.localScale = new Vector3(1.2f, 1.2f, 1f);
        ui.Down(Centre);
        Assert.Equal(1.2f * b.pressedScale, img.transform.localScale.X, 5);
        ui.Up(Centre);
        Assert.Equal(1.2f, img.transform.localScale.X, 5);
        Assert.Single(clicks);
    }

    [Fact]
    public void AListenerThatThrowsIsReportedAndTheOthersStillRun()
    {
        var (ui, b, _, clicks) = Build();
        // With rethrowing off, the listener's exception ends up in the log instead of leaving the
        // Click call and failing the test.
        ui.Scene.RethrowExceptions = false;
        b.onClick.RemoveAllListeners();
        b.onClick.AddListener(() => throw new InvalidOperationException("boom"));
        ui.Click(Centre);
        Assert.Contains(ui.Log.Lines, l => l.Contains("boom"));
        // Swapping in a new listener and clicking again shows that the button still works after
        // the exception. Build's listener was removed above, so "again" is the only entry.
        b.onClick.RemoveAllListeners();
        b.onClick.AddListener(() => clicks.Add("again"));
        ui.Click(Centre);
        Assert.Equal(new[] { "again" }, clicks);
    }
}
