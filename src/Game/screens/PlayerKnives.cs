namespace Tarnik;

/// <summary>
/// The column of knives still to throw. Rebuilt whenever a target sets its hit count; afterwards it counts down one knife per
/// throw and is reset to the remaining hits after a knife bounced off.
/// </summary>
public class PlayerKnives : Behaviour
{
    /// <summary>One knife icon; its animator knows "show" and "hide", and a fresh copy is shown.</summary>
    public Template preKnife = null!;
    public List<Animator> lstKnives = new();
    /// <summary>The icons, made before play (the scene fills it); made here on first use where a rig gave none.</summary>
    public TemplatePool? icons;
    public int nMax = 4;
    /// <summary>Knives still in hand: icons 0 to nCur − 1 show.</summary>
    public int nCur = 4;

    // Icons come and go with every rebuilt row: they are handed out again, not made anew.
    private TemplatePool Icons => icons ??= new TemplatePool(preKnife, ui: true);

    // The first column of a session fills lists with room for every icon the pool holds.
    protected override void Reserve()
    {
        lstKnives.EnsureCapacity(PoolScene.KnifeIcons);
        transform.ReserveChildren(transform.childCount + PoolScene.KnifeIcons);
    }

    public void SetVal(int c, int m, bool smooth)
    {
        if (c < 0)
            c = 0;
        if (smooth)
        {
            if (c < nCur)
                SubKnife(nCur - c);
            else if (c > nCur)
                AddKnife(c - nCur);
            return;
        }
        nMax = m > 1 ? m : 1;
        nCur = c;
        IconRowAnimations.Clear(Icons, lstKnives, 0);
        IconRowAnimations.Create(Icons, transform, lstKnives, nMax);
        // Icon 0 is laid out last, so the knives leave the column from the far end first.
        for (int i = 0; i < nMax; i++)
            lstKnives[i].transform.SetSiblingIndex(nMax - 1 - i);
    }

    public void SubKnife(int n) => IconRowAnimations.Empty(lstKnives, ref nCur, n);

    public void AddKnife(int n) => IconRowAnimations.Fill(lstKnives, ref nCur, nMax, n);

    /// <summary>Takes <paramref name="n"/> knives; false when there were not that many.</summary>
    public bool SubVal(int n)
    {
        int left = nCur - n;
        SetVal(left, nMax, true);
        return left >= 0;
    }

    public int GetHP() => nCur;

    public void SetCurVal(int c) => SetVal(c, nMax, true);
}
