namespace Tarnik;

// The language of the game's texts: 0 English, 1 Chinese. The settings switch changes it; every screen's own texts follow.
public sealed partial class GameManager
{
    public bool IsChinese => clsSaveLoadManager.clsSaveData?.nLanguageSel == 1;

    public void SetLanguage(int n)
    {
        Rec.nLanguageSel = n;
        clsSaveLoadManager.Save();
    }
}
