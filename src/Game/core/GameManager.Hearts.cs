namespace Tarnik;

// Hearts with their cap and extra grants, apples (with data-only and display-only forms for flying apples), score records.
public sealed partial class GameManager
{
    /// <summary>Heart cap: the base maximum plus one or two extra hearts granted on the boss-defeated screen.</summary>
    public int HeartCap => Rec.nMaxHeart + (bHeartOne ? 1 : 0) + (bHeartTwo ? 2 : 0);

    public void SetHeart(int n)
    {
        Rec.nHeart = n;
        clsUIGame.SetHeart(n, HeartCap);
    }

    /// <summary>Takes <paramref name="n"/> hearts (a negative n gives them back), kept within 0 and the cap; true while hearts are left.</summary>
    public bool SubHeart(int n)
    {
        int h = Rec.nHeart - n;
        SetHeart(Math.Clamp(h, 0, HeartCap));
        return h > 0;
    }

    public void AddHeart(int n) => SubHeart(-n);

    public void FullHeart() => SetHeart(HeartCap);

    public void AddExtraHeartOne()
    {
        bHeartOne = true;
        FullHeart();
    }

    public void AddExtraHeartTwo()
    {
        bHeartTwo = true;
        FullHeart();
    }

    public void ClearExtraHeart()
    {
        bHeartOne = false;
        bHeartTwo = false;
        if (Rec.nHeart > Rec.nMaxHeart)
            Rec.nHeart = Rec.nMaxHeart;
        SetHeart(Rec.nHeart);
    }

    public bool IsHeartFull() => Rec.nHeart == Rec.nMaxHeart;

    public void SetApple(int n, bool snd)
    {
        if (n < 0)
            n = 0;
        Rec.nApple = n;
        clsTxtTomato.SetNumber(n, snd);
    }

    public void AddApple(int n, bool snd) => SetApple(Rec.nApple + n, snd);

    public void SubApple(int n, bool snd) => SetApple(Rec.nApple - n, snd);

    /// <summary>Adds apples to the record without touching the counter (the flying apples catch the counter up on arrival).</summary>
    public void AddTomatoOnlyData(int dt, bool save)
    {
        Rec.nApple += dt;
        if (save)
            clsSaveLoadManager.Save();
    }

    public void AddTomatoOnlyShow(int shownum, bool snd)
    {
        if (clsTxtTomato.SetNumber(shownum, snd))
            clsTopConis.ShakeCoins();
    }

    public void UpdateTomatoOnlyShow(bool snd)
    {
        if (clsTxtTomato.SetNumber(Rec.nApple, snd))
            clsTopConis.RewardCoins();
    }

    public void UpdateTomatoCnt(bool snd)
    {
        SetApple(Rec.nApple, snd);
        clsTopConis.ShakeCoins();
    }

    public void ShakeCoins() => clsTopConis.ShakeCoins();

    public void PlayCoinsReward() => clsTopConis.RewardCoins();

    public void ShowGotTomatoUI(int tc) => clsUIGotTomato.ShowMe(tc);
}
