namespace Tarnik;

/// <summary>Base of every full-screen panel: knows its tag and how to come in and go out.</summary>
public partial class AniUI : Behaviour
{
    public enum AniUITag
    {
        UNKNOW = -1,
        MAIN = 0,
        GAME = 1,
        PLAYLOST = 2,
        CHALLENGES_SEL = 3,
        CHALLENGES_LOST = 4,
        CHALLENGES_WIN = 5,
        CONFIG = 6,
        SHOP = 7,
        LEADERBOARD = 8,
        DAILY_REWARD = 9,
        TIME_REWARD = 10,
    }

    public AniUITag eAniUITag = AniUITag.UNKNOW;
}
