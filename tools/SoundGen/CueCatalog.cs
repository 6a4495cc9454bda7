/*
 * Lists every sound as a Cue that pairs an event text, loudness target and seed with the function
 * that renders it. All walks four groups in order: numbered clips described by Clip, the Pools
 * table, the challenge stars and the music loop. Nothing is rendered here; the delegates are only
 * stored for a later call. Index and pool name feed the resource name in Cue, so changing them
 * renames the sound file.
 */
namespace Tarnik.SoundGen;

/// <summary>Every sound of the game: what event it belongs to and how it is made.</summary>
public static class CueCatalog
{
    /// <summary>
    /// Covers indices 0 to 54, the highest that Clip describes. Raising it without adding cases to
    /// Clip produces more spare ticks, and lowering it drops the last boss hits.
    /// </summary>
    public const int ClipCount = 55;

    /// <summary>Pools by file-name stem, with the game field that draws from them and their size.</summary>
    public static readonly (string Pool, string Field, int Count, string Event, Func<Rand, Track> Render)[] Pools =
    [
        ("hit", "sndCircleHit", 6, "a knife sticks in the log (classic stage that is not a boss stage)", Impacts.WoodThunk),
        ("break", "sndCircleDie", 4, "a target is emptied: the log splits", Breakage.LogSplit),
        ("bossbreak", "sndBossDie", 4, "a boss challenge stage is won: the boss shatters", Breakage.BossShatter),
        ("explosion", "sndExplosion", 4, "a grenade explodes", Breakage.Explosion),
        ("glass", "sndGlassCrack", 5, "a knife of the knife burst strikes (played at volume 0.3)", Breakage.GlassCrack),
        ("bosshit", "sndBossHit", 4, "a knife hits a boss (pool kept for the scene; no caller)", Impacts.BossHit),
    ];

    /// <summary>
    /// The event text in All spells out "of 5" by hand, so it has to change together with this
    /// number.
    /// </summary>
    public const int StarCount = 5;

    /// <summary>
    /// Builds a new list on each call: 55 clips, 27 pool sounds, 5 stars and 1 music loop, 88 cues
    /// in all. Each group has its own seed range, and no two cues share a seed.
    /// </summary>
    public static IReadOnlyList<Cue> All()
    {
        var list = new List<Cue>();
        // Goes through every index, including 5, 8, 13, 21, 31 and 37, which Clip has no case for.
        // Those fall to its default case and still get a cue, so the numbering has no holes.
        for (int i = 0; i < ClipCount; i++)
        {
            var (evt, render, quiet) = Clip(i);
            // The seed is 1000 plus the index. Clips 46, 47 and 48 share one renderer and are told
            // apart by their seeds 1046 to 1048. The quiet flag, set only for spare slots, selects
            // the other loudness target.
            list.Add(new Cue(CueKind.Clip, i, "", "sndClips", evt, quiet ? Mastering.QuietTargetDb : Mastering.CueTargetDb, 1000UL + (ulong)i, render));
        }
        // The position in the table is part of the seed, so reordering pools or inserting one
        // before the end gives the later pools new seeds. Append new pools to leave existing ones
        // unchanged.
        for (int p = 0; p < Pools.Length; p++)
        {
            var (pool, field, count, evt, render) = Pools[p];
            // Steps of 100 per pool keep seeds apart while a pool has at most 100 sounds: glass is
            // at position 4, so its sound 2 gets 5402. The table can hold 30 pools before its
            // seeds reach the stars at 8000.
            for (int i = 0; i < count; i++)
                list.Add(new Cue(CueKind.Pool, i, pool, field, evt, Mastering.CueTargetDb, 5000UL + 100UL * (ulong)p + (ulong)i, render));
        }
        for (int i = 0; i < StarCount; i++)
        {
            // The lambda below runs after the loop has ended, and a for loop has a single variable
            // shared by all its lambdas. Without this copy every star would render with i equal to
            // 5.
            int star = i;
            // The renderer and the file name count stars from 0, while the event text counts from
            // 1: star_0 is described as star 1 of 5.
            list.Add(new Cue(CueKind.Star, i, "", "lstStarAudios", $"challenge result: star {i + 1} of 5 fills (rising chime)",
                Mastering.CueTargetDb, 8000UL + (ulong)i, r => Stings.Star(star, r)));
        }
        // The index is only a filler here, because the name of a music cue is fixed; a second
        // music cue would get the same file name.
        list.Add(new Cue(CueKind.Music, 0, "", "clsAudioSource", "music of the festive background (picture 14), looped",
            Mastering.MusicTargetDb, 9000UL, MusicLoop.Render));
        return list;
    }

    /// <summary>The clip list by index: event text, how it is made, whether it is one of the quiet spare slots.</summary>
    public static (string Event, Func<Rand, Track> Render, bool Quiet) Clip(int index) => index switch
    {
        0 => ("a knife hits a poison obstacle: hiss and bubbles", Pickups.Poison, false),
        1 => ("a knife hits a coin obstacle: ka-ching", r => Pickups.Coin(r), false),
        2 => ("the common background changes; a 1-point score arrives (volume 0.25): soft pop", _ => Interface.Pop(480, 900, 0.12), false),
        3 => ("a log target breaks: pieces tumbling away", Breakage.Debris, false),
        4 => ("a knife hits a stuck knife: metal clang", Impacts.KnifeOnKnife, false),
        6 => ("a target comes in; an apple icon starts flying: rising whoosh", Interface.TargetIn, false),
        7 => ("a knife is thrown (volume 0.3); the current knife changes; the main menu comes in; an apple icon arrives: whoosh", Interface.Throw, false),
        9 => ("a challenge is started from the challenge list: drum and brass call", Stings.ChallengeStart, false),
        10 => ("a result, settings or leaderboard screen comes in: whoosh and chime", Interface.ScreenIn, false),
        11 => ("a knife is knocked off; tester mode off; menu buttons; menu hidden; skip confirmed: wooden click", r => Impacts.Click(r), false),
        12 => ("a knife hits a boss (challenge bosses and classic bosses other than 10012-10014): punch and plate clank", Impacts.BossHit, false),
        14 => ("a shop row of a knife not yet owned is tapped: locked bonk", _ => Interface.Locked(), false),
        15 => ("the challenge won screen comes in: brass fanfare", Stings.Fanfare, false),
        16 => ("the challenge won screen comes in: confetti pops and sparkle", Events.Confetti, false),
        17 => ("a settings switch is turned; the skip button is touched: toggle snap", Interface.Toggle, false),
        18 => ("the new-knife pop-up opens: harp run and bell chord", Stings.Reveal, false),
        19 => ("the current knife is tapped in the shop: double pop", _ => Interface.DoublePop(), false),
        20 => ("the main menu comes in (0.6 s late): marimba flourish", _ => Stings.MenuIn(), false),
        22 => ("roulette light steps (every 30-150 ms): short tick", Interface.Tick, false),
        23 => ("roulette won: bell arpeggio", Stings.RouletteWin, false),
        24 => ("the apple counter counts up; a 2- or 5-point score arrives (volume 0.25): counter ding", Interface.CounterDing, false),
        25 => ("roulette lost: sad trombone", _ => Stings.RouletteLose(), false),
        26 => ("a warning dialog opens; knife burst and boss entry: low brass stabs and timpani", Stings.Warning, false),
        27 => ("a knife hits an apple: crunch and squish", Pickups.Apple, false),
        28 => ("a knife is spawned at slow-motion level 1: time slowing", r => Pickups.SlowDown(r, 560, 200, 0.6), false),
        29 => ("a knife is spawned at a higher slow-motion level: deeper time slowing", r => Pickups.SlowDown(r, 400, 85, 0.9), false),
        30 => ("the last knife of a stage is thrown: riser and blade gleam", Pickups.LastKnife, false),
        32 => ("the boss-defeated screen opens: triumphant brass", Stings.Triumph, false),
        33 => ("the boss-defeated screen hides: whoosh out", Interface.ScreenOut, false),
        34 => ("the boss-defeated reward: the chest opens (player lives 3 s)", Events.ChestOpen, false),
        35 => ("the reward chest closes: creak, lid, latch", Events.ChestClose, false),
        36 => ("chest apples are counted: coin shower", Events.CoinShower, false),
        38 => ("a snow obstacle is hit (player lives 7 s): icy crackle, chimes, cold gust", Pickups.Snow, false),
        39 => ("a stage skip is asked for without enough apples: refusal buzz", _ => Interface.Buzz(), false),
        40 => ("the skip button shows: pop in", _ => Interface.Pop(320, 1150, 0.16), false),
        41 => ("the skip button hides: pop out", _ => Interface.Pop(1000, 300, 0.16), false),
        42 => ("the skip button is used: portal swirl", Events.Portal, false),
        43 => ("the apple counter plays its reward animation: chime cluster and coin", Stings.CounterReward, false),
        44 => ("tester mode on: chiptune arpeggio", _ => Interface.Chiptune(true), false),
        45 => ("a lightning flash: crack and rolling thunder", Events.Thunder, false),
        46 or 47 or 48 => ($"a knife hits classic boss 10012 (armoured), variation {index - 45} of 3: gong-like clank", Impacts.ArmourHit, false),
        49 or 50 or 51 => ($"a knife hits classic boss 10013 (stone), variation {index - 48} of 3: thud and grit", Impacts.StoneHit, false),
        52 or 53 or 54 => ($"a knife hits classic boss 10014 (slime), variation {index - 51} of 3: squelch", Impacts.SlimeHit, false),
        _ => ("spare slot, not played by the game: quiet neutral tick", Interface.Neutral, true),
    };
}
