namespace Tarnik;

/// <summary>
/// The target in the middle of the screen: a log on ordinary classic stages, a boss picture on every fifth one, a boss
/// figure in a challenge. Each stage it shows the right picture, lays out its ring of slots, hands the stage's script to
/// its interpreter with the placement callbacks, collects crack and explosion marks while it is hit, and breaks apart
/// when the stage is won.
/// </summary>
public sealed partial class CircleSpin : Behaviour
{
    public Animator aniCircle = null!;
    /// <summary>Parent of the obstacles and apples on the target.</summary>
    public Transform transApples = null!;
    /// <summary>Parent of the stuck knives, the target's child "Knives" (a thrown knife finds it by that name).</summary>
    public Transform transKnives = null!;
    /// <summary>Parent of the slot markers.</summary>
    public Transform transRandomPoints = null!;
    /// <summary>Slot 0: a marker on the rim, its up pointing outward.</summary>
    public Transform transFirstPos = null!;
    public int RandomPosNum = 20;
    /// <summary>Burst of a boss target's break-up, in the boss's key colour.</summary>
    public ParticleSystem parCircle = null!;
    public Transform transCrack = null!;
    public Template preCrack = null!;
    public List<Crack> lstCrack = new();
    public Template preExplosion = null!;
    /// <summary>The scorch pictures; each mark shows one drawn from the effects' random numbers.</summary>
    public List<Sprite> lstScorch = new();
    public List<GameObject> lstExplosion = new();
    /// <summary>Cracks and scorches, made before play and handed out again log after log.</summary>
    public TemplatePool? cracks;
    public TemplatePool? scorches;
    public Color cDefaultKilledColor = Color.White;
    /// <summary>Material of the log's break-up pieces; its "_MainTex" follows the log picture in use.</summary>
    public Material matNormal = null!;
    public List<Sprite> lstSptNormals = new();
    public List<Texture> lstTextureNormals = new();
    public int nNormalTargetIdx = -1;
    /// <summary>Challenge boss figures, by boss id.</summary>
    public List<BossAvatar> lstBossAvatars = new();
    /// <summary>Log break-up emitters, fired in list order.</summary>
    public List<ParticleSystem> Explode = new();
    public List<Transform>? lstRandomPos;
    /// <summary>Slots still free on this target.</summary>
    public List<int>? lstPosUsed;
    public SpriteRenderer sptCircle = null!;
    public CircleRun clsCircleRun = null!;
    public bool isBoss;
    public Color keyColor;
    public bool isAdminTest;
    public CircleCollider2D colCircle = null!;
    public bool isReady;
    /// <summary>Obstacle kinds the scripts have placed since the cache was last cleared, each once.</summary>
    public List<int>? lstHinderIDCache;
    public int nCurStage;

    private Action<int, bool>? cbSetKnife;
    private Action<int, int, bool>? cbSetHinder;
    private Action? cbHinderCreateEnd;

    protected override void Awake() => DoInit();

    // The first target of a session makes nothing: its slot markers and placement callbacks are made with the scene.
    protected override void Reserve()
    {
        MakeSlots();
        // Room for every obstacle kind the scripts may place, and under the holder for every obstacle made ahead.
        var lib = GameManager.Inst?.clsHinderLib;
        lstHinderIDCache ??= new List<int>(Math.Max(4, lib?.lstPreHinder.Count ?? 0));
        transApples?.ReserveChildren(transApples.childCount + (lib?.MadeAhead ?? 0));
        cbSetKnife ??= SetKnife;
        cbSetHinder ??= SetHinder;
        cbHinderCreateEnd ??= HinderCreateEnd;
        // The log's break-up routine, and room for the pieces' picture on its material.
        breakUp ??= new BreakUp(this);
        matNormal?.ReserveTextures(1);
    }

    public void DoInit()
    {
        colCircle = GetComponent<CircleCollider2D>()!;
        sptCircle = GetComponent<SpriteRenderer>()!;
        clsCircleRun = GetComponent<CircleRun>()!;
        isReady = true;
    }

    /// <summary>Builds the target of a stage: picture, slots, the script's placements and its rotation.</summary>
    public void InitMe(int cbossid, Sprite? bossimg, Color[] keycs, int stage, string s, float drate) =>
        InitMe(cbossid, bossimg, keycs, stage, s.AsMemory(), drate);

    /// <summary>The same with the script as characters (a composed stage's).</summary>
    public void InitMe(int cbossid, Sprite? bossimg, Color[] keycs, int stage, ReadOnlyMemory<char> s, float drate)
    {
        nCurStage = stage;
        if (stage == 0)
            ClearHinderIDCache();
        int prev = nNormalTargetIdx;
        nNormalTargetIdx = -1;
        PrepareTarget();
        isAdminTest = false;

        if (cbossid >= 10000)
        {
            ShowPicture(true);
            if (stage % 5 == 4)
            {
                SetPicture(bossimg);
                keyColor = KeyColorOf(keycs);
                isBoss = true;
            }
            else
            {
                // A group of five stages keeps one log, drawn anew at the group's first stage; the very first is log 0.
                int index = stage % 5 == 0 ? (stage == 0 ? 0 : RandomLog()) : (prev != -1 ? prev : RandomLog());
                nNormalTargetIdx = index;
                SetPicture(index >= 0 && index < lstSptNormals.Count ? lstSptNormals[index] : null);
                keyColor = cDefaultKilledColor;
                isBoss = false;
            }
        }
        else
        {
            isBoss = true;
            ShowPicture(false);
            if (cbossid >= 0 && cbossid < lstBossAvatars.Count)
            {
                var avatar = lstBossAvatars[cbossid];
                avatar.SetKeyColor(keycs);
                avatar.gameObject.SetActive(true);
            }
            keyColor = KeyColorOf(keycs);
        }

        GameManager.Inst.clsHinderLib?.Clear();
        if (clsCircleRun != null)
        {
            clsCircleRun.nDefaultThrows = DBTabs.DefaultThrowCount(stage);
            clsCircleRun.RunLan(drate, s, cbSetKnife!, cbSetHinder!, cbHinderCreateEnd!);
        }
    }

    /// <summary>A target from a typed-in script: a classic boss's head, a fresh obstacle cache, the normal pace.</summary>
    public void InitMeByTestLvScript(string s)
    {
        ClearHinderIDCache();
        PrepareTarget();
        isAdminTest = true;
        var tabs = GameManager.Inst.clsDBTabs;
        int boss = tabs.GetClassicBossRandomID(false);
        ShowPicture(true);
        SetPicture(tabs.GetBossSprite(boss));
        keyColor = tabs.GetBossKeyColor(boss);
        isBoss = true;
        GameManager.Inst.clsHinderLib?.Clear();
        if (clsCircleRun != null)
        {
            clsCircleRun.nDefaultThrows = DBTabs.DefaultThrowCount(0);
            clsCircleRun.RunLan(1f, s, cbSetKnife!, cbSetHinder!, cbHinderCreateEnd!);
        }
    }

    // What every new target starts with: no marks, a fresh ring of free slots, the hit area on, no boss figure, the
    // entrance animation and its sound.
    private void PrepareTarget()
    {
        if (!isReady)
            DoInit();
        cbSetKnife ??= SetKnife;
        cbSetHinder ??= SetHinder;
        cbHinderCreateEnd ??= HinderCreateEnd;
        ClearCircleSpin();
        transCrack?.gameObject.SetActive(true);
        CreateRandomPos();
        if (colCircle != null)
            colCircle.enabled = true;
        HideBossAvatars();
        aniCircle?.SetTrigger("OnEnter");
        GameManager.Inst.PlaySnd(Snd.TargetIn);
    }

    // A target put together without its picture (a bare test rig) simply shows none.
    private void ShowPicture(bool on)
    {
        if (sptCircle != null)
            sptCircle.enabled = on;
    }

    private void SetPicture(Sprite? s)
    {
        if (sptCircle != null)
            sptCircle.sprite = s;
    }

    private int RandomLog() => lstSptNormals.Count > 0 ? Rng.Range(0, lstSptNormals.Count) : -1;

    private static Color KeyColorOf(Color[] keycs) => keycs.Length > 3 ? keycs[3] : Color.White;

    private void HideBossAvatars()
    {
        foreach (var a in lstBossAvatars)
            a.gameObject.SetActive(false);
    }

    /// <summary>Fired at every throw.</summary>
    public void OnCircleAniReady() => aniCircle?.SetTrigger("OnReady");

    /// <summary>Stops the rotation program where it stands and clears the screen effects.</summary>
    public void RotateStop()
    {
        if (clsCircleRun != null)
            clsCircleRun.RotateStop();
        GameManager.Inst.clsFXManager?.ClearFXDirect();
    }

    public void SetCircleSpinSpeedRate(float sp) => clsCircleRun?.SetSpeedRate(sp);

    public void ResetCircleSpinSpeedRate() => clsCircleRun?.ResetSpeedRate();
}
