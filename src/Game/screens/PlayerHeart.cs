namespace Tarnik;

/// <summary>
/// The row of heart icons. It is rebuilt only when the number of hearts grows (extra hearts) or at the first call; otherwise
/// single hearts empty and fill with their animations.
/// </summary>
public class PlayerHeart : Behaviour
{
    /// <summary>One heart icon; its animator knows "show" and "hide", and a fresh copy is full.</summary>
    public Template preHeart = null!;
    public List<Animator> lstHeart = new();
    /// <summary>The icons, made before play (the scene fills it); made here on first use where a rig gave none.</summary>
    public TemplatePool? icons;
    public int nMax = -1;
    /// <summary>Full icons: 0 to nCur − 1.</summary>
    public int nCur = -1;

    // Icons come and go with every rebuilt row: they are handed out again, not made anew.
    private TemplatePool Icons => icons ??= new TemplatePool(preHeart, ui: true);

    // The first row of a session fills lists with room for every icon the pool holds.
    protected override void Reserve()
    {
        lstHeart.EnsureCapacity(PoolScene.Hearts);
        transform.ReserveChildren(transform.childCount + PoolScene.Hearts);
    }

    public void SetHeart(int c, int m)
    {
        if (m < 2)
            m = 1;
        if (c < 0)
            c = 0;
        int k = Math.Min(c, m);
        if (m != nMax)
        {
            if (m >= nMax || c >= m)
            {
                ReCreateHearts(k, m);
            }
            else
            {
                // Fewer hearts and not all of them full: drop the surplus icons and keep the look of the rest.
                IconRowAnimations.Clear(Icons, lstHeart, m);
                nMax = m;
                nCur = k;
            }
            return;
        }
        if (k < nCur)
            SubHeart(nCur - k);
        else if (k > nCur)
            AddHeart(k - nCur);
    }

    public void SubHeart(int n) => IconRowAnimations.Empty(lstHeart, ref nCur, n);

    public void AddHeart(int n) => IconRowAnimations.Fill(lstHeart, ref nCur, nMax, n);

    /// <summary>Builds <paramref name="m"/> fresh icons. They all start full, whatever <paramref name="c"/> says.</summary>
    public void ReCreateHearts(int c, int m)
    {
        nMax = m;
        nCur = c;
        IconRowAnimations.Clear(Icons, lstHeart, 0);
        IconRowAnimations.Create(Icons, transform, lstHeart, m);
    }
}
