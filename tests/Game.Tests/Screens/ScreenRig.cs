using System.Diagnostics;
using Tarnik;

namespace Game.Tests.Screens;

/// <summary>
/// The game manager with its companions and every screen of the menus, results and dialogs, each on small objects of its
/// own, over the real tables and a save record in memory: a seeded random source, a set clock that follows the frames,
/// sounds recorded, links recorded instead of opened. Start-up runs for real up to the point the menu would come in.
/// </summary>
internal sealed class ScreenRig
{
    public const float Frame = 1f / 60f;
    public static readonly DateTime Start = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Local);

    public Scene Scene { get; }
    public ManualClock Clock { get; } = new(Start);
    public MemoryFiles Files { get; }
    public MemoryLog Log { get; } = new();
    public List<string> OpenedLinks { get; } = new();
    public GameManager Gm { get; }

    public UIMain Main { get; private set; } = null!;
    public UIBtnSkip Skip { get; private set; } = null!;
    public UIVIP Vip { get; private set; } = null!;
    public UITopDlg Dlg { get; private set; } = null!;
    public UIBossDefeated Boss { get; private set; } = null!;
    public UIPlayLost Lost { get; private set; } = null!;
    public UIChallengesLost ChallengeLost { get; private set; } = null!;
    public UIChallengesVictory Victory { get; private set; } = null!;
    public ScrollChallenges List { get; private set; } = null!;
    public Template RowTemplate { get; private set; } = null!;
    public Transform Holder { get; private set; } = null!;

    public ScreenRig(int seed = 5, Action<SaveData>? record = null, MemoryFiles? files = null)
    {
        Files = files ?? new MemoryFiles();
        var device = new DesktopDevice(Files, Log) { Launcher = Launch };
        Scene = new Scene(new SceneServices
        {
            Files = Files,
            Resources = new Resources(Data.DataRig.RealAssets),
            Rng = new Rng(seed),
            Clock = Clock,
            Log = Log,
            Device = device,
        });
        Scene.RethrowExceptions = true;
        GameManager.ResetInstanceForTests();
        Scene.BeginBuild();
        var go = new GameObject(Scene, "GameManager");
        Gm = go.AddComponent<GameManager>();
        go.AddComponent<UIManager>();
        go.AddComponent<SaveLoadManager>();
        go.AddComponent<WeaponGetManager>().clsWeaponUnlock = Obj<WeaponUnlock>("WeaponUnlock", false);
        go.AddComponent<DBTabs>();
        go.AddComponent<SkillManager>();
        GiveManagerParts();
        BuildScreens();
        Scene.EndBuild();
        StepUntil(() => Gm.clsSaveLoadManager.clsSaveData != null, 1f);
        record?.Invoke(Rec);
    }

    private bool Launch(ProcessStartInfo psi)
    {
        OpenedLinks.Add(psi.ArgumentList[0]);
        return true;
    }

    public SaveData Rec => Gm.clsSaveLoadManager.clsSaveData;

    public Dictionary<string, string> Misc => Gm.clsSaveLoadManager.GetDicMisc();

    // ----- stepping -----

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(Frame));
            Scene.Step(Frame);
        }
    }

    public void StepSeconds(float s) => Step((int)MathF.Round(s / Frame));

    public void StepUntil(Func<bool> done, float maxSeconds)
    {
        for (int i = 0; i < (int)(maxSeconds / Frame) && !done(); i++)
            Step();
        Assert.True(done(), "condition not reached in time");
    }

    /// <summary>Names of the clips played since <paramref name="fromFrame"/> ("Audio/clip_NN" for the numbered cues).</summary>
    public List<string> PlaysSince(int fromFrame)
    {
        var l = new List<string>();
        foreach (var p in Scene.Audio.Plays)
        {
            if (p.frame >= fromFrame)
                l.Add(p.clip);
        }
        return l;
    }

    public int FrameNow => Scene.Time.frameCount;

    public static string Clip(int n) => "Audio/clip_" + n.ToString("D2", System.Globalization.CultureInfo.InvariantCulture);

    // ----- building -----

    private T Obj<T>(string name, bool active = true, Transform? parent = null) where T : Component, new()
    {
        var go = new GameObject(Scene, name, parent, ui: true);
        var c = go.AddComponent<T>();
        if (!active)
            go.SetActive(false);
        return c;
    }

    private GameObject Plain(string name, Transform? parent, bool active = true)
    {
        var go = new GameObject(Scene, name, parent, ui: true);
        go.SetActive(active);
        return go;
    }

    private Text Txt(string name, Transform? parent) => Obj<Text>(name, true, parent);

    private Image Img(string name, Transform? parent) => Obj<Image>(name, true, parent);

    // Groups start out, as the screens' groups do in the scene.
    private UIGroup Group(string name, Transform? parent)
    {
        var g = Obj<UIGroup>(name, false, parent);
        g.IsShow = false;
        return g;
    }

    private Animator Ani(string name, Transform? parent, AnimatorController ctrl)
    {
        var a = Obj<Animator>(name, true, parent);
        a.controller = ctrl;
        return a;
    }

    /// <summary>A controller whose every trigger leads to a state of the same name, and back from anywhere.</summary>
    public static AnimatorController Triggers(string start, params string[] triggers)
    {
        var c = new AnimatorController();
        c.defaultState = c.AddState(start);
        foreach (var t in triggers)
            c.AddAnyStateTransition(c.FindState(t) ?? c.AddState(t), t);
        return c;
    }

    private void GiveManagerParts()
    {
        var gm = Gm;
        gm.clsHinderLib = Obj<HinderLib>("HinderLib");
        gm.clsKnifeLib = Obj<KnifeLib>("KnifeLib");
        gm.clsUITopDlg = Obj<UITopDlg>("TopDlg");
        gm.clsUIReward = Obj<UIReward>("Reward");
        gm.clsUIReward.txtPot = Txt("Pot", gm.clsUIReward.transform);
        gm.clsUIReward.objBtnTake = Plain("Take", gm.clsUIReward.transform);
        gm.clsDailyReward = TimeButton("DailyBtn");
        gm.clsTimeReward = TimeButton("TimeBtn");
        gm.clsBgCommon = Obj<BgCommon>("BgCommon");
        gm.aniCircle = Obj<Animator>("Circle");
        gm.transKnifeSpawn = Plain("Spawn", null).transform;
        Holder = Plain("KnivesOnTarget", null).transform;
        gm.transKnivesOnTarget = Holder;
        gm.transCoins = Plain("Coins", null).transform;
        gm.transCoinTarget = Plain("CoinTarget", null).transform;
        gm.clsBkFlash = Obj<BkFlash>("Flash");
        gm.clsCircleSpin = Obj<CircleSpin>("CircleSpin");
        gm.clsFXManager = Obj<FXManager>("FX");
        gm.clsAudioSource = Obj<AudioSource>("Music");
        gm.clsShakeCamera = Obj<ShakeCamera>("Shake");
        gm.clsLogoUI = Obj<UILogo>("Logo");
        gm.clsUIShop = Obj<UIShop>("Shop", false);
        gm.clsEmitKnives = Obj<EmitKnives>("Emit");
        gm.clsInGameRating = Obj<InGameRating>("Rating");
        gm.clsUIGotTomato = Obj<UIGotTomato>("GotTomato");
        gm.clsUIGotTomato.txtCount = Txt("Count", gm.clsUIGotTomato.transform);
        gm.txtScore = Txt("Score", null);
        gm.aniTextScore = Obj<Animator>("ScoreAni");
        gm.clsTopConis = Obj<TopConis>("TopCoins");
        gm.clsUIDailyReward = Obj<UIDailyReward>("Daily");
        gm.clsUIVIP = Obj<UIVIP>("Vip");
        Vip = gm.clsUIVIP;
        Vip.txtBtnCommet = Txt("BuyText", Vip.transform);
        Vip.txtCommet = Txt("Text", Vip.transform);
        gm.clsStageProgress = Obj<StageProgress>("StageProgress");
        gm.txtStage = Txt("Stage", null);
        gm.clsTxtTomato = Obj<SlidingNumber>("Apples");
        gm.clsUIGame = Obj<UIGame>("Game", false);
        gm.objTestLvScript = Obj<TestLvScript>("Tester");
        gm.objHandDir = Plain("HandDir", null);
        gm.clsIAPMgr = Obj<IAPMgr>("IAP");
        gm.preSndPlayer = new Template(Scene, "SoundPlayer", (s, p) =>
        {
            var o = new GameObject(s, "SoundPlayer", p);
            o.AddComponent<AudioSource>();
            o.AddComponent<SoundPlayer>();
            return o;
        });
        for (int i = 0; i < 55; i++)
            gm.sndClips.Add(Scene.Audio.LoadClip(Clip(i))!);

        Dlg = gm.clsUITopDlg;
        Dlg.txtComment = Txt("Comment", Dlg.transform);
        Dlg.objBtnGo = Plain("Go", Dlg.transform);
        Dlg.objBtns = Plain("Btns", Dlg.transform);
    }

    private BtnTimeReward TimeButton(string name)
    {
        var b = Obj<BtnTimeReward>(name);
        b.objExclam = Plain("Exclam", b.transform);
        b.txtTime = Txt("Time", b.transform);
        b.clsUIReward = Gm.clsUIReward;
        return b;
    }

    private void BuildScreens()
    {
        BuildMain();
        BuildBoss();
        BuildResults();
        BuildList();
    }

    private void BuildMain()
    {
        Main = Obj<UIMain>("Main", false);
        var t = Main.transform;
        Main.eAniUITag = AniUI.AniUITag.MAIN;
        Main.clsLogo = Group("Logo", t);
        Main.clsBtnChallenges = Group("Challenges", t);
        Main.clsBtnPlay = Group("Play", t);
        Main.clsBtnVip = Group("VipBtn", t);
        Main.clsBottomBtns = Group("Bottom", t);
        Main.clsKnife = Group("Knife", t);
        Main.clsStageAndScore = Group("StageScore", t);
        Main.clsVIPCorner = Group("VipCorner", t);
        Main.clsUIVIP = Vip;
        Main.txtStageNScore = Txt("StageScoreText", t);
        Main.objKnivesTag = Plain("KnivesTag", t);
        var ads = new AnimatorController();
        var off = ads.defaultState = ads.AddState("BtnAds_Disable");
        ads.AddAnyStateTransition(ads.AddState(UIMain.AdsEnableState), "OnEnable", false);
        ads.AddAnyStateTransition(off, "OnDisable", false);
        Main.aniBtnAds = Ani("Ads", t, ads);
        Skip = Obj<UIBtnSkip>("Skip", false, t);
        Skip.txtSkipStage = Txt("SkipStage", Skip.transform);
        Skip.txtPrice = Txt("Price", Skip.transform);
        Skip.txtCDTimes = Txt("Countdown", Skip.transform);
        Skip.cgBtn = Skip.gameObject.AddComponent<CanvasGroup>();
        Skip.clsSpinPortal = Obj<SpinPortal>("Portal", true, t);
        Main.clsBtnSkip = Skip;
        Gm.clsIAPMgr.clsUIMain = Main;
    }

    private void BuildBoss()
    {
        Boss = Obj<UIBossDefeated>("BossDefeated");
        var t = Boss.transform;
        Boss.aniBossDefeated = Ani("Ani", t, Triggers("Idle", "OnAniIn", "OnAniOut"));
        Boss.clsUIGroup = Group("Group", t);
        Boss.lstFee = [100, 60, 30, 0];
        for (int i = 0; i < 4; i++)
        {
            var b = Obj<Button>("Btn" + i, true, t);
            Boss.lstBtns.Add(b);
            Boss.lstBtnName.Add(Txt("Name", b.transform));
            Boss.lstTextFee.Add(Txt("Fee", b.transform));
            Boss.lstImgBtnBk.Add(Img("Bk", b.transform));
            Boss.lstImgHeart.Add(Img("Heart", b.transform));
            Boss.lstImgFeeIcon.Add(Img("FeeIcon", b.transform));
            Boss.lstObjTick.Add(Plain("Tick", b.transform));
            Boss.lstColorBtnBk.Add(new Color(0.1f * i, 0.5f, 0.2f, 1f));
        }
        Boss.cGray = new Color(0.5f, 0.5f, 0.5f, 1f);
        Boss.cGrayBtnBk = new Color(0.3f, 0.3f, 0.3f, 1f);
        Boss.cHeart = Color.Hex("#FF4050");
        Boss.cAdsHeart = Color.Hex("#FFD040");
        Boss.cAdsBtnName = Color.Hex("#FFF0C0");
        Boss.cAdsBtnFee = Color.Hex("#C0FFC0");
        Boss.rectProgressMask = (RectTransform)Plain("Mask", t).transform;
        Boss.rectProgressMask.sizeDelta = new Vector2(600f, 40f);
        Boss.rectProgress0 = (RectTransform)Plain("Fill0", t).transform;
        Boss.rectProgress0.sizeDelta = new Vector2(0f, 30f);
        Boss.rectProgress1 = (RectTransform)Plain("Fill1", t).transform;
        Boss.rectProgress1.sizeDelta = new Vector2(0f, 30f);
        Boss.txtReward = Txt("Reward", t);
        Boss.aniTreasureChest = Ani("Chest", t, Triggers("Closed", "OnOpen", "OnClose"));
        Boss.objHandDir = Gm.objHandDir;
        Gm.clsUIBossDefeated = Boss;
        Gm.GetComponent<UIManager>()!.lstUis.Add(Main);
    }

    private void BuildResults()
    {
        Lost = Obj<UIPlayLost>("PlayLost", false);
        Lost.clsTopBar = Group("Top", Lost.transform);
        Lost.clsBottom = Group("Bottom", Lost.transform);
        Lost.txtScore = Txt("Score", Lost.transform);
        Lost.txtStage = Txt("Stage", Lost.transform);
        Lost.txtTitle = Txt("Title", Lost.transform);
        Lost.objKnivesTag = Plain("Tag", Lost.transform);

        ChallengeLost = Obj<UIChallengesLost>("ChallengeLost", false);
        var t = ChallengeLost.transform;
        ChallengeLost.clsTopBar = Group("Top", t);
        ChallengeLost.clsBottom = Group("Bottom", t);
        ChallengeLost.imgBossHead = Img("Head", t);
        ChallengeLost.txtBossName = Txt("Name", t);
        ChallengeLost.txtTitle = Txt("Title", t);
        ChallengeLost.objKnivesTag = Plain("Tag", t);
        Stars(t, ChallengeLost.lstAniStarFilleds, ChallengeLost.lstStarAudios);

        Victory = Obj<UIChallengesVictory>("Victory", false);
        t = Victory.transform;
        Victory.clsTopBar = Group("Top", t);
        Victory.clsBottom = Group("Bottom", t);
        Victory.imgBossHead = Img("Head", t);
        Victory.txtBossName = Txt("Name", t);
        Victory.btnNext = Obj<Button>("Next", true, t);
        Victory.parPieces = Obj<ParticleSystem>("Confetti", true, t);
        Victory.objKnivesTag = Plain("Tag", t);
        Stars(t, Victory.lstAniStarFilleds, Victory.lstStarAudios);
    }

    private void Stars(Transform t, List<Animator> anis, List<AudioClip> clips)
    {
        var ctrl = Triggers("Empty", "OnEmpty", "OnFilling");
        for (int i = 0; i < 5; i++)
        {
            anis.Add(Ani("Star" + i, t, ctrl));
            clips.Add(Scene.Audio.LoadClip("Audio/star_" + i)!);
        }
    }

    private void BuildList()
    {
        List = Obj<ScrollChallenges>("ChallengeList");
        List.gameObject.AddComponent<ListView>();
        // Tall enough for every row, so the list shows them all.
        ((RectTransform)List.transform).sizeDelta = new Vector2(1000f, 1600f);
        var rig = this;
        RowTemplate = new Template(Scene, "Row", (s, p) =>
        {
            var go = new GameObject(s, "Row", p, ui: true);
            var v = go.AddComponent<ListChallengesRowView>();
            v.txtBossName = rig.Txt("Name", go.transform);
            v.imgBossHead = rig.Img("Head", go.transform);
            v.imgIconPlay = rig.Img("Play", go.transform);
            v.imgIconLock = rig.Img("Lock", go.transform);
            v.matCucoloris = new Material("Custom/Grey");
            v.sptFullStar = s.Resources.LoadSprite("Graphic/UI/Atlas_Icons", "star_small_full");
            v.sptEmptyStar = s.Resources.LoadSprite("Graphic/UI/Atlas_Icons", "star_small_empty");
            for (int i = 0; i < 5; i++)
                v.lstStars.Add(rig.Img("Star" + i, go.transform));
            return go;
        });
        List.preCellViewRow = RowTemplate;
        List.preCellViewSplit = new Template(Scene, "Split", (s, p) =>
        {
            var go = new GameObject(s, "Split", p, ui: true);
            go.AddComponent<ListSplitView>();
            return go;
        });
    }
}
