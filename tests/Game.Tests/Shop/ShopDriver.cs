using Game.Tests.Flow;
using Tarnik;

namespace Game.Tests.Shop;

/// <summary>
/// The whole game in the headless host, driven to and through the knife shop with real taps: the main menu's shop button,
/// the class tabs, and the rows where the list shows them.
/// </summary>
internal sealed class ShopDriver : IDisposable
{
    public const string ShopPath = "Canvas/Screens/Shop/";
    public const string SettingsPath = "Canvas/Screens/Settings/";

    public GameHost H { get; }

    public ShopDriver(Action<SaveData>? record = null, IFiles? files = null, string[]? args = null)
    {
        H = new GameHost(files: files, args: args);
        H.StepUntil(() => Showing(AniUI.AniUITag.MAIN), 3f, "main menu");
        record?.Invoke(Rec);
    }

    public GameManager Gm => H.Game;

    public SaveData Rec => Gm.clsSaveLoadManager.clsSaveData;

    public UIShop Shop => Gm.clsUIShop;

    public ScrollShop List => Shop.clsScrollShop;

    public bool Showing(AniUI.AniUITag tag) => Gm.clsUIManager.IsUIShow(tag);

    public int Frame => H.Scene.Time.frameCount;

    public void Click(string path) => RoundTripTests.ClickWhenReady(H, path);

    public void OpenShop()
    {
        Click("Canvas/Screens/MainMenu/BottomBtns/BtnShop");
        H.StepUntil(() => Showing(AniUI.AniUITag.SHOP), 3f, "shop");
        H.StepSeconds(0.6f);
    }

    public void Tab(int cls)
    {
        Click(ShopPath + "Body/Pages/Tab" + cls);
        H.Step(2);
    }

    /// <summary>The view of knife <paramref name="id"/> on the page shown, scrolled into sight.</summary>
    public T Row<T>(int id) where T : ListCellView
    {
        var data = List._data!;
        int index = data.FindIndex(d => IdOf(d) == id);
        Assert.True(index >= 0, $"knife {id} is not on page {Shop.lastIdx}");
        List.scroller!.JumpToDataIndex(index);
        H.Step();
        var view = List.scroller.GetCellViewAtDataIndex(index);
        return Assert.IsAssignableFrom<T>(view);
    }

    /// <summary>A real tap on the middle of a row.</summary>
    public void Tap(ListCellView row) => H.ClickAt(row.rectTransform.GetCanvasCenter());

    public static int IdOf(ListData d) => d switch
    {
        ShopTomatoRowData r => r.nKnifeID,
        ShopChallengesRowData r => r.nKnifeID,
        ShopLevelRowData r => r.nKnifeID,
        ShopADRowData r => r.nKnifeID,
        ShopBuyRowData r => r.nKnifeID,
        _ => -1,
    };

    /// <summary>Names of the clips played since <paramref name="fromFrame"/>.</summary>
    public List<string> PlaysSince(int fromFrame) => H.Scene.Audio.Plays.Where(p => p.frame >= fromFrame).Select(p => p.clip).ToList();

    public static string Clip(int n) => CueFile.Of(n);

    /// <summary>The confirmation dialog showing, or -1.</summary>
    public int DialogKind => Gm.clsUITopDlg.gameObject.activeInHierarchy ? Gm.clsUITopDlg.nKind : -1;

    public void CloseDialog()
    {
        Gm.clsUITopDlg.HideMe();
        H.Step(2);
    }

    public bool PopUpShowing => Gm.clsWeaponGetManager.clsWeaponUnlock.gameObject.activeInHierarchy;

    public void ClosePopUp()
    {
        Gm.clsWeaponGetManager.OnWeaponUnlockClick();
        H.Step(2);
    }

    /// <summary>Lists this device as a developer's, as a developer build's list would, and runs the panel's start-up again.</summary>
    public void MakeAdministrator()
    {
        var tester = Gm.objTestLvScript;
        tester.dicAdminLib = new Dictionary<string, string>(StringComparer.Ordinal) { [Gm.sUDID] = "Test rig" };
        tester.IninMe(true);
    }

    public void OpenSettings()
    {
        Click("Canvas/Screens/MainMenu/BottomBtns/BtnConfig");
        H.StepUntil(() => Showing(AniUI.AniUITag.CONFIG), 3f, "settings");
        H.StepSeconds(0.6f);
    }

    /// <summary>Five quick taps on the settings screen's version line.</summary>
    public void TapVersionFiveTimes()
    {
        for (int i = 0; i < 5; i++)
        {
            H.Click(SettingsPath + "Bottom/Panel/TesterTap");
            H.Step(6);
        }
    }

    public void Home(string screen)
    {
        Click(screen + "BtnHome");
        H.StepUntil(() => Showing(AniUI.AniUITag.MAIN), 3f, "main menu");
        H.StepSeconds(0.5f);
    }

    public void Dispose() => H.Dispose();
}
