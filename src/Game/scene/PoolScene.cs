namespace Tarnik;

/// <summary>
/// The pools of what play makes again and again, filled while the scene is built so that no copy is made in play: sound
/// players, apple and gold coins, cracks and scorches on the log, the knives' effect markers, flying scores, the HUD's
/// icons, obstacles and grenade blasts. The counts are the most a moment of play holds, measured over long autoplay runs of classic play and
/// the challenges, with room to spare; a pool still makes another copy if ever a moment needs more.
/// </summary>
internal static class PoolScene
{
    // Every cue holds its player for four seconds of game time; a boss falling, with its chimes, knives and pieces, held 78.
    public const int SoundPlayers = 96;
    public const int Cracks = 12;
    public const int Scorches = 4;
    public const int Markers = 8;
    public const int FlyScores = 8;
    // A target asks for at most 13 knives in the tables; composed stages stay close to that.
    public const int KnifeIcons = 16;
    public const int Hearts = 4;
    public const int BlastsEach = 2;
    // A coin flies for about a second: three apple coins and two gold ones were the most in the air at once.
    public const int AppleCoins = 6;
    public const int GoldCoins = 4;
    // The snow's cue plays from the target for seven seconds: room under it for a few at once.
    private const int CuesOnTarget = 4;

    // Obstacles by id: the most of each that one layout placed, with room to spare.
    private static readonly (int Id, int Count)[] Obstacles =
    [
        (HinderTemplates.Coin, 4),
        (HinderTemplates.Grenade, 4),
        (HinderTemplates.Snow, 3),
        (HinderTemplates.Apple, 12),
        (HinderTemplates.Poison, 3),
        (HinderTemplates.TimeScale, 3),
    ];

    /// <summary>Obstacles of <paramref name="id"/> made before play.</summary>
    public static int ObstaclesAhead(int id)
    {
        foreach (var (i, count) in Obstacles)
        {
            if (i == id)
                return count;
        }
        return 0;
    }

    public static void Build(SceneContext ctx, IReadOnlyList<Template> blasts)
    {
        var gm = ctx.gm;
        gm.soundPlayers = new TemplatePool(gm.preSndPlayer).Prefill(SoundPlayers);
        // Cues play under the game manager: room there for every player the pool holds, and in the audio's lists for every
        // source of the scene sounding at once.
        gm.transform.ReserveChildren(gm.transform.childCount + SoundPlayers);
        ctx.scene.Audio.Reserve(ctx.scene.FindObjectsOfType<AudioSource>(includeInactive: true).Count);

        gm.appleCoins = new TemplatePool(gm.preCoin3D).Prefill(AppleCoins);
        gm.goldCoins = new TemplatePool(gm.preCoin3D_1).Prefill(GoldCoins);

        var spin = gm.clsCircleSpin;
        spin.cracks = new TemplatePool(spin.preCrack).Prefill(Cracks);
        spin.scorches = new TemplatePool(spin.preExplosion).Prefill(Scorches);
        // The marks of one log, in its lists and under its holder, and the cues that play from the target.
        spin.lstCrack.EnsureCapacity(Cracks);
        spin.lstExplosion.EnsureCapacity(Scorches);
        spin.transCrack.ReserveChildren(Cracks + Scorches);
        spin.transform.ReserveChildren(spin.transform.childCount + CuesOnTarget);

        // The knife show before a boss: its knives and the cracks they leave.
        gm.clsEmitKnives.Prefill();

        if (gm.clsFXManager.preKnifeFX is { } marker)
            gm.clsFXManager.markers = new TemplatePool(marker).Prefill(Markers);

        var ui = gm.clsUIGame;
        ui.flyScores = new TemplatePool(ui.preFlyScore, ui: true).Prefill(FlyScores);
        ui.transScoreSpawner.ReserveChildren(FlyScores);
        foreach (var column in new[] { ui.clsPlayerKnivesLeft, ui.clsPlayerKnivesRight })
            column.icons = new TemplatePool(column.preKnife, ui: true).Prefill(KnifeIcons);
        ui.clsPlayerHeart.icons = new TemplatePool(ui.clsPlayerHeart.preHeart, ui: true).Prefill(Hearts);

        var lib = gm.clsHinderLib;
        foreach (var (id, count) in Obstacles)
            lib.Prefill(id, count);
        foreach (var blast in blasts)
            lib.BlastPool(blast).Prefill(BlastsEach);
    }
}
