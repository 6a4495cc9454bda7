using System.Globalization;
using Tarnik;

/// <summary>
/// A number label that counts at a constant pace from the value it shows to a new one, ticking as it rises. A change of any
/// size takes 1 / <see cref="fAnimationTime"/> seconds; a new target or reset always replaces the count in progress.
/// </summary>
public class SlidingNumber : Behaviour
{
    public Text? txtNubmer;
    /// <summary>Counting speed: the share of the whole change covered per second.</summary>
    public float fAnimationTime = 1.5f;
    public double fDesiredNumber;
    public double fInitialNumber;
    public double fCurrentNumber;

    private Coroutine? counting;
    private long shown = long.MinValue;

    /// <summary>Shows <paramref name="v"/> at once, ending any count.</summary>
    public void InitMe(double v)
    {
        FindText();
        fCurrentNumber = fDesiredNumber = fInitialNumber = v;
        Show();
        StopCounting();
    }

    /// <summary>Counts to <paramref name="v"/>; true when the shown value will change.</summary>
    public bool SetNumber(double v, bool snd)
    {
        FindText();
        fDesiredNumber = v;
        fInitialNumber = fCurrentNumber;
        Restart(snd);
        return fCurrentNumber != fDesiredNumber;
    }

    /// <summary>Counts on by <paramref name="v"/> from the value shown, toward the old target plus <paramref name="v"/>.</summary>
    public void AddToNumber(double v, bool snd)
    {
        fDesiredNumber += v;
        fInitialNumber = fCurrentNumber;
        Restart(snd);
    }

    public IEnumerator UpdateNum(bool snd)
    {
        double last = fCurrentNumber;
        while (fCurrentNumber != fDesiredNumber)
        {
            double step = fAnimationTime * Time.deltaTime;
            if (fDesiredNumber > fInitialNumber)
            {
                fCurrentNumber = Math.Min(fDesiredNumber, fCurrentNumber + (fDesiredNumber - fInitialNumber) * step);
                if (fCurrentNumber - last > 1)
                {
                    last = fCurrentNumber;
                    if (snd)
                        GameManager.Inst.PlaySnd(Snd.CounterDing);
                }
            }
            else
            {
                fCurrentNumber = Math.Max(fDesiredNumber, fCurrentNumber - (fInitialNumber - fDesiredNumber) * step);
                if (last - fCurrentNumber > 1)
                    last = fCurrentNumber;
            }
            Show();
            yield return null;
        }
    }

    private void Restart(bool snd)
    {
        StopCounting();
        counting = StartCoroutine(UpdateNum(snd));
    }

    private void StopCounting()
    {
        StopCoroutine(counting);
        counting = null;
    }

    private void FindText() => txtNubmer ??= GetComponent<Text>();

    // Only a change of the whole number makes a new string.
    private void Show()
    {
        long n = (long)Math.Round(fCurrentNumber, MidpointRounding.AwayFromZero);
        if (txtNubmer == null || n == shown)
            return;
        shown = n;
        txtNubmer.text = n.ToString(CultureInfo.InvariantCulture);
    }
}
