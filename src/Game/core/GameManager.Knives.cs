namespace Tarnik;

// The knife collection: unlocks by play, shop purchases and knife changes, the new-knife pop-up and the new-knife badges.
public sealed partial class GameManager
{
    private const string TagKeyPrefix = "knife_cls_";
    private static readonly string[] TagKeys = [TagKeyPrefix + 0, TagKeyPrefix + 1, TagKeyPrefix + 2, TagKeyPrefix + 3];
    // The badge text of one class while the record is written: room for every knife of the table (ReserveTags), grown
    // only past that.
    private char[] tagText = [];

    private SaveData Rec => clsSaveLoadManager.clsSaveData;

    private bool OwnsKnife(int id) => Rec.dicPlayerKnives.ContainsKey(id);

    /// <summary>Unlocks earned by the stage just won (stage index <paramref name="st"/>); nothing is saved here.</summary>
    public void CheckIfAddLevelKnife(int st)
    {
        nAddNewWeapon = -1;
        if (nBossID < 10000)
        {
            RecordChallengeStar(st);
            if (st % 5 != 4 || !clsDBTabs.dicKnivesData.TryGetValue(1, out var trophies))
                return;
            foreach (var k in trophies)
            {
                if (k.cost == nBossID && !OwnsKnife(k.id))
                    GrantKnife(k.id);
            }
        }
        else if (clsDBTabs.dicKnivesData.TryGetValue(2, out var levelKnives))
        {
            foreach (var k in levelKnives)
            {
                if (k.cost != -1 && k.cost <= st && !OwnsKnife(k.id))
                    GrantKnife(k.id);
            }
        }
    }

    private void GrantKnife(int id)
    {
        Rec.dicPlayerKnives[id] = 1;
        nAddNewWeapon = id;
        AddTag(id);
    }

    /// <summary>The first win against the k-th boss of a group stores star k + 1 and the time; later wins change nothing.</summary>
    private void RecordChallengeStar(int st)
    {
        int k = st % 5;
        var stars = Rec.lstBossLastKilledStar;
        if (nBossID < 0 || nBossID >= stars.Count)
            return;
        if (k >= stars[nBossID])
        {
            stars[nBossID] = k + 1;
            Rec.lstBossLastKilledTime[nBossID] = Clock.Now;
        }
    }

    /// <summary>Shows the new-knife pop-up if a knife was just obtained, then runs <paramref name="cb"/>.</summary>
    public void ShowWeaponUnlock(Action cb)
    {
        if (nAddNewWeapon == -1)
        {
            cb();
            return;
        }
        weaponUnlockThen = cb;
        clsWeaponGetManager.AddNewWeaponGet(nAddNewWeapon, afterWeaponUnlockCall ??= AfterWeaponUnlock);
    }

    // The pop-up keeps one continuation, so one kept delegate reads the latest: a closure would be garbage at every stage.
    private Action? weaponUnlockThen;
    private Action? afterWeaponUnlockCall;

    private void AfterWeaponUnlock()
    {
        if (nAddNewWeapon == 19 || nAddNewWeapon == 20)
            ShowRatingUI();
        weaponUnlockThen!();
    }

    public void ChgKnifeFromWeaponUnlock(int id)
    {
        if (id == Rec.nCurKnifeID)
            return;
        Rec.nCurKnifeID = id;
        sptCurKnife = clsDBTabs.GetKnifeSprite(id);
        UpdateCurKnifeObj();
        clsSaveLoadManager.Save();
        PlaySnd(Snd.Whoosh);
    }

    /// <summary>The player tapped an owned knife in the shop.</summary>
    public void ChgCurKnifeFromShop(int pageidx, int id, Sprite? knife)
    {
        if (id == Rec.nCurKnifeID)
        {
            PlaySnd(Snd.CurrentKnifeTap);
            switch (pageidx)
            {
                case 1:
                    clsUITopDlg.ShowMe(3, sel => { if (sel == 1) clsUIManager.OnShowUIChallengesSel(); });
                    break;
                case 2:
                    clsUITopDlg.ShowMe(5, sel => { if (sel == 1) PlayClasicFromShop(); });
                    break;
                case 3:
                case 4:
                    clsUITopDlg.ShowMe(7, sel =>
                    {
                        if (sel == 1)
                            clsUIManager.OnShowUIChallengesSel();
                        else
                            PlayClasicFromShop();
                    });
                    break;
                default:
                    clsUITopDlg.ShowMe(1, sel => { if (sel == 1) PlayClasicFromShop(); });
                    break;
            }
            return;
        }
        // A free knife (price 0) is the player's once picked, so the knife in hand is always one the record holds.
        bool free = !OwnsKnife(id);
        if (free)
            Rec.dicPlayerKnives[id] = 1;
        Rec.nCurKnifeID = id;
        sptCurKnife = knife;
        UpdateCurKnifeObj();
        clsSaveLoadManager.Save();
        PlaySnd(Snd.Whoosh);
        if (free)
            clsUIManager.UpdateShopList();
    }

    /// <summary>Buys a knife of class 0, 3 or 4 for apples; the pop-up's use button makes it current.</summary>
    public void GetTomatoKnifeFromShop(int id, int need_tomato)
    {
        if (Rec.nApple < need_tomato)
        {
            clsUITopDlg.ShowMe(2, sel => { if (sel == 1) PlayClasicFromShop(); });
            return;
        }
        if (OwnsKnife(id))
            return;
        Rec.dicPlayerKnives[id] = 1;
        nAddNewWeapon = id;
        SubApple(need_tomato, false);
        clsSaveLoadManager.Save();
        ShowWeaponUnlock(clsUIManager.UpdateShopList);
    }

    public void ChallengeByTopDlg() => clsUITopDlg.ShowMe(4, sel => { if (sel == 1) clsUIManager.OnShowUIChallengesSel(); });

    public void ClasicByTopDlg() => clsUITopDlg.ShowMe(6, sel => { if (sel == 1) PlayClasicFromShop(); });

    public void PlayClasicFromShop() => clsUIManager.OnShowUIGame(clsDBTabs.GetClassicBossRandomID(false), 1);

    public void PlayChallengeFromShop() => clsUIManager.OnShowUIChallengesSel();

    public void BuyKnifeFromShop(int id)
    {
        if (OwnsKnife(id))
            return;
        Rec.dicPlayerKnives[id] = 1;
        nAddNewWeapon = id;
        clsSaveLoadManager.Save();
        ShowWeaponUnlock(clsUIManager.UpdateShopList);
    }

    public void GetADKnifeFromShop(int id, int leftad)
    {
        Rec.dicPlayerKnives[id] = Rec.dicPlayerKnives.TryGetValue(id, out int n) ? n + 1 : 1;
        if (leftad > 1)
        {
            clsSaveLoadManager.Save();
            clsUIManager.UpdateShopList();
            return;
        }
        nAddNewWeapon = id;
        clsSaveLoadManager.Save();
        ShowWeaponUnlock(clsUIManager.UpdateShopList);
    }

    // ----- new-knife badges -----

    // Lists for the classes without badges, each with room for every knife of the table.
    private readonly Stack<List<int>> spareTagLists = new();

    /// <summary>Before play: a list for every badge class, so a knife won in play marks itself new without making one.</summary>
    public void ReserveTags()
    {
        int knives = Math.Max(clsDBTabs.lstKnivesData.Count, 1);
        foreach (var list in dicTagData.Values)
            list.EnsureCapacity(knives);
        dicTagData.EnsureCapacity(TagKeys.Length);
        while (spareTagLists.Count + dicTagData.Count < TagKeys.Length)
            spareTagLists.Push(new List<int>(knives));
        if (tagText.Length < knives * 12)
            tagText = new char[knives * 12];
    }

    public void AddTag(int cls, int knifeid)
    {
        dicTagData ??= new Dictionary<int, List<int>>();
        if (dicTagData.TryGetValue(cls, out var list))
        {
            if (list.Contains(knifeid))
                return;
        }
        else
        {
            // A knife won in play takes a list made before play (see ReserveTags).
            list = spareTagLists.Count > 0 ? spareTagLists.Pop() : new List<int>();
            dicTagData[cls] = list;
        }
        list.Add(knifeid);
    }

    /// <summary>Marks <paramref name="knifeid"/> new in every class that lists it (a knife won in play: no lambda, no garbage).</summary>
    public void AddTag(int knifeid)
    {
        foreach (var kv in clsDBTabs.dicKnivesData)
        {
            foreach (var k in kv.Value)
            {
                if (k.id == knifeid)
                {
                    AddTag(kv.Key, knifeid);
                    break;
                }
            }
        }
    }

    public void SubTag(int cls, int knifeid)
    {
        if (dicTagData == null || !dicTagData.TryGetValue(cls, out var list))
            return;
        list.RemoveAll(x => x == knifeid);
        if (list.Count == 0)
        {
            dicTagData.Remove(cls);
            spareTagLists.Push(list);
        }
    }

    public void SubTag(int knifeid)
    {
        foreach (var kv in clsDBTabs.dicKnivesData)
        {
            if (kv.Value.Exists(k => k.id == knifeid))
                SubTag(kv.Key, knifeid);
        }
    }

    /// <summary>Rebuilds the badges from the four "knife_cls_" keys of the record (runs once, on an empty map).</summary>
    public void StrToTagData()
    {
        var misc = clsSaveLoadManager.GetDicMisc();
        for (int cls = 0; cls < 4; cls++)
        {
            if (!misc.TryGetValue(TagKeyPrefix + cls, out var value) || value.Length == 0)
                continue;
            foreach (var piece in value.Split(','))
            {
                if (int.TryParse(piece, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int id))
                    AddTag(cls, id); // foreign pieces that are not numbers are skipped
            }
        }
    }

    /// <summary>
    /// Gives the record its four badge keys if it lacks one (before every save). Their values are written from the badge lists
    /// when the record is (<see cref="TryWriteValue"/>): in the live record's map they keep the text they were read with.
    /// </summary>
    public void EnsureTagKeys()
    {
        var misc = clsSaveLoadManager.GetDicMisc();
        foreach (var key in TagKeys)
            misc.TryAdd(key, "");
    }

    /// <summary>A badge key's value, the knife ids of its class joined by commas, written from the list without a string.</summary>
    public bool TryWriteValue(string key, System.Text.Json.Utf8JsonWriter w)
    {
        int cls = TagKeys.Length - 1;
        while (cls >= 0 && !string.Equals(TagKeys[cls], key, StringComparison.Ordinal))
            cls--;
        if (cls < 0)
            return false;
        int n = 0;
        if (dicTagData != null && dicTagData.TryGetValue(cls, out var list))
        {
            // Eleven characters hold any id with its sign, one more its comma.
            if (tagText.Length < list.Count * 12)
                tagText = new char[list.Count * 12];
            for (int i = 0; i < list.Count; i++)
            {
                if (i > 0)
                    tagText[n++] = ',';
                list[i].TryFormat(tagText.AsSpan(n), out int written, default, System.Globalization.CultureInfo.InvariantCulture);
                n += written;
            }
        }
        w.WriteStringValue(tagText.AsSpan(0, n));
        return true;
    }

    public bool BtnKnivesTagShow() => dicTagData != null && dicTagData.Count > 0;

    public bool BtnKnivesClsTagShow(int cls) => dicTagData != null && dicTagData.ContainsKey(cls);

    public bool BtnKnivesItemTagShow(int cls, int knifeid) =>
        dicTagData != null && dicTagData.TryGetValue(cls, out var list) && list.Contains(knifeid);
}
