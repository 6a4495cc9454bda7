namespace Tarnik;

/// <summary>A row of heart icons showing a count of half-hearts; each icon stands for two.</summary>
public class IconHearts : Behaviour
{
    public List<IconHeart> lstIconHearts = new();
    /// <summary>Half-hearts possible.</summary>
    public int nMax;
    /// <summary>Half-hearts held.</summary>
    public int nCur;

    public void SetHeart(int cv, int mv)
    {
        // Only a change of the count at an unchanged maximum animates.
        bool playani = mv == nMax && cv != nCur;
        nMax = mv;
        nCur = cv;
        int last = (nMax - 1) / 2;
        // The hearts fill from the highest used icon downward.
        for (int i = lstIconHearts.Count - 1; i >= 0; i--)
        {
            if (i > last)
            {
                lstIconHearts[i].SetVal(-1, false);
                continue;
            }
            int v;
            if (cv >= 3)
            {
                v = 2;
                cv -= 2;
            }
            else if (cv is 1 or 2)
            {
                v = cv;
                cv = 0;
            }
            else
            {
                v = 0;
            }
            lstIconHearts[i].SetVal(v, playani);
        }
    }
}
