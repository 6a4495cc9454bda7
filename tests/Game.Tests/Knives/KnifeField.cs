using Tarnik;

namespace Game.Tests.Knives;

/// <summary>
/// The whole game, headless, through its real start-up to the main menu, for the knives. A test starts a classic stage the
/// way the menu does, lays the target out with a script of its own, throws, and steps frames; the target can also be
/// turned by the test.
/// </summary>
internal sealed class KnifeField : IDisposable
{
    public const float Frame = GameHost.Frame;
    public static readonly Vector3 Centre = new(0f, 2.5f, 0f);

    public GameHost Host { get; }
    public Scene Scene => Host.Scene;
    public GameManager Gm => Host.Game;
    public Transform Circle { get; }
    public Bump Bump => (Bump)Gm.clsSkillManager.lstSkills[0];
    public Transform Holder => Gm.transKnivesOnTarget;
    public KnifeLib Lib => Gm.clsKnifeLib;

    public KnifeField(int seed = 7)
    {
        Host = new GameHost(seed);
        Host.StepUntil(() => Gm.clsUIManager.IsUIShow(AniUI.AniUITag.MAIN), 5f, "the main menu");
        Circle = Gm.clsCircleSpin.transform;
        Circle.gameObject.AddComponent<Spinner>();
        Scene.Audio.ClearRecords();
    }

    public void Dispose() => Host.Dispose();

    public SaveData Rec => Gm.clsSaveLoadManager.clsSaveData;

    /// <summary>Degrees per second the target turns (counter-clockwise positive); 0 holds it still.</summary>
    public float Spin
    {
        get => Circle.gameObject.GetComponent<Spinner>()!.speed;
        set => Circle.gameObject.GetComponent<Spinner>()!.speed = value;
    }

    public void Step(int frames = 1) => Host.Step(frames);

    public void StepSeconds(float seconds) => Step((int)MathF.Round(seconds / Frame));

    /// <summary>Steps until <paramref name="done"/> holds and returns the frames it took; fails past the limit.</summary>
    public int StepUntil(Func<bool> done, float maxSeconds, string what)
    {
        int limit = (int)MathF.Ceiling(maxSeconds / Frame);
        for (int i = 0; i < limit; i++)
        {
            if (done())
                return i;
            Step();
        }
        Assert.True(done(), $"Not reached within {maxSeconds} s: {what}");
        return limit;
    }

    /// <summary>
    /// A classic stage as the menu starts it, then laid out afresh by <paramref name="script"/> (by default a still target
    /// that wants <paramref name="hp"/> knives), the knife ready at the spawn point.
    /// </summary>
    public void StartClassic(int stage, int hp, string? script = null)
    {
        Gm.clsUIManager.OnShowUIGame(10000, stage);
        Layout(script ?? "cc," + hp);
        Step(15); // the spawn fade-in is over
        Scene.Audio.ClearRecords();
    }

    /// <summary>Replaces the target's layout with <paramref name="script"/> and brings a fresh knife.</summary>
    public void Layout(string script)
    {
        Gm.ClearKnife();
        Gm.clsCircleSpin.InitMe(Gm.nBossID, null, [], Rec.nStage - 1, script, 1f);
        Gm.SpawnKnife();
    }

    /// <summary>The knife waiting at the spawn point, or null.</summary>
    public Knife? Waiting => Gm.transKnifeSpawn.gameObject.GetComponentInChildren<Knife>();

    /// <summary>Throws the waiting knife and returns it.</summary>
    public Knife Throw()
    {
        var knife = Waiting ?? throw new Xunit.Sdk.XunitException("No knife waits at the spawn point.");
        Gm.ThrowKnife();
        return knife;
    }

    /// <summary>A knife placed by the target's script on the slot at <paramref name="angle"/> degrees (0 = bottom, counter-clockwise).</summary>
    public Knife Place(float angle)
    {
        float a = (angle - 90f) * MathUtil.Deg2Rad;
        var rim = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f) * 1.65f;
        // The slot marker's up points outward from the centre.
        Gm.SetPreKnifeOnCircle(rim, MathUtil.FromZ(angle + 180f), Holder, Holder);
        return Gm.knifes[^1];
    }

    /// <summary>An obstacle from the pool on the rim at <paramref name="angle"/> degrees (0 = bottom, counter-clockwise).</summary>
    public T Obstacle<T>(int id, float angle) where T : HinderBase
    {
        int slot = ((int)MathF.Round(-angle / 10f) % 36 + 36) % 36;
        Gm.clsCircleSpin.CreateHinderAtPos(slot, id);
        return Gm.clsCircleSpin.transApples.GetChild(Gm.clsCircleSpin.transApples.childCount - 1).gameObject.GetComponent<T>()!;
    }

    /// <summary>Clips played since the field was built (or the records were cleared), by file name.</summary>
    public List<string> Played()
    {
        var l = new List<string>();
        foreach (var p in Scene.Audio.Plays)
            l.Add(p.clip);
        return l;
    }

    public static string Clip(int idx) => CueFile.Of(idx);

    /// <summary>Turns the target as its script would.</summary>
    internal sealed class Spinner : Behaviour
    {
        public float speed;

        protected internal override void Update() => transform.Rotate(0f, 0f, speed * Time.deltaTime);
    }
}
