/*
 * Checks the row of hearts and the column of knives, where one icon stands for one heart or throw.
 * The helpers put a PlayerHeart or PlayerKnives on a UiRig with a template icon, and Looks turns
 * the icons' animator states into a string such as "FFe". The tests mostly step a frame between a
 * change and reading the looks. Much of what they pin down is when a change rebuilds the icons and
 * when it only alters the existing ones.
 */
using Tarnik;

namespace Game.Tests.Ui;

public sealed class HeartsAndKnivesTests
{
    private static PlayerHeart Hearts(UiRig rig)
    {
        var h = rig.UiObject("Row").AddComponent<PlayerHeart>();
        h.preHeart = rig.IconTemplate("Heart");
        return h;
    }

    private static PlayerKnives Knives(UiRig rig)
    {
        var k = rig.UiObject("Column").AddComponent<PlayerKnives>();
        k.preKnife = rig.IconTemplate("Knife");
        return k;
    }

    /// <summary>
    /// Reads what the icons show, not nCur, and the two can differ after a rebuild. Any state other
    /// than "full" counts as "e".
    /// </summary>
    private static string Looks(List<Animator> icons) =>
        string.Concat(icons.Select(a => a.GetCurrentStateName() == "full" ? "F" : "e"));

    private static int LiveChildren(Component c)
    {
        int n = 0;
        // Skips children already marked destroyed, so icons of an earlier row do not count even if
        // they are still listed under the parent.
        for (int i = 0; i < c.transform.childCount; i++)
            n += c.transform.GetChild(i).gameObject.isDestroyed ? 0 : 1;
        return n;
    }

    [Fact]
    public void MoreHeartsRebuildTheRowFullAndLosingOneEmptiesTheLastFullIcon()
    {
        var rig = new UiRig();
        var h = Hearts(rig);
        h.SetHeart(2, 2);
        rig.Step();
        Assert.Equal("FF", Looks(h.lstHeart));

        h.SetHeart(1, 2);
        rig.Step();
        Assert.Equal("Fe", Looks(h.lstHeart));
        Assert.Equal((1, 2), (h.nCur, h.nMax));

        // Extra hearts: a new row, all full, even though the count says otherwise.
        h.SetHeart(1, 4);
        rig.Step();
        Assert.Equal("FFFF", Looks(h.lstHeart));
        Assert.Equal(4, LiveChildren(h));

        h.SetHeart(0, 4);
        rig.Step();
        Assert.Equal(0, h.nCur);
        h.SetHeart(3, 4);
        rig.Step();
        Assert.Equal((3, 4), (h.nCur, h.nMax));
    }

    [Fact]
    public void ThreeOfThreeAfterARowOfFiveRebuildsThreeFullIcons()
    {
        var rig = new UiRig();
        var h = Hearts(rig);
        h.SetHeart(5, 5);
        rig.Step();
        // Both the count and the maximum change here, and the row is rebuilt. In the next test
        // only the maximum shrinks, and the icons are kept.
        h.SetHeart(3, 3);
        rig.Step();
        Assert.Equal("FFF", Looks(h.lstHeart));
        Assert.Equal(3, LiveChildren(h));
    }

    [Fact]
    public void TwoOfThreeAfterARowOfFiveWithTwoFullDropsTheSurplusAndKeepsTheLooks()
    {
        var rig = new UiRig();
        var h = Hearts(rig);
        h.SetHeart(5, 5);
        rig.Step();
        h.SetHeart(2, 5);
        rig.Step();
        Assert.Equal("FFeee", Looks(h.lstHeart));
        // Taken before the maximum shrinks, to prove that the first three icons survive as the
        // same objects in the same order.
        var kept = h.lstHeart.Take(3).ToList();

        h.SetHeart(2, 3);
        rig.Step();
        Assert.Equal(kept, h.lstHeart);
        Assert.Equal("FFe", Looks(h.lstHeart));
        Assert.Equal((2, 3), (h.nCur, h.nMax));
        Assert.Equal(3, LiveChildren(h));
    }

    [Fact]
    public void ASingleMaximumBelowTwoMeansOneIconAndNegativeCountsMeanNone()
    {
        var rig = new UiRig();
        var h = Hearts(rig);
        h.SetHeart(-3, 0);
        rig.Step();
        // The count is raised to 0 and the maximum to 1, so the row is never without an icon.
        Assert.Equal((0, 1), (h.nCur, h.nMax));
        Assert.Single(h.lstHeart);
    }

    [Fact]
    public void NoKnivesOfNoneStillBuildsOneIcon()
    {
        var rig = new UiRig();
        var k = Knives(rig);
        k.SetVal(0, 0, false);
        Assert.Equal((0, 1), (k.nCur, k.nMax));
        Assert.Single(k.lstKnives);
        rig.Step();
        // Built shown, whatever the count says.
        Assert.Equal("F", Looks(k.lstKnives));
    }

    [Fact]
    public void ANewTargetRebuildsTheColumnWithIconZeroLaidOutLast()
    {
        var rig = new UiRig();
        var k = Knives(rig);
        k.SetVal(3, 3, false);
        rig.Step();
        k.SetVal(5, 5, false);
        rig.Step();
        Assert.Equal(5, LiveChildren(k));
        // Icon i of five sits at sibling index 4 - i, so icon 0 is the last child. Code that looks
        // up icons by child order would get them reversed.
        for (int i = 0; i < 5; i++)
            Assert.Equal(4 - i, k.lstKnives[i].transform.GetSiblingIndex());
    }

    [Fact]
    public void ThrowsCountTheColumnDownAndABounceResetsItToTheHitsLeft()
    {
        var rig = new UiRig();
        var k = Knives(rig);
        k.SetVal(6, 6, false);
        // Keeping nMax the same is what makes this a throw and not a new target: icons empty from
        // the end of the list, and 6 becomes 4 after two calls.
        k.SetVal(k.nCur - 1, k.nMax, true);
        k.SetVal(k.nCur - 1, k.nMax, true);
        rig.Step();
        Assert.Equal("FFFFee", Looks(k.lstKnives));

        // More than are left: only the remaining icons go, and at none nothing happens.
        k.SubKnife(9);
        rig.Step();
        Assert.Equal(("eeeeee", 0), (Looks(k.lstKnives), k.nCur));
        k.SubKnife(1);
        Assert.Equal(0, k.nCur);

        k.SetCurVal(5);
        rig.Step();
        Assert.Equal("FFFFFe", Looks(k.lstKnives));
        // 5 + 4 would be 9, but the count stops at the maximum of 6.
        k.AddKnife(4);
        Assert.Equal(6, k.nCur);
    }

    /// <summary>
    /// Using up exactly what is there still counts as enough. Asking for 4 of 3 returns false, yet
    /// the knives are spent all the same and 0 are left.
    /// </summary>
    [Theory]
    [InlineData(3, 2, true, 1)]
    [InlineData(3, 3, true, 0)]
    [InlineData(3, 4, false, 0)]
    public void SubValReportsWhetherThereWereEnoughKnives(int cur, int n, bool enough, int left)
    {
        var rig = new UiRig();
        var k = Knives(rig);
        k.SetVal(cur, cur, false);
        Assert.Equal(enough, k.SubVal(n));
        Assert.Equal(left, k.GetHP());
    }
}
