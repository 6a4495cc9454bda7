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

    // The count takes one step a frame, the first when it starts, stepped by Update rather than a routine (a new object at
    // every change of the score). It stops where it is when the label is switched off, and does not start on a label
    // that is off.
    private bool counting;
    private bool countSnd;
    private double countLast;
    private int countFrame;

    protected override void Update()
    {
        if (counting && countFrame < Time.frameCount)
            StepCount();
    }

    protected override void OnDisable() => counting = false;

    private void StepCount()
    {
        countFrame = Time.frameCount;
        if (fCurrentNumber == fDesiredNumber)
        {
            counting = false;
            return;
        }
        double step = fAnimationTime * Time.deltaTime;
        if (fDesiredNumber > fInitialNumber)
        {
            fCurrentNumber = Math.Min(fDesiredNumber, fCurrentNumber + (fDesiredNumber - fInitialNumber) * step);
            if (fCurrentNumber - countLast > 1)
            {
                countLast = fCurrentNumber;
                if (countSnd)
                    GameManager.Inst.PlaySnd(Snd.CounterDing);
            }
        }
        else
        {
            fCurrentNumber = Math.Max(fDesiredNumber, fCurrentNumber - (fInitialNumber - fDesiredNumber) * step);
            if (countLast - fCurrentNumber > 1)
                countLast = fCurrentNumber;
        }
        Show();
    }

    private void Restart(bool snd)
    {
        counting = gameObject.activeInHierarchy && !isDestroyed;
        if (!counting)
            return;
        countSnd = snd;
        countLast = fCurrentNumber;
        StepCount();
    }

    private void StopCounting() => counting = false;

    private void FindText() => txtNubmer ??= GetComponent<Text>();

    // Only a change of the whole number lays the label out again; the digits go into the label's own characters.
    private void Show()
    {
        long n = (long)Math.Round(fCurrentNumber, MidpointRounding.AwayFromZero);
        if (txtNubmer == null || n == shown)
            return;
        shown = n;
        txtNubmer.SetNumber(n);
    }
}
