using Tarnik;
using static Game.Tests.Desktop.KeyNav;

namespace Game.Tests.Desktop;

/// <summary>Space and Enter throw in the same pass as a click: before physics, so the knife leaves on that very frame.</summary>
public sealed class ThrowKeyTests
{
    private static GameHost InGame()
    {
        var h = new GameHost(seed: 77);
        MenuReady(h);
        h.Game.clsUIManager.OnShowUIGame(10000, 1);
        h.StepUntil(() => KnifeReady(h), 3f, "game");
        h.Step(30);
        return h;
    }

    /// <summary>The waiting knife's place over the frames from the throw on, thrown by a pointer press or by a key.</summary>
    private static List<Vector3> Flight(Key? key)
    {
        // One game at a time: the game manager is the one registered last.
        using var h = InGame();
        var knife = h.Game.knifes[^1].transform;
        var area = ((RectTransform)h.Find(h.ThrowAreaPath!).transform).GetCanvasCenter();
        if (key is Key k)
            h.Scene.Input.PressKey(k);
        else
            h.Scene.Input.SetPointer(area, true);
        var path = new List<Vector3>();
        for (int frame = 0; frame < 8; frame++)
        {
            h.Step();
            if (frame == 0)
            {
                Assert.False(h.Game.canThrowKnife, "the throw did not start on the frame of the press");
                if (key is Key k2)
                    h.Scene.Input.ReleaseKey(k2);
                else
                    h.Scene.Input.SetPointer(area, false);
            }
            path.Add(knife.position);
        }
        Assert.True(path[^1].Y > h.Game.transKnifeSpawn.position.Y + 0.5f, "the knife did not fly");
        return path;
    }

    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.Enter)]
    public void AKeyThrowsOnTheSameFrameAsAPressOfThePointer(Key key)
    {
        var byPointer = Flight(null);
        var byKey = Flight(key);
        // Physics runs after the input pass, so a knife thrown there has moved by the end of that same frame.
        Assert.NotEqual(byPointer[0], InGameSpawn());
        Assert.Equal(byPointer, byKey);
    }

    private static Vector3 InGameSpawn()
    {
        using var h = InGame();
        return h.Game.knifes[^1].transform.position;
    }

    [Fact]
    public void NoKeyThrowsThroughTheLeaveQuestion()
    {
        using var h = InGame();
        int icons = h.Game.clsUIGame.clsPlayerKnives.nCur;
        Keys(h, Key.Escape);
        Assert.True(h.Game.clsUITopDlg.gameObject.activeSelf);
        // Hammering Space as the question comes up neither throws nor answers it.
        for (int i = 0; i < 5; i++)
            Keys(h, Key.Space);
        Assert.True(h.Game.clsUITopDlg.gameObject.activeSelf, "a stray Space answered the question that just came up");
        Assert.True(h.Game.canThrowKnife);
        Assert.Equal(icons, h.Game.clsUIGame.clsPlayerKnives.nCur);
    }

    [Fact]
    public void TabBringsTheRingOntoTheHudsControlsAndTheNextThrowKeyPressesItOnce()
    {
        using var h = InGame();
        Assert.False(h.Scene.Ui.ShowsFocusRing);
        TabTo(h, "Canvas/Screens/Game/BtnHome");
        Assert.True(h.Scene.Ui.ShowsFocusRing);
        Assert.True(h.Game.canThrowKnife, "moving the ring threw a knife");
        Keys(h, Key.Space);
        Assert.True(h.Game.clsUITopDlg.gameObject.activeSelf, "Space did not press the home button in the ring");
        Assert.True(h.Game.canThrowKnife);
        Keys(h, Key.Escape);
        Assert.False(h.Game.clsUITopDlg.gameObject.activeSelf);
        h.Step(5);
        Assert.False(h.Scene.Ui.ShowsFocusRing);
        Keys(h, Key.Space);
        Assert.False(h.Game.canThrowKnife, "back on the play field Space did not throw");
    }
}
