namespace Tarnik;

/// <summary>What the main menu tells the player when the save could not be used as it was: one sentence, in the player's language.</summary>
public static class SaveNotices
{
    public const string CannotSaveEn =
        "Your progress cannot be saved: the save in {0} cannot be read or written, so this game's progress lasts only until you quit.";
    public const string CannotSaveCn = "无法保存你的进度：{0} 中的存档无法读取或写入，本次游戏的进度只会保留到退出为止。";
    public const string RestoredEn = "Your save was damaged, so the last good copy has been restored; the damaged file is kept as {0}.";
    public const string RestoredCn = "你的存档已损坏，已恢复最近一次完好的存档；损坏的文件保留为 {0}。";
    public const string NewEn = "Your save was damaged and no good copy was left, so a new game has begun; the damaged file is kept as {0}.";
    public const string NewCn = "你的存档已损坏，且没有完好的备份，因此开始了新的游戏；损坏的文件保留为 {0}。";

    /// <summary>The sentence for <paramref name="notice"/>; empty for none.</summary>
    public static string Text(SaveLoadManager.SaveNotice notice, int language, string folder, string damagedName)
    {
        bool cn = language == 1;
        return notice switch
        {
            SaveLoadManager.SaveNotice.CannotSave => (cn ? CannotSaveCn : CannotSaveEn).Replace("{0}", folder, StringComparison.Ordinal),
            SaveLoadManager.SaveNotice.DamagedRestored => (cn ? RestoredCn : RestoredEn).Replace("{0}", damagedName, StringComparison.Ordinal),
            SaveLoadManager.SaveNotice.DamagedNew => (cn ? NewCn : NewEn).Replace("{0}", damagedName, StringComparison.Ordinal),
            _ => "",
        };
    }
}
