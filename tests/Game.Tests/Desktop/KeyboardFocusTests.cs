/*
 * Drives the real scene with key presses and checks which control has the focus, by its path in
 * the object tree. Most tests wait for the menu, open a screen and call ShowFocus, because the
 * first key only makes the focus visible and does nothing else. After that, keys move or press,
 * and the helpers in KeyNav step a few frames after each key so that the screen can answer.
 * Screens are opened through the UI manager where the way there is not what is tested.
 */
using Tarnik;
using static Game.Tests.Desktop.KeyNav;

namespace Game.Tests.Desktop;

/// <summary>Every screen by keys: where the focus starts, where the arrows and Tab take it, what Enter and Esc do.</summary>
public sealed class KeyboardFocusTests
{
    /// <summary>
    /// Brings up the named screen, starting from the menu. "main" matches no case and simply stays
    /// there, and so would a misspelt name.
    /// </summary>
    private static void Open(GameHost h, string screen)
    {
        MenuReady(h);
        var ui = h.Game.clsUIManager;
        switch (screen)
        {
            case "shop":
                ui.OnShowUIShop();
                break;
            case "challenges":
                ui.OnShowUIChallengesSel();
                break;
            case "settings":
                ui.OnShowUIConfig();
                break;
            case "lost":
                // The lost screen needs a running game, so one is started and ended by hand once a
                // knife is ready.
                ui.OnShowUIGame(10000, 1);
                h.StepUntil(() => KnifeReady(h), 3f, "game");
                h.Game.GameOver(false);
                h.StepUntil(() => Showing(h, AniUI.AniUITag.PLAYLOST), 5f, "lost screen");
                break;
        }
        // Gives the screen time to come to rest before focus is tested; controls that are still
        // moving could change which one is the neighbour.
        h.StepSeconds(2.5f);
    }

    [Theory]
    [InlineData("main", Menu + "Play/BtnPlay", Key.Down, Menu + "Challenges/BtnChallenges")]
    [InlineData("main", Menu + "Play/BtnPlay", Key.Up, "Canvas/Hud/Apples")]
    [InlineData("settings", "Canvas/Screens/Settings/Bottom/Panel/Row0/Switch", Key.Down, "Canvas/Screens/Settings/Bottom/Panel/Row1/Switch")]
    [InlineData("lost", "Canvas/Screens/PlayLost/Bottom/BtnRestart", Key.Down, "Canvas/Screens/PlayLost/Bottom/BtnHome")]
    [InlineData("shop", "Canvas/Screens/Shop/Body/Pages/Panel/List/Content/", Key.Up, "Canvas/Screens/Shop/Body/Pages/Tab")]
    [InlineData("challenges", "Canvas/Screens/Challenges/Panel/List/Content/", Key.Down, "Canvas/Screens/Challenges/Panel/List/Content/")]
    public void EachScreenStartsOnItsFirstControlAndTheArrowsMoveToTheNeighbour(string screen, string start, Key key, string next)
    {
        using var h = new GameHost();
        Open(h, screen);
        ShowFocus(h);
        var first = Focused(h);
        // The expected paths are prefixes, since rows in the shop and challenge lists have names
        // of their own below Content.
        Assert.StartsWith(start, first);
        Keys(h, key);
        Assert.StartsWith(next, Focused(h));
        // Needed for the challenge list, where start and next are the same prefix: without this
        // check a focus that never moved would pass.
        Assert.NotEqual(first, Focused(h));
    }

    [Theory]
    [InlineData("main")]
    [InlineData("settings")]
    [InlineData("lost")]
    public void TabVisitsEveryControlInReadingOrderAndWraps(string screen)
    {
        using var h = new GameHost();
        Open(h, screen);
        ShowFocus(h);
        var order = h.Scene.Ui.FocusCandidates().Select(PathOf).ToList();
        Assert.True(order.Count >= 3, string.Join(", ", order));
        // Reading order: rows from the top, so the apples counter at the top right comes first.
        Assert.Equal("Canvas/Hud/Apples", order[0]);
        // The focus does not start at the top of the order: on the menu it is on Play, while the
        // apples counter comes first. The expected round is therefore counted from here.
        int at = order.IndexOf(Focused(h));
        Assert.True(at >= 0, Focused(h));
        var visited = new List<string>();
        for (int i = 0; i < order.Count; i++)
        {
            Keys(h, Key.Tab);
            visited.Add(Focused(h));
        }
        // With five controls and a start at 2 this gives 3, 4, 0, 1, 2: past the end, round to the
        // top and back to the start.
        var expected = Enumerable.Range(1, order.Count).Select(i => order[(at + i) % order.Count]).ToList();
        Assert.Equal(expected, visited);
        // Shift is held down on the input itself, because it has to stay down over the frames in
        // which Tab is handled.
        h.Scene.Input.PressKey(Key.Shift);
        Keys(h, Key.Tab);
        h.Scene.Input.ReleaseKey(Key.Shift);
        // The count is added before the remainder is taken because at may be 0, and -1 % 5 is -1
        // in C#, not 4.
        Assert.Equal(order[(at - 1 + order.Count) % order.Count], Focused(h));
    }

    [Fact]
    public void TheFirstKeyOnlyShowsTheFocusAndAPointerPressHidesItAgain()
    {
        using var h = new GameHost();
        MenuReady(h);
        var ring = h.Find("FocusLayer/Ring");
        Assert.False(ring.activeSelf);
        // Enter is the strictest key to try first: had it also pressed Play, the menu would be
        // gone.
        Keys(h, Key.Enter);
        Assert.True(Showing(h, AniUI.AniUITag.MAIN), "the first Enter pressed a control the player could not see");
        Assert.Equal(Menu + "Play/BtnPlay", Focused(h));
        Assert.True(ring.activeSelf);
        // The ring stands around the focused control.
        var ringRect = ((RectTransform)ring.transform).GetCanvasRect();
        var play = ((RectTransform)h.Find(Menu + "Play/BtnPlay").transform).GetCanvasRect();
        // All four edges are compared strictly, so a ring that only touches the edge of the button
        // fails.
        Assert.True(ringRect.xMin < play.xMin && ringRect.xMax > play.xMax && ringRect.yMin < play.yMin && ringRect.yMax > play.yMax,
            $"ring {ringRect} around {play}");
        h.ClickAt(new Vector2(20f, 1900f));
        Assert.False(h.Scene.Ui.focusVisible);
        Assert.False(ring.activeSelf);
    }

    [Fact]
    public void EnterPressesTheFocusedControl()
    {
        using var h = new GameHost();
        MenuReady(h);
        ShowFocus(h);
        // ShowFocus has used up the first key, so Down really moves from Play to Challenges and
        // Enter presses it.
        Keys(h, Key.Down, Key.Enter);
        h.StepUntil(() => Showing(h, AniUI.AniUITag.CHALLENGES_SEL), 2f, "challenge list");
        Keys(h, Key.Escape);
        MenuReady(h);
        // The ring stayed on: the menu's Play has the focus again, and Space presses it like Enter.
        Assert.Equal(Menu + "Play/BtnPlay", Focused(h));
        Keys(h, Key.Space);
        h.StepUntil(() => Showing(h, AniUI.AniUITag.GAME) && KnifeReady(h), 3f, "game");
    }

    [Fact]
    public void GreyedAndHiddenControlsAreSkipped()
    {
        using var h = new GameHost();
        MenuReady(h);
        // One control is greyed and the other switched off, both before the focus is shown, so the
        // two ways of dropping out are tested together.
        h.Find(Menu + "Challenges/BtnChallenges").GetComponent<Button>()!.interactable = false;
        h.Find(Menu + "BottomBtns/BtnShop").SetActive(false);
        ShowFocus(h);
        var order = h.Scene.Ui.FocusCandidates().Select(PathOf).ToList();
        Assert.DoesNotContain(Menu + "Challenges/BtnChallenges", order);
        Assert.DoesNotContain(Menu + "BottomBtns/BtnShop", order);
        Keys(h, Key.Down);
        // Down from Play normally lands on Challenges; with that greyed out, the focus goes on to
        // the bottom row.
        Assert.StartsWith(Menu + "BottomBtns/", Focused(h));
        // The settings' secret tester tap area is no control a player would steer to.
        h.Game.clsUIManager.OnShowUIConfig();
        h.StepSeconds(2.5f);
        Assert.DoesNotContain(h.Scene.Ui.FocusCandidates(), g => g.name == "TesterTap");
    }

    [Fact]
    public void ADialogTakesTheFocusAndEscStillAnswersNo()
    {
        using var h = new GameHost();
        MenuReady(h);
        h.Game.clsUIManager.OnShowUIGame(10000, 1);
        h.StepUntil(() => KnifeReady(h), 3f, "game");
        Keys(h, Key.Escape);
        // In a game Escape does not leave at once but opens the dialog, with Yes focused.
        Assert.True(h.Game.clsUITopDlg.gameObject.activeSelf);
        h.Step(30);
        Assert.Equal("Canvas/Dialogs/TopDlg/Card/Btns/BtnYes", Focused(h));
        // Only the dialog's buttons can be reached while it is up.
        Assert.All(h.Scene.Ui.FocusCandidates(), g => Assert.StartsWith("Canvas/Dialogs/TopDlg/", PathOf(g)));
        Keys(h, Key.Left);
        Assert.Equal("Canvas/Dialogs/TopDlg/Card/Btns/BtnNo", Focused(h));
        Keys(h, Key.Escape);
        Assert.False(h.Game.clsUITopDlg.gameObject.activeSelf);
        // The dialog is gone and the game still shows, so the answer was no; yes would have led to
        // the menu.
        Assert.True(Showing(h, AniUI.AniUITag.GAME));
        // Back in the game the keys belong to the play field: no ring, the arrows move nothing.
        h.Step(2);
        Assert.True(h.Scene.Ui.submitTargetActive);
        Assert.False(h.Scene.Ui.ShowsFocusRing);
        Keys(h, Key.Escape);
        h.Step(30);
        // The dialog was last closed with No focused. Enter now leads to the menu, so the second
        // opening must have put the focus back on Yes.
        Keys(h, Key.Enter);
        h.StepUntil(() => Showing(h, AniUI.AniUITag.MAIN), 2f, "menu after yes");
    }

    [Fact]
    public void TheShopListScrollsToKeepTheFocusedRowInViewAndTheFocusFollowsTheWheel()
    {
        using var h = new GameHost();
        Open(h, "shop");
        var list = h.Find("Canvas/Screens/Shop/Body/Pages/Panel/List").GetComponent<ListView>()!;
        // If everything fitted on the page, the loop below would not run once and its row checks
        // would prove nothing.
        Assert.True(list.ScrollSize > 0f, "the shop page is too short to scroll");
        ShowFocus(h);
        var view = list.rectTransform.GetCanvasRect();
        // Goes down until the list is at its end, with 30 presses as a limit so that a stuck focus
        // cannot loop forever.
        for (int i = 0; i < 30 && list.ScrollPosition < list.ScrollSize; i++)
        {
            Keys(h, Key.Down);
            var row = ((RectTransform)h.Scene.Ui.focused!.transform).GetCanvasRect();
            // The whole row has to be inside the list after every press, with half a unit of slack
            // for rounding.
            Assert.True(row.yMin >= view.yMin - 0.5f && row.yMax <= view.yMax + 0.5f, $"row {row} outside the list {view}");
        }
        Assert.True(list.ScrollPosition > 0f, "the list never scrolled");
        Assert.StartsWith("Canvas/Screens/Shop/Body/Pages/Panel/List/", Focused(h));

        // The wheel takes the list back to the top; the focus follows onto a row still in view.
        h.Scene.Input.SetPointer(view.center, false);
        for (int i = 0; i < 20; i++)
        {
            h.Scene.Input.AddScroll(5f);
            h.Step();
        }
        // Lets the scrolling come to rest before the position is compared, with a tolerance of 1.
        h.Step(60);
        Assert.Equal(0f, list.ScrollPosition, 1f);
        Assert.True(h.Scene.Ui.focusVisible);
        var now = ((RectTransform)h.Scene.Ui.focused!.transform).GetCanvasRect();
        Assert.StartsWith("Canvas/Screens/Shop/Body/Pages/Panel/List/", Focused(h));
        // Overlapping is enough here: after the wheel the focused row may be partly cut off,
        // unlike after a key press.
        Assert.True(now.Overlaps(view), $"focused row {now} is out of the list {view}");
    }
}
