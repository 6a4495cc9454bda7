namespace Tarnik;

/// <summary>
/// What the HUD's builder hands on: the in-game screen, the apple counter's icon (where flying apples and coins land), the
/// tap hint, and the object path of the full-screen tap area (the built-in player and the test host tap it).
/// </summary>
internal sealed record HudParts(UIGame screen, RectTransform appleCounterIcon, GameObject tapHint, string throwAreaPath);
