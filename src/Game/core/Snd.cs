namespace Tarnik;

/// <summary>
/// Every cue of "Audio/clips.json" by what it is played for: the index into the game manager's <c>sndClips</c> and the
/// field names of the six random pools. The indices are the clip list's own and never move; a new cue takes the next
/// free index (or a spare slot) and a name here. docs/sounds.md describes each sound.
/// </summary>
public static class Snd
{
    /// <summary>A knife hits a poison obstacle.</summary>
    public const int PoisonHit = 0;
    /// <summary>A knife hits a coin obstacle.</summary>
    public const int CoinHit = 1;
    /// <summary>The common background changes; a 1-point score arrives (at volume 0.25).</summary>
    public const int SoftPop = 2;
    /// <summary>A log target breaks into pieces.</summary>
    public const int LogBreak = 3;
    /// <summary>A knife hits a knife stuck in the target.</summary>
    public const int KnifeOnKnife = 4;
    /// <summary>Spare slot, not played.</summary>
    public const int Spare5 = 5;
    /// <summary>A target comes in; an apple icon starts flying.</summary>
    public const int TargetIn = 6;
    /// <summary>A knife is thrown (at volume 0.3); the current knife changes; the main menu comes in; an apple icon arrives.</summary>
    public const int Whoosh = 7;
    /// <summary>Spare slot, not played.</summary>
    public const int Spare8 = 8;
    /// <summary>A challenge is started from the challenge list.</summary>
    public const int ChallengeStart = 9;
    /// <summary>A result, settings, leaderboard, shop or daily reward screen comes in.</summary>
    public const int ScreenIn = 10;
    /// <summary>A knife is knocked off; tester mode off; menu buttons; the menu hides; a skip is confirmed.</summary>
    public const int Click = 11;
    /// <summary>A knife hits a boss that has no hit sounds of its own.</summary>
    public const int BossHit = 12;
    /// <summary>Spare slot, not played.</summary>
    public const int Spare13 = 13;
    /// <summary>A shop row that cannot be had yet is tapped.</summary>
    public const int Locked = 14;
    /// <summary>The challenge won screen comes in: the fanfare.</summary>
    public const int VictoryFanfare = 15;
    /// <summary>The challenge won screen comes in: the confetti.</summary>
    public const int VictoryConfetti = 16;
    /// <summary>A settings switch is turned; the skip button is touched.</summary>
    public const int Toggle = 17;
    /// <summary>The new-knife pop-up opens.</summary>
    public const int NewKnife = 18;
    /// <summary>The current knife is tapped in the shop.</summary>
    public const int CurrentKnifeTap = 19;
    /// <summary>The main menu comes in (played late).</summary>
    public const int MenuFlourish = 20;
    /// <summary>Spare slot, not played.</summary>
    public const int Spare21 = 21;
    /// <summary>A roulette light steps on.</summary>
    public const int RouletteTick = 22;
    /// <summary>The roulette is won.</summary>
    public const int RouletteWon = 23;
    /// <summary>The apple counter counts up; a 2- or 5-point score arrives (at volume 0.25).</summary>
    public const int CounterDing = 24;
    /// <summary>The roulette is lost.</summary>
    public const int RouletteLost = 25;
    /// <summary>A warning dialog opens; the knife burst; a boss comes in.</summary>
    public const int Warning = 26;
    /// <summary>A knife hits an apple.</summary>
    public const int AppleHit = 27;
    /// <summary>A knife is spawned at slow-motion level 1.</summary>
    public const int SlowMotion = 28;
    /// <summary>A knife is spawned at a higher slow-motion level.</summary>
    public const int SlowMotionDeep = 29;
    /// <summary>The last knife of a stage is thrown.</summary>
    public const int LastKnife = 30;
    /// <summary>Spare slot, not played.</summary>
    public const int Spare31 = 31;
    /// <summary>The boss-defeated screen opens.</summary>
    public const int BossDefeatedIn = 32;
    /// <summary>The boss-defeated screen hides.</summary>
    public const int BossDefeatedOut = 33;
    /// <summary>The boss-defeated reward chest opens (its player lives 3 s).</summary>
    public const int ChestOpen = 34;
    /// <summary>The reward chest closes.</summary>
    public const int ChestClose = 35;
    /// <summary>The chest's apples are counted.</summary>
    public const int ChestApples = 36;
    /// <summary>Spare slot, not played.</summary>
    public const int Spare37 = 37;
    /// <summary>A snow obstacle is hit (its player lives 7 s).</summary>
    public const int SnowHit = 38;
    /// <summary>A stage skip is asked for without enough apples.</summary>
    public const int SkipRefused = 39;
    /// <summary>The skip button shows.</summary>
    public const int SkipShow = 40;
    /// <summary>The skip button hides.</summary>
    public const int SkipHide = 41;
    /// <summary>The skip button is used.</summary>
    public const int SkipUsed = 42;
    /// <summary>The apple counter plays its reward animation.</summary>
    public const int CounterReward = 43;
    /// <summary>Tester mode is switched on.</summary>
    public const int TesterOn = 44;
    /// <summary>A lightning flash.</summary>
    public const int Thunder = 45;
    /// <summary>The first of the armoured classic boss's (10012) hit sounds.</summary>
    public const int ArmouredBossHit = 46;
    /// <summary>The first of the stone classic boss's (10013) hit sounds.</summary>
    public const int StoneBossHit = 49;
    /// <summary>The first of the slime classic boss's (10014) hit sounds.</summary>
    public const int SlimeBossHit = 52;
    /// <summary>Each of those bosses has this many hit sounds in a row, one picked at random.</summary>
    public const int BossHitVariations = 3;
    /// <summary>The number of cues the game plays by index: the list must reach at least this far.</summary>
    public const int Count = 55;

    /// <summary>A knife sticks in the log (a classic stage that is not a boss stage).</summary>
    public const string PoolCircleHit = nameof(GameManager.sndCircleHit);
    /// <summary>A target is emptied: the log splits.</summary>
    public const string PoolCircleDie = nameof(GameManager.sndCircleDie);
    /// <summary>A knife hits a boss (kept for the scene).</summary>
    public const string PoolBossHit = nameof(GameManager.sndBossHit);
    /// <summary>A boss challenge stage is won: the boss shatters.</summary>
    public const string PoolBossDie = nameof(GameManager.sndBossDie);
    /// <summary>A grenade explodes.</summary>
    public const string PoolExplosion = nameof(GameManager.sndExplosion);
    /// <summary>A knife of the knife burst strikes (at volume 0.3).</summary>
    public const string PoolGlassCrack = nameof(GameManager.sndGlassCrack);
}
