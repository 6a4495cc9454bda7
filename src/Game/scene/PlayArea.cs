namespace Tarnik;

/// <summary>
/// What the target's builder hands to the builders after it: the play area (on only while the HUD shows), the turning
/// target whose child "Knives" holds the stuck knives, and the level-script tester panel.
/// </summary>
internal sealed record PlayArea(GameObject area, Transform target, TestLvScript tester);
