/*
 * Runs a challenge stage without a single throw and checks that its pickups stay active and that
 * none of three sound clips is played.
 */
using Tarnik;

namespace Game.Tests.Knives;

/// <summary>Knives resting in the target (placed by its script or stuck) never collect the pickups beside them.</summary>
public sealed class RestingKnifeTests
{
    [Theory]
    [InlineData(8)]
    [InlineData(21)]
    [InlineData(33)]
    public void WithoutAThrowEveryPickupOnTheTargetStays(int seed)
    {
        using var h = new GameHost(seed: seed, args: ["--headless", "--play", "challenge:15"]);
        h.StepUntil(() => h.Game.clsUIManager.IsUIShow(AniUI.AniUITag.GAME) && h.Game.knifes.Count > 0, 4f, "the game");
        // The pickups are gathered before the 200 frames run, so one switched off meanwhile is
        // still in the list and fails the check.
        var pickups = h.Game.clsCircleSpin.GetComponentsInChildren<HinderBase>();
        h.Step(200);
        Assert.All(pickups, p => Assert.True(p.gameObject.activeSelf, $"{p.name} was collected without a throw"));
        Assert.Equal(0, h.Scene.Audio.Plays.Count(p => p.clip.EndsWith("clip_00", StringComparison.Ordinal) || p.clip.EndsWith("clip_01", StringComparison.Ordinal) || p.clip.EndsWith("clip_27", StringComparison.Ordinal)));
    }
}
