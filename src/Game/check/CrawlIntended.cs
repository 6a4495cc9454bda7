namespace Tarnik;

/// <summary>Taps and keys that change nothing on purpose, by control name, with the reason.</summary>
public static class CrawlIntended
{
    /// <summary>Why a tap on <paramref name="control"/> changing nothing is intended there, or null when it is a fault.</summary>
    public static string? Why(string control, Observation where)
    {
        switch (control)
        {
            case Crawler.Esc when where.atMain:
                return "Esc never quits the game from the main menu";
            case Crawler.Space when !where.inGame:
                return "Space throws, and only in a game";
            case "Dim":
                return "the dimmer under a pop-up takes the taps meant for what lies beneath";
        }
        return null;
    }
}
