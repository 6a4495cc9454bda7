using System.Globalization;

namespace Tarnik;

/// <summary>
/// Checks after a frame that the screen tells the truth: once nothing on the HUD is moving (no heart or knife icon mid
/// animation, no counter counting, no score or apples in flight), what it shows must equal the game's state — the hearts
/// (full and empty icons, as many as the cap), the apples counter, the score, the knives column, the target bar and its
/// number, the stage text and its nodes, the side the counters sit on, and the new-knives badges. The first fault of a
/// kind is kept with the frame it was seen on; repeats of the same kind only count.
/// </summary>
public sealed class HudWatch
{
    private readonly GameManager gm;
    private readonly Dictionary<string, int> kinds = new();
    private readonly List<string> faults = new();
    private readonly SortedDictionary<string, int> games = new(StringComparer.Ordinal);
    private string lastScreen = "";

    public HudWatch(GameManager gm) => this.gm = gm;

    /// <summary>Frames looked at, and of those the ones where the HUD had settled and was compared.</summary>
    public int FramesSeen { get; private set; }
    public int FramesCompared { get; private set; }
    /// <summary>The first fault of each kind, with the frame it was seen on.</summary>
    public IReadOnlyList<string> Faults => faults;
    /// <summary>Frames with a fault, all kinds together.</summary>
    public int FaultFrames { get; private set; }

    /// <summary>Looks at the frame just run; returns the faults found on it (empty when all is well or nothing settled).</summary>
    public IReadOnlyList<string> AfterFrame()
    {
        FramesSeen++;
        var found = new List<string>();
        var rec = gm.clsSaveLoadManager?.clsSaveData;
        if (rec == null || gm.clsUIGame == null)
            return found;
        bool compared = false;
        var ui = gm.clsUIManager;
        CountGames(ui);
        if (ui.IsUIShow(AniUI.AniUITag.GAME) && gm.clsUIGame.gameObject.activeInHierarchy)
            compared |= CheckGame(rec, found);
        compared |= CheckApples(rec, found);
        compared |= CheckBadges(found);
        if (compared)
            FramesCompared++;
        if (found.Count > 0)
        {
            FaultFrames++;
            int frame = gm.scene.Time.frameCount;
            foreach (var f in found)
            {
                string kind = f.Split(':')[0];
                kinds[kind] = kinds.GetValueOrDefault(kind) + 1;
                if (kinds[kind] == 1)
                    faults.Add($"frame {frame}: {f}");
            }
        }
        return found;
    }

    // Games started, by the screen they were started from: a long run should have restarts, menu plays and challenges.
    private void CountGames(UIManager ui)
    {
        string now = "";
        foreach (var s in ui.lstUis)
        {
            if (s.gameObject.activeSelf)
                now = s.eAniUITag.ToString();
        }
        if (now == lastScreen || now.Length == 0)
            return;
        if (now == nameof(AniUI.AniUITag.GAME))
        {
            string kind = (gm.nBossID is >= 0 and < 10000 ? "challenge" : "classic") + " from " + (lastScreen.Length == 0 ? "start" : lastScreen);
            games[kind] = games.GetValueOrDefault(kind) + 1;
        }
        lastScreen = now;
    }

    /// <summary>Games started so far, by kind and the screen they were started from.</summary>
    public IReadOnlyDictionary<string, int> Games => games;

    /// <summary>Frames seen and compared, the games started, and the faults.</summary>
    public string Summary()
    {
        var s = $"watch: {FramesSeen} frames, {FramesCompared} compared, {FaultFrames} with a fault; games: "
            + string.Join(", ", games.Select(g => $"{g.Value} {g.Key}"));
        foreach (var k in kinds)
            s += $"\n  {k.Key}: {k.Value} frames";
        return s;
    }

    private bool CheckGame(SaveData rec, List<string> found)
    {
        var hud = gm.clsUIGame;
        bool any = false;
        // Hearts: as many icons as the cap, the first nHeart of them full.
        var hearts = hud.clsPlayerHeart;
        if (IconsSettled(hearts.lstHeart))
        {
            any = true;
            int cap = Math.Max(1, gm.HeartCap);
            int want = Math.Clamp(rec.nHeart, 0, cap);
            string shown = RowLook(hearts.lstHeart);
            string expect = new string('F', want) + new string('e', cap - want);
            if (shown != expect)
                found.Add($"hearts: shown {shown} ({hearts.lstHeart.Count} icons), the game has {rec.nHeart} of {gm.HeartCap}");
        }

        // The side: a right-handed player has the counters on the left.
        bool left = rec.bRightHandOn;
        if (hud.objHP_L.activeSelf != left || hud.objHP_R.activeSelf == left || hud.clsHPProgress != (left ? hud.clsHPProgressLeft : hud.clsHPProgressRight))
            found.Add($"side: the target bar is not on the {(left ? "left" : "right")} for bRightHandOn={left}");

        // The target bar: its length and its number say the hits still needed.
        var bar = hud.clsHPProgress;
        if (bar.gameObject.activeInHierarchy && bar.nTotal > 0 && bar.fBarLen > 0f)
        {
            any = true;
            float want = bar.fBarLen * bar.nCur / bar.nTotal;
            if (Math.Abs(bar.rectBar.rect.height - want) > 0.5f)
                found.Add($"target bar: {bar.rectBar.rect.height:0.#} high for {bar.nCur}/{bar.nTotal} (want {want:0.#})");
            var inv = CultureInfo.InvariantCulture;
            string text = left ? bar.nCur.ToString(inv) + "/" + bar.nTotal.ToString(inv) : bar.nTotal.ToString(inv) + "/" + bar.nCur.ToString(inv);
            if (bar.txtNum.text != text)
                found.Add($"target number: shows \"{bar.txtNum.text}\" for {bar.nCur} of {bar.nTotal}");
        }

        // The knives column: the icons the component counts, and with a knife waiting, as many as the hits still needed.
        var col = hud.clsPlayerKnives;
        if (col.gameObject.activeInHierarchy && IconsSettled(col.lstKnives) && col.lstKnives.Count > 0)
        {
            any = true;
            string shown = RowLook(col.lstKnives);
            int n = Math.Clamp(col.nCur, 0, col.lstKnives.Count);
            string expect = new string('F', n) + new string('e', col.lstKnives.Count - n);
            if (shown != expect)
                found.Add($"knives column: shown {shown}, counted {col.nCur} of {col.nMax}");
            if (gm.canThrowKnife && bar.nCur > 0 && col.nCur != bar.nCur && rec.nHeart > 0)
                found.Add($"knives column: {col.nCur} knives in hand with {bar.nCur} hits still needed");
        }

        // Score: once no flying score is on its way, the label reads the running score.
        if (hud.transScoreSpawner.childCount == 0 && !Tween.IsTweening(gm.txtScore.gameObject))
        {
            any = true;
            string s = rec.nScore.ToString(CultureInfo.InvariantCulture);
            if (gm.txtScore.text != s)
                found.Add($"score: shows \"{gm.txtScore.text}\", the game has {rec.nScore}");
        }

        // Stage: the text and the passed nodes of the block.
        any = true;
        // In the language chosen: "STAGE 3" in English, the table's form in Chinese.
        string stage = gm.clsDBTabs.UiTxt("STAGE ", rec.nStage.ToString(CultureInfo.InvariantCulture));
        if (gm.txtStage.text != stage)
            found.Add($"stage text: shows \"{gm.txtStage.text}\" at stage {rec.nStage}");
        var nodes = gm.clsStageProgress;
        int passed = (rec.nStage - 1) % 5 + 1;
        for (int i = 0; i < nodes.stageNodes.Count; i++)
        {
            var want = i < passed ? nodes.colorPass : Color.White;
            if (!nodes.stageNodes[i].color.Equals(want))
            {
                found.Add($"stage nodes: node {i} is wrong at stage {rec.nStage} ({passed} passed)");
                break;
            }
        }
        return any;
    }

    private bool CheckApples(SaveData rec, List<string> found)
    {
        var counter = gm.clsTxtTomato;
        if (counter == null || counter.txtNubmer == null || !counter.gameObject.activeInHierarchy)
            return false;
        if (counter.fCurrentNumber != counter.fDesiredNumber || ApplesInFlight())
            return false;
        string want = rec.nApple.ToString(CultureInfo.InvariantCulture);
        string shown = counter.txtNubmer.text;
        if (shown != want && shown.Replace(",", "", StringComparison.Ordinal) != want)
            found.Add($"apples: the counter shows \"{shown}\", the record has {rec.nApple}");
        return true;
    }

    // Apples on their way to the counter: coins flying, the pick-up screen, the boss chest, the reward roulette.
    private bool ApplesInFlight()
    {
        foreach (var c in gm.scene.FindObjectsOfType<Coin3D>())
        {
            if (c.gameObject.activeInHierarchy)
                return true;
        }
        return Active(gm.clsUIGotTomato) || Active(gm.clsUIBossDefeated) || Active(gm.clsUIReward) || Active(gm.clsUIDailyReward);
    }

    private static bool Active(Component? c) => c != null && c.gameObject.activeInHierarchy;

    // The new-knives badges: on the menu's and the result screens' shop buttons, and per class on the shop's tabs.
    private bool CheckBadges(List<string> found)
    {
        bool any = false;
        bool some = gm.BtnKnivesTagShow();
        foreach (var screen in gm.clsUIManager.lstUis)
        {
            if (!screen.gameObject.activeSelf)
                continue;
            switch (screen)
            {
                case UIMain m:
                    any |= CheckBadge(m.objKnivesTag, "main menu", some, found);
                    break;
                case UIPlayLost l:
                    any |= CheckBadge(l.objKnivesTag, "lost screen", some, found);
                    break;
                case UIChallengesLost cl:
                    any |= CheckBadge(cl.objKnivesTag, "challenge lost screen", some, found);
                    break;
                case UIChallengesVictory cv:
                    any |= CheckBadge(cv.objKnivesTag, "challenge won screen", some, found);
                    break;
                case UIShop shop:
                    for (int i = 0; i < shop.objKnivesTags.Count; i++)
                        any |= CheckBadge(shop.objKnivesTags[i], "shop tab " + i, gm.BtnKnivesClsTagShow(i), found);
                    break;
            }
        }
        return any;
    }

    private static bool CheckBadge(GameObject? badge, string where, bool want, List<string> found)
    {
        // A badge whose button is still coming in (or not there) is not judged.
        if (badge == null || badge.transform.parent == null || !badge.transform.parent.gameObject.activeInHierarchy
            || !UiControls.Shown(badge.transform.parent.gameObject))
        {
            return false;
        }
        if (badge.activeSelf != want)
            found.Add($"badge: the new-knives badge on the {where} is {(badge.activeSelf ? "shown" : "hidden")} with {(want ? "" : "no ")}new knives");
        return true;
    }

    /// <summary>Every icon's animation has played to its end (a fresh icon's pop-in counts as playing).</summary>
    private static bool IconsSettled(List<Animator> icons)
    {
        foreach (var a in icons)
        {
            if (a == null || a.gameObject.isDestroyed || !a.isActiveAndEnabled)
                return false;
            if (a.normalizedTime < 1f)
                return false;
        }
        return true;
    }

    /// <summary>The row as the eye sees it: F for an icon whose full look shows, e for one showing its empty look.</summary>
    public static string RowLook(List<Animator> icons)
    {
        var chars = new char[icons.Count];
        for (int i = 0; i < icons.Count; i++)
            chars[i] = FullShows(icons[i].gameObject) ? 'F' : 'e';
        return new string(chars);
    }

    private static bool FullShows(GameObject icon)
    {
        var full = icon.transform.Find("Full");
        if (full == null || !full.gameObject.activeInHierarchy)
            return false;
        var img = full.gameObject.GetComponent<Image>();
        var s = full.localScale;
        return img != null && img.enabled && img.color.a >= 0.5f && s.X >= 0.5f && s.Y >= 0.5f;
    }
}
