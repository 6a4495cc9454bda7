namespace Tarnik;

/// <summary>
/// The prompt asking the player to rate the game. "Rate it now" and "No thanks" end the prompts for good (the record's
/// "rating" key); "Remind me later" only starts the count of stages again.
/// </summary>
public partial class InGameRating : Behaviour
{
    public const string RatingKey = "rating";

    private static GameManager GM => GameManager.Inst;

    public void OnRateItNow()
    {
        SetAnswer("yes");
        HideMe();
        GameLinks.Open(this, GameLinks.StoreKey);
    }

    public void OnRemindMeLate()
    {
        GM.ClearGameTimes();
        HideMe();
    }

    public void OnNoThanks()
    {
        SetAnswer("deny");
        HideMe();
    }

    public void HideMe() => gameObject.SetActive(false);

    // A record without the key keeps lacking it: the answer is then only saved as the rest of the record is.
    private static void SetAnswer(string value)
    {
        var misc = GM.clsSaveLoadManager.clsSaveData.dicMisc;
        if (misc != null && misc.ContainsKey(RatingKey))
            misc[RatingKey] = value;
        GM.clsSaveLoadManager.Save();
    }
}
