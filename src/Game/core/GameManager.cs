namespace Tarnik;

/// <summary>
/// The hub of the game: start-up, the stage loop, throws and hits, hearts and apples, the knife collection and the sound cues.
/// One class split into partial files by subject; every scene reference below is assigned by the scene code.
/// </summary>
public sealed partial class GameManager : Behaviour, ILiveMiscText
{
    /// <summary>
    /// The registered game manager: set by the first one created and never cleared. One per thread, so that the crawler can
    /// play several sessions side by side; a game runs on one thread from build to quit.
    /// </summary>
    public static GameManager Inst { get => inst!; private set => inst = value; }

    [ThreadStatic]
    private static GameManager? inst;

    public HinderLib clsHinderLib = null!;
    public KnifeLib clsKnifeLib = null!;
    /// <summary>The screen a broken data table shows instead of the main menu.</summary>
    public UITableFault? clsUITableFault;
    public IAPMgr clsIAPMgr = null!;
    public UITopDlg clsUITopDlg = null!;
    public BtnTimeReward clsDailyReward = null!;
    public BtnTimeReward clsTimeReward = null!;
    public UIReward clsUIReward = null!;
    public BgCommon clsBgCommon = null!;
    public Animator aniCircle = null!;
    public Transform transKnifeSpawn = null!;
    public Transform transKnivesOnTarget = null!;
    public ParticleSystem parFragment = null!;
    public ParticleSystem parKnife8 = null!;
    public Transform transCoins = null!;
    public Transform transCoinTarget = null!;
    public Template preCoin3D = null!;
    public Template preCoin3D_1 = null!;
    public ParticleSystem parPoison = null!;
    public ParticleSystem parSplash = null!;
    public BkFlash clsBkFlash = null!;
    public CircleSpin clsCircleSpin = null!;
    public SkillManager clsSkillManager = null!;
    public FXManager clsFXManager = null!;
    public AudioSource clsAudioSource = null!;
    public ShakeCamera clsShakeCamera = null!;
    public UILogo clsLogoUI = null!;
    public UIShop clsUIShop = null!;
    public GameObject? objMainUI;
    public GameObject? objGameUI;
    public GameObject? objGameScene;
    public EmitKnives clsEmitKnives = null!;
    public InGameRating clsInGameRating = null!;
    public UIGotTomato clsUIGotTomato = null!;
    public Text txtScore = null!;
    public Animator aniTextScore = null!;
    public TopConis clsTopConis = null!;
    public UIBossDefeated clsUIBossDefeated = null!;
    public WeaponGetManager clsWeaponGetManager = null!;
    public UIDailyReward clsUIDailyReward = null!;
    public UIVIP clsUIVIP = null!;
    public StageProgress clsStageProgress = null!;
    public Text txtStage = null!;
    public Text? txtTrunkHP;
    public SlidingNumber clsTxtTomato = null!;
    public UIGame clsUIGame = null!;
    public TestLvScript objTestLvScript = null!;
    public Template preSndPlayer = null!;
    public List<AudioClip> sndClips = new();
    public List<AudioClip> sndCircleHit = new();
    public List<AudioClip> sndCircleDie = new();
    public List<AudioClip> sndBossHit = new();
    public List<AudioClip> sndBossDie = new();
    public List<AudioClip> sndExplosion = new();
    public List<AudioClip> sndGlassCrack = new();
    public float gameOverUIDelay = 3f;
    public SaveLoadManager clsSaveLoadManager = null!;
    public DBTabs clsDBTabs = null!;
    public List<Knife> knifes = new();
    public bool canThrowKnife;
    public UIManager clsUIManager = null!;
    public Sprite? sptCurKnife;
    public List<Image> lstImgCurKnives = new();
    public List<SpriteRenderer> lstSptCurKnives = new();
    public int nBossID = -1;
    public int nAddNewWeapon = -1;
    public int nGameTimes;
    public bool bReviveAdsOpened;
    public bool bIsSkipStage;
    public float fThrowKnifeForce = 20f;
    public Dictionary<int, List<int>> dicTagData = new();
    public Knife? clsCurKnife;
    public bool bHeartTwo;
    public bool bHeartOne;
    public GameObject objHandDir = null!;
    public int nClassicSkipMinStage = 15;
    public bool bAutoFullHeart;
    public int nPlayerMaxHeart = 2;
    public bool bIsVIP1;
    public bool bPelkoTestMode;
    public bool bABTestPegLightning;
    public string sUDID = "";

    /// <summary>Lets a test host start a fresh scene in the same process (the game itself never clears it).</summary>
    internal static void ResetInstanceForTests() => Inst = null!;
}
