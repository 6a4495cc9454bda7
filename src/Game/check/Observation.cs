using System.Security.Cryptography;
using System.Text;

namespace Tarnik;

/// <summary>
/// What the crawler notes of a settled screen: the screens and pop-ups showing, the controls that take taps (together the
/// signature that tells screens apart), a digest of everything shown and saved (to tell whether a tap changed anything),
/// and the counts apples can buy.
/// </summary>
public sealed class Observation
{
    public required string screen;
    public required List<string> controls;
    public required string signature;
    public required string digest;
    public required bool atMain;
    public int apples;
    public int knivesOwned;
    public bool vip;
    public int skipUses;
    /// <summary>The stage the skip offer jumps to (0 without an offer).</summary>
    public int skipStage;
    public int heartCap;
    public int hearts;
    public int stage;
    public bool inGame;
    /// <summary>In a game with nothing over the play field.</summary>
    public bool playing;
    /// <summary>Set by the crawler before a tap: why that tap may change nothing here (null: it must change something).</summary>
    public string? intended;

    public static Observation Take(Session s)
    {
        var gm = s.Game;
        var rec = gm.clsSaveLoadManager.clsSaveData;
        var controls = UiControls.Find(s.Scene).Select(c => c.path).ToList();
        string screen = Screen(s);
        var o = new Observation
        {
            screen = screen,
            controls = controls,
            signature = screen + "|" + string.Join(";", controls),
            digest = Digest(s),
            atMain = AtMain(s),
        };
        if (rec != null)
        {
            o.apples = rec.nApple;
            o.knivesOwned = rec.dicPlayerKnives.Count;
            o.vip = gm.bIsVIP1;
            o.skipUses = SkipField(rec, 0);
            o.skipStage = SkipField(rec, 3);
            o.heartCap = gm.HeartCap;
            o.hearts = rec.nHeart;
            o.stage = rec.nStage;
        }
        o.inGame = gm.clsUIManager.IsUIShow(AniUI.AniUITag.GAME);
        o.playing = o.inGame && OpenPopUps(s).Count == 0;
        return o;
    }

    /// <summary>Whether apples taken between the two observations bought anything a player can see they got.</summary>
    public bool BoughtSomethingSince(Observation before) =>
        knivesOwned > before.knivesOwned || (vip && !before.vip)
        || (skipUses > before.skipUses && inGame && stage == before.skipStage && stage > 1)
        || heartCap > before.heartCap || (inGame && before.inGame && hearts > before.hearts);

    private static int SkipField(SaveData rec, int field)
    {
        if (rec.dicMisc == null || !rec.dicMisc.TryGetValue(UIBtnSkip.SkipDataKey, out var v))
            return 0;
        var f = v.Split(',');
        return f.Length > field && int.TryParse(f[field], out int n) ? n : 0;
    }

    /// <summary>The main menu, with no pop-up over it.</summary>
    public static bool AtMain(Session s) => s.Game.clsUIManager.IsUIShow(AniUI.AniUITag.MAIN) && OpenPopUps(s).Count == 0;

    /// <summary>The screens showing and the pop-ups open, as "MAIN+DailyReward".</summary>
    public static string Screen(Session s)
    {
        var parts = new List<string>();
        foreach (var ui in s.Game.clsUIManager.lstUis)
        {
            if (!ui.gameObject.activeSelf)
                continue;
            // A boss challenge leads to other screens than classic play: the two are told apart.
            bool challenge = ui.eAniUITag == AniUI.AniUITag.GAME && s.Game.nBossID is >= 0 and < 10000;
            parts.Add(ui.eAniUITag + (challenge ? ":challenge" : ""));
        }
        if (parts.Count == 0)
            parts.Add("none");
        parts.AddRange(OpenPopUps(s));
        return string.Join("+", parts);
    }

    /// <summary>Every screen of the screen manager and every pop-up of the dialogs layer, shown or not.</summary>
    public static List<string> AllScreens(Session s)
    {
        var l = new List<string>();
        foreach (var ui in s.Game.clsUIManager.lstUis)
            l.Add(ui.eAniUITag.ToString());
        var layer = s.Scene.Find("Canvas/Dialogs");
        for (int i = 0; layer != null && i < layer.transform.childCount; i++)
            l.Add(layer.transform.GetChild(i).name);
        return l;
    }

    private static List<string> OpenPopUps(Session s)
    {
        var l = new List<string>();
        var layer = s.Scene.Find("Canvas/Dialogs");
        if (layer == null)
            return l;
        for (int i = 0; i < layer.transform.childCount; i++)
        {
            var c = layer.transform.GetChild(i);
            if (c.gameObject.activeSelf)
                l.Add(c.name);
        }
        return l;
    }

    /// <summary>The screen and the controls taking taps: two moments with the same signature are the same screen.</summary>
    public static string Signature(Session s) =>
        Screen(s) + "|" + string.Join(";", UiControls.Find(s.Scene).Select(c => c.path));

    /// <summary>
    /// Everything shown on the canvas (objects on, their texts with the digits of clocks left out, so that time passing does not count,
    /// their pictures, whether buttons take taps) and the saved record.
    /// </summary>
    private static string Digest(Session s)
    {
        var sb = new StringBuilder();
        foreach (var canvas in s.Scene.Ui.Canvases)
            Append(canvas.transform, sb);
        var rec = s.Game.clsSaveLoadManager.clsSaveData;
        if (rec != null)
            sb.Append(Convert.ToHexString(SHA256.HashData(SaveCodec.Encode(rec, s.Game))));
        sb.Append("links ").Append(s.OpenedLinks.Count);
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(sb.ToString())));
    }

    private static void Append(Transform t, StringBuilder sb)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy)
            return;
        sb.Append(t.name).Append('{');
        var text = go.GetComponent<Text>();
        if (text != null)
        {
            // A clock ("14:59", "03:59:42") moves by itself; every other number is part of what a tap may change.
            bool clock = text.text.Contains(':', StringComparison.Ordinal);
            foreach (char ch in text.text)
                sb.Append(clock && char.IsDigit(ch) ? '0' : ch);
        }
        var img = go.GetComponent<Image>();
        if (img?.sprite != null)
            sb.Append('@').Append(img.sprite.name);
        var b = go.GetComponent<Button>();
        if (b != null)
            sb.Append(b.IsInteractable() ? "+" : "-");
        for (int i = 0; i < t.childCount; i++)
            Append(t.GetChild(i), sb);
        sb.Append('}');
    }
}
