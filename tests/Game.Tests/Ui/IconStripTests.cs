/*
 * Checks two strips of ready-made icons that are shown, hidden and recoloured rather than rebuilt:
 * hearts counted in halves, and knives used up one by one. The helpers build a strip with a chosen
 * number of icons, and the Looks methods turn it into a string with one letter per icon. No frames
 * are stepped, so the tests see what the calls do immediately.
 */
using Tarnik;

namespace Game.Tests.Ui;

public sealed class IconStripTests
{
    private static readonly Color On = Color.Hex("#E53935");
    private static readonly Color Off = Color.Hex("#3A3A4A");

    private static readonly AnimatorController Pop = MakePop();

    private static AnimatorController MakePop()
    {
        var c = new AnimatorController("pop");
        var idle = c.AddState("idle");
        // One state that returns to itself on OnTouch is enough, since the tests only ask whether
        // the trigger is set.
        c.AddTransition(idle, idle, IconHeart.OnTouch);
        return c;
    }

    private static IconHearts Hearts(UiRig rig, int icons)
    {
        var row = rig.UiObject("Hearts").AddComponent<IconHearts>();
        for (int i = 0; i < icons; i++)
        {
            var go = rig.UiObject("Heart" + i, row.transform);
            // Added before the IconHeart on the same object; aniScale is not assigned here, yet
            // the pop test reads the animator through it.
            go.AddComponent<Animator>().controller = Pop;
            var h = go.AddComponent<IconHeart>();
            h.imgHeart = rig.UiObject("Whole", go.transform).AddComponent<Image>();
            h.imgHeartHalf = rig.UiObject("Half", go.transform).AddComponent<Image>();
            h.colorActive = On;
            h.colorUnactive = Off;
            row.lstIconHearts.Add(h);
        }
        return row;
    }

    /// <summary>
    /// The order of the checks matters: a hidden icon is "-" whatever its colour, and a shown half
    /// wins over the colour of the whole heart.
    /// </summary>
    private static string Look(IconHeart h) =>
        !h.imgHeart.gameObject.activeSelf ? "-" : h.imgHeartHalf.gameObject.activeSelf ? "h" : h.imgHeart.color == On ? "F" : "e";

    private static string Looks(IconHearts row) => string.Concat(row.lstIconHearts.Select(Look));

    /// <summary>
    /// Both numbers count halves. With 3 of 6, three icons are in use: the last takes two halves,
    /// the middle one the remaining half, and the first is empty. With a maximum of 4 only two
    /// icons are used and the third is hidden.
    /// </summary>
    [Theory]
    [InlineData(3, 6, "ehF")]
    [InlineData(6, 6, "FFF")]
    [InlineData(0, 6, "eee")]
    [InlineData(2, 4, "eF-")]
    [InlineData(1, 2, "h--")]
    public void HalfHeartsFillFromTheHighestUsedIconDown(int cv, int mv, string looks)
    {
        var rig = new UiRig();
        var row = Hearts(rig, 3);
        row.SetHeart(cv, mv);
        Assert.Equal(looks, Looks(row));
    }

    [Fact]
    public void OnlyACountChangeAtTheSameMaximumPops()
    {
        var rig = new UiRig();
        var row = Hearts(rig, 3);
        row.SetHeart(6, 6);
        // The first call also sets the maximum, so it does not count as a change that pops.
        Assert.False(row.lstIconHearts[0].aniScale!.IsTriggerSet(IconHeart.OnTouch));
        row.SetHeart(5, 6);
        // Going from 6 to 5 alters one icon's look, but the whole row pops.
        Assert.All(row.lstIconHearts, h => Assert.True(h.aniScale!.IsTriggerSet(IconHeart.OnTouch)));
    }

    [Fact]
    public void AHiddenHeartStaysHidden()
    {
        var rig = new UiRig();
        var row = Hearts(rig, 3);
        row.SetHeart(2, 2);
        // Raising the maximum to 6 does not bring back the two icons hidden by the maximum of 2.
        row.SetHeart(6, 6);
        Assert.Equal("F--", Looks(row));
    }

    private static IconKnives Knives(UiRig rig, int icons)
    {
        var strip = rig.UiObject("Knives").AddComponent<IconKnives>();
        strip.iconActive = On;
        strip.iconDeactive = Off;
        for (int i = 0; i < icons; i++)
            strip.lstIconKnives.Add(rig.UiObject("Knife" + i, strip.transform).AddComponent<Image>());
        return strip;
    }

    private static string Looks(IconKnives s) =>
        string.Concat(s.lstIconKnives.Select(i => !i.gameObject.activeSelf ? "-" : i.color == On ? "A" : "d"));

    [Fact]
    public void KnifeIconsAreUsedUpFromTheLastActiveOne()
    {
        var rig = new UiRig();
        var s = Knives(rig, 4);
        s.InitMe(2);
        Assert.Equal("AA--", Looks(s));
        // The result tells whether an active icon remains afterwards, not whether one was used:
        // the second call uses up the last one and returns false, and the third changes nothing.
        Assert.True(s.SubIconKnife());
        Assert.Equal("Ad--", Looks(s));
        Assert.False(s.SubIconKnife());
        Assert.Equal("dd--", Looks(s));
        Assert.False(s.SubIconKnife());
        Assert.Equal("dd--", Looks(s));
    }

    [Fact]
    public void AStripNeverInitialisedHasNothingToUseUp()
    {
        var rig = new UiRig();
        var s = Knives(rig, 3);
        Assert.False(s.SubIconKnife());
        // White is neither On nor Off, which shows that the call left the icons' colours alone.
        Assert.All(s.lstIconKnives, i => Assert.Equal(Color.White, i.color));
    }
}
