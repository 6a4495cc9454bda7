namespace Tarnik;

/// <summary>
/// What the main menu's builder hands on: the menu itself (the shop's bonus button and the VIP manager call it), its two
/// timed-reward buttons (the roulette opens for both), and the skip portal the HUD hands over to.
/// </summary>
internal sealed record MainMenuParts(UIMain menu, BtnTimeReward timedReward, BtnTimeReward dailyTimer, SpinPortal skipPortal);
