using System.Globalization;

namespace Tarnik;

// The text map of the record: its default keys, music, and the one date-time text form its values use.
public sealed partial class SaveLoadManager
{
    /// <summary>Date-time text form of the misc values: no comma, since the values are comma-separated fields.</summary>
    public const string MiscDateForm = "yyyy-MM-dd HH:mm:ss";

    public static string DateToStr(DateTime dt) => dt.ToString(MiscDateForm, CultureInfo.InvariantCulture);

    public static bool TryStrToDate(string s, out DateTime dt) =>
        DateTime.TryParseExact(s, MiscDateForm, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out dt);

    /// <summary>The misc map of the live record, created with its defaults if the record had none.</summary>
    public Dictionary<string, string> GetDicMisc()
    {
        InitDicMisc();
        return clsSaveData.dicMisc;
    }

    /// <summary>
    /// Gives a record without a misc map the default keys. A record that has a map keeps it as it is, even with keys missing;
    /// each user of a key copes with its absence.
    /// </summary>
    public void InitDicMisc()
    {
        if (clsSaveData == null || clsSaveData.dicMisc != null)
            return;
        string never = DateToStr(DateTime.MinValue);
        clsSaveData.dicMisc = new Dictionary<string, string>
        {
            ["rating"] = "no",
            ["CommonBkIdx"] = nDefaultBgIdx.ToString(CultureInfo.InvariantCulture),
            ["BossDefeated"] = "0",
            ["XBossDefeated"] = "0",
            ["BossKilledIn2Days"] = DateToStr(Clock.Now) + ",0,0",
            ["ClassicSkipData"] = "0," + never + ",10000,0",
            ["DailyReward"] = never + ",0",
            ["UserAfterAdjustNeed"] = "yes",
            ["FirstStage6"] = "no",
            ["Music"] = "on",
        };
    }

    public bool GetMusic() =>
        clsSaveData?.dicMisc != null && clsSaveData.dicMisc.TryGetValue("Music", out var v) && v == "on";

    /// <summary>Switches the music setting in the record; the caller saves.</summary>
    public void SetMusic(bool p)
    {
        if (clsSaveData?.dicMisc != null)
            clsSaveData.dicMisc["Music"] = p ? "on" : "off";
    }
}
