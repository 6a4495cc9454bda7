using Tarnik;

namespace Game.Tests.Knives;

/// <summary>
/// The game's own scene, headless, for the knives: built by the game's scene builder (with plain parked objects standing
/// in for the screens whose builders are not finished), through the real start-up to the main menu. A test starts a
/// classic stage the way the menu does, lays the target out with a script of its own, throws, and steps frames; the
/// target can also be turned by the test.
/// </summary>
internal sealed class KnifeField
{
    public const float Frame = 1f / 60f;
    public static readonly Vector3 Centre = new(0f, 2.5f, 0f);

    public Scene Scene { get; }
    public GameManager Gm { get; }
    public Transform Circle { get; }
    public Bump Bump => (Bump)Gm.clsSkillManager.lstSkills[0];
    public Transform Holder => Gm.transKnivesOnTarget;
    public KnifeLib Lib => Gm.clsKnifeLib;
    public TestLog Log { get; } = new();

    /// <param name="assetRoot">Another resource root (to look at pictures not yet in the repository's assets).</param>
    public KnifeField(int seed = 7, string? assetRoot = null)
    {
        GameManager.ResetInstanceForTests();
        Scene = new Scene(new SceneServices
        {
            Rng = new Rng(seed),
            Clock = new ManualClock(new DateTime(2024, 5, 1, 12, 0, 0, DateTimeKind.Local)),
            Files = new MemoryFiles(),
            AssetRoot = assetRoot ?? TestPaths.Assets,
            Log = Log,
        });
        Scene.RethrowExceptions = true;
        // The game's own scene, with its hooks held back until the gaps the unfinished builders leave are filled.
        Scene.BeginBuild();
        Gm = GameSceneBuilder.Build(Scene, LaunchOptions.Parse(["--headless"]));
        FillGaps();
        Circle = Gm.clsCircleSpin.transform;
        Circle.gameObject.AddComponent<Spinner>();
        // The game manager's own start-up also readies screens and rewards that are not all built yet: the field runs
        // the part the knives need (skills, obstacle pool, tables, save, effects, current knife) itself.
        Gm.enabled = false;
        Scene.EndBuild();
        Gm.clsHinderLib.InitMe();
        Gm.clsSkillManager.InitMe();
        bool ready = false;
        Gm.clsDBTabs.LoadDBTab((step, total, _) =>
        {
            if (step == total)
                Gm.clsSaveLoadManager.Load(_ => ready = true);
        });
        StepUntil(() => ready, 2f, "tables and save");
        Gm.clsFXManager.Clear();
        Gm.SetCurKnife(Rec.nCurKnifeID);
        Step();
        Scene.Audio.ClearRecords();
    }

    public SaveData Rec => Gm.clsSaveLoadManager.clsSaveData;

    /// <summary>Degrees per second the target turns (counter-clockwise positive); 0 holds it still.</summary>
    public float Spin
    {
        get => Circle.gameObject.GetComponent<Spinner>()!.speed;
        set => Circle.gameObject.GetComponent<Spinner>()!.speed = value;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            Scene.Step(Frame);
    }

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

    public static string Clip(int idx) => $"Audio/clip_{idx:00}";

    /// <summary>
    /// Every scene reference of the game manager that no builder set yet gets a plain object of its type, parked off: the
    /// knives only need the game manager to get through its start-up and its hit rules.
    /// </summary>
    private void FillGaps()
    {
        var parked = new GameObject(Scene, "Parked");
        parked.SetActive(false);
        var nullability = new System.Reflection.NullabilityInfoContext();
        foreach (var field in typeof(GameManager).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance))
        {
            // Fields that may stay empty (the knife in flight, optional screens) are left as they are.
            if (field.GetValue(Gm) != null || nullability.Create(field).WriteState == System.Reflection.NullabilityState.Nullable)
                continue;
            var type = field.FieldType;
            if (type == typeof(GameObject))
            {
                field.SetValue(Gm, new GameObject(Scene, field.Name, parked.transform));
                continue;
            }
            if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract || type.GetConstructor(Type.EmptyTypes) == null)
                continue;
            bool ui = typeof(Graphic).IsAssignableFrom(type) || typeof(AniUI).IsAssignableFrom(type);
            var go = new GameObject(Scene, field.Name, parked.transform, ui);
            var c = (Component)Activator.CreateInstance(type)!;
            go.AttachComponent(c);
            field.SetValue(Gm, c);
        }
    }

    /// <summary>Turns the target as its script would.</summary>
    internal sealed class Spinner : Behaviour
    {
        public float speed;

        protected internal override void Update() => transform.Rotate(0f, 0f, speed * Time.deltaTime);
    }
}
