using Tarnik;

namespace Game.Tests.Flow;

/// <summary>
/// What play hands out again and again is made while the scene is built: through games that clear stages, beat a boss,
/// lose, restart and go home and back, no pool makes another copy, and what it hands out starts as a fresh copy would.
/// </summary>
public class PoolsFilledBeforePlayTests
{
    private static IEnumerable<(string Name, TemplatePool? Pool, int Ahead)> Pools(GameManager gm) =>
    [
        ("sound players", gm.soundPlayers, PoolScene.SoundPlayers),
        ("apple coins", gm.appleCoins, PoolScene.AppleCoins),
        ("gold coins", gm.goldCoins, PoolScene.GoldCoins),
        ("cracks", gm.clsCircleSpin.cracks, PoolScene.Cracks),
        ("scorches", gm.clsCircleSpin.scorches, PoolScene.Scorches),
        ("effect markers", gm.clsFXManager.markers, PoolScene.Markers),
        ("flying scores", gm.clsUIGame.flyScores, PoolScene.FlyScores),
        ("knife icons, left", gm.clsUIGame.clsPlayerKnivesLeft.icons, PoolScene.KnifeIcons),
        ("knife icons, right", gm.clsUIGame.clsPlayerKnivesRight.icons, PoolScene.KnifeIcons),
        ("hearts", gm.clsUIGame.clsPlayerHeart.icons, PoolScene.Hearts),
        ("knife show's knives", gm.clsEmitKnives.knifePool, gm.clsEmitKnives.nKnifeNum),
        ("knife show's cracks", gm.clsEmitKnives.crackPool, gm.clsEmitKnives.nKnifeNum),
    ];

    [Fact]
    public void GamesAfterGamesMakeNoCopyThePoolsDidNotHoldBeforePlay()
    {
        using var h = new GameHost(seed: 7, args: ["--headless", "--play", "classic:1", "--autoplay"]);
        var gm = h.Game;
        foreach (var (name, pool, ahead) in Pools(gm))
        {
            Assert.True(pool != null, name);
            Assert.Equal((name, ahead, ahead), (name, pool.Made, pool.IdleCount));
        }

        int games = 0, stages = 0, bosses = 0;
        int stage = 0;
        bool inGame = false;
        for (int i = 0; i < 60 * 150; i++)
        {
            h.Step();
            int now = gm.clsSaveLoadManager.clsSaveData?.nStage ?? 0;
            bool playing = gm.clsUIManager.IsUIShow(AniUI.AniUITag.GAME);
            if (playing && !inGame)
                games++;
            if (now != stage && now > 0)
            {
                stages++;
                if (GameManager.IsBossStage(now))
                    bosses++;
            }
            (stage, inGame) = (now, playing);
        }
        Assert.True(games >= 2 && stages >= 8 && bosses >= 1, $"{games} games, {stages} stage changes, {bosses} bosses");

        foreach (var (name, pool, ahead) in Pools(gm))
            Assert.Equal((name, ahead), (name, pool!.Made));
        var obstacles = h.Scene.FindObjectsOfType<HinderBase>(includeInactive: true);
        foreach (var kind in obstacles.GroupBy(o => o.nID))
            Assert.Equal((kind.Key, PoolScene.ObstaclesAhead(kind.Key)), (kind.Key, kind.Count()));
        // Handed out and back, the sound players hold nothing of their last cue once their time is over.
        var idle = h.Scene.FindObjectsOfType<SoundPlayer>(includeInactive: true).Where(p => !p.gameObject.activeInHierarchy);
        Assert.All(idle, p => Assert.False(p.IsInvoking(nameof(SoundPlayer.OnDelMe))));
    }
}
