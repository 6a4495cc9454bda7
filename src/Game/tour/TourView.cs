namespace Tarnik;

/// <summary>
/// One view of the screen tour: its file name, how the game is brought there (as a player's taps or the game's own flow
/// would), what must be on screen for it to count as reached, how long it settles, the window size and the language.
/// </summary>
/// <param name="Tick">Runs every frame while the view settles (throwing knives for the crowded target); may be null.</param>
public sealed record TourView(
    string Name,
    Action<GameManager> Show,
    Func<GameManager, bool> Reached,
    float Settle = 0.9f,
    int Width = 540,
    int Height = 960,
    int Language = 0,
    Action<GameManager>? Tick = null);
