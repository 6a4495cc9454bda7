/*
 * Checks how hearts and apples change when the game's methods are called directly, without taps.
 * InGame gives each test a host of its own, already playing classic stage 2, and Rec reads the
 * live save record that the calls change. The last test also follows the counter and the coin
 * animation, which can lag behind the record.
 */
using Tarnik;

namespace Game.Tests.Flow;

/// <summary>Hearts with their cap and extra grants, apples with their floor and display-only forms, on a running game.</summary>
public sealed class HeartsAndApplesTests
{
    private static GameHost InGame()
    {
        // Waiting for a knife as well as the screen means the stage is dealt before a test touches
        // its numbers.
        var h = new GameHost(args: ["--headless", "--play", "classic:2"]);
        h.StepUntil(() => h.Game.clsUIManager.IsUIShow(AniUI.AniUITag.GAME) && h.Game.knifes.Count > 0, 4f, "game");
        return h;
    }

    private static SaveData Rec(GameHost h) => h.Game.clsSaveLoadManager.clsSaveData;

    /// <summary>
    /// The cap is 2, plus 1 for the first extra and 2 for the second. With both, 4 hearts and 3
    /// given would make 7, so the result stops at 5; taking 5 from 1 stops at 0 and returns false.
    /// </summary>
    [Theory]
    // extra one, extra two, hearts before, hearts taken (negative gives), hearts after, hearts left?
    [InlineData(false, false, 1, 2, 0, false)]
    [InlineData(false, false, 2, 1, 1, true)]
    [InlineData(false, false, 2, -1, 2, true)]
    [InlineData(true, false, 3, -1, 3, true)]
    [InlineData(true, true, 4, -3, 5, true)]
    [InlineData(false, false, 1, 5, 0, false)]
    public void SubHeartKeepsTheHeartsBetweenZeroAndTheCap(bool one, bool two, int before, int take, int after, bool left)
    {
        using var h = InGame();
        h.Game.bHeartOne = one;
        h.Game.bHeartTwo = two;
        h.Game.SetHeart(before);
        Assert.Equal(left, h.Game.SubHeart(take));
        Assert.Equal(after, Rec(h).nHeart);
    }

    [Fact]
    public void ExtraHeartsRaiseTheCapUntilTheyAreCleared()
    {
        using var h = InGame();
        Assert.Equal(2, Rec(h).nMaxHeart);
        h.Game.AddExtraHeartOne();
        Assert.Equal(3, Rec(h).nHeart);
        h.Game.ClearExtraHeart();
        Assert.Equal(2, Rec(h).nHeart);
        Assert.True(h.Game.IsHeartFull());
        h.Game.AddExtraHeartOne();
        h.Game.AddExtraHeartTwo();
        // The two grants add 1 and 2 to the base of 2, so the cap is 5.
        Assert.Equal(Rec(h).nMaxHeart + 3, h.Game.HeartCap);
        Assert.Equal(5, Rec(h).nHeart);
        Assert.False(h.Game.IsHeartFull()); // full is the base maximum, not the cap
    }

    [Theory]
    [InlineData(30, -50, 0)]
    [InlineData(30, 20, 50)]
    [InlineData(0, 0, 0)]
    public void ApplesNeverGoBelowZero(int have, int add, int after)
    {
        using var h = InGame();
        Rec(h).nApple = have;
        h.Game.AddApple(add, false);
        Assert.Equal(after, Rec(h).nApple);
    }

    [Fact]
    public void DataOnlyApplesWaitForTheCounterAndADisplayAtTheSameNumberDoesNotShake()
    {
        using var h = InGame();
        var counter = h.Game.clsTxtTomato;
        var anim = h.Game.clsTopConis.aniCoins;
        Rec(h).nApple = 10;
        // The counter must start level with the record, or the gap checked below would prove
        // nothing.
        h.Game.clsTxtTomato.InitMe(10);
        h.Game.AddTomatoOnlyData(5, false);
        Assert.Equal(15, Rec(h).nApple);
        h.Step(60);
        Assert.Equal(10, (int)counter.fCurrentNumber);
        // Clears any trigger left from before, so the next check sees only what AddTomatoOnlyShow
        // does.
        anim.ResetTrigger(TopConis.AddSml);
        h.Game.AddTomatoOnlyShow(10, false);
        Assert.False(anim.IsTriggerSet(TopConis.AddSml));
        h.Game.UpdateTomatoCnt(false);
        h.StepSeconds(2f);
        Assert.Equal(15, (int)counter.fCurrentNumber);
    }
}
