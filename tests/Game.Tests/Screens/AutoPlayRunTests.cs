/*
 * Lets the built-in player start from the menu with a fixed seed and judges forty seconds of play
 * by its throws and the best stage reached.
 */
using Tarnik;

namespace Game.Tests.Screens;

public class AutoPlayRunTests
{
    [Fact]
    public void BuiltInPlayerGoesFromTheMenuIntoAGameAndClearsStages()
    {
        var rig = new ScreenRig(seed: 11, autoplay: true);
        rig.StepUntil(() => rig.Ui.IsUIShow(AniUI.AniUITag.GAME), 5f);
        Assert.Equal(1, rig.Rec.nStage);
        rig.StepSeconds(40f);
        Assert.True(rig.Player.nThrows >= 10, "throws: " + rig.Player.nThrows);
        Assert.True(rig.Rec.nMaxStage >= 2, "best stage: " + rig.Rec.nMaxStage);
    }
}
