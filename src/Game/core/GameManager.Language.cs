namespace Tarnik;

// The language of the game's texts: 0 English, 1 Chinese. The settings switch changes it; every screen's own texts follow.
public sealed partial class GameManager
{
    public bool IsChinese => clsSaveLoadManager.clsSaveData is { nLanguageSel: not 0 };

    public void SetLanguage(int n)
    {
        Rec.nLanguageSel = n;
        clsSaveLoadManager.Save();
        RefreshTexts();
    }

    /// <summary>Every screen's texts in the language of the record, on screen or not.</summary>
    public void RefreshTexts()
    {
        foreach (var t in scene.FindObjectsOfType<LocalText>(true))
            t.Refresh();
        if (Rec != null)
            ShowStageText(Rec.nStage);
    }
}
