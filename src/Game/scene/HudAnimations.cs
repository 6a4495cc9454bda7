namespace Tarnik;

/// <summary>
/// The HUD's animator controllers, made once per scene and shared by every icon of a kind: the heart and knife icons'
/// "show" and "hide", the score's bounce, the apples counter's two pops and the tap hint's loop.
/// </summary>
internal sealed class HudAnimations
{
    public AnimatorController HeartIcon { get; } = RowIcon("HeartIcon", 1.35f, 0f);
    public AnimatorController KnifeIcon { get; } = RowIcon("KnifeIcon", 1f, 46f);
    public AnimatorController ScoreBounce { get; } = MakeScoreBounce();
    public AnimatorController ApplesPop { get; } = MakeApplesPop();
    public AnimatorController TapHint { get; } = MakeTapHint();

    /// <summary>
    /// An icon of a row: its "Full" child pops in on "show" (and when the icon is made), and on "hide" swells by
    /// <paramref name="swell"/>, rises by <paramref name="rise"/> and fades, uncovering the "Empty" look under it.
    /// </summary>
    private static AnimatorController RowIcon(string name, float swell, float rise)
    {
        var gain = new AnimationClip(name + "Gain")
            .UniformScale("Full", (0f, 0.2f), (0.14f, 1.18f, Ease.easeOutQuad), (0.24f, 1f, Ease.easeInOutQuad))
            .FloatValue("Full", UiParts.SetAlpha, (0f, 0f), (0.1f, 1f))
            .LocalPosition("Full", (0f, Vector3.Zero));
        var lose = new AnimationClip(name + "Lose")
            .UniformScale("Full", (0f, 1f), (0.12f, swell, Ease.easeOutQuad), (0.3f, swell * 0.9f))
            .FloatValue("Full", UiParts.SetAlpha, (0f, 1f), (0.1f, 1f), (0.3f, 0f))
            .LocalPosition("Full", (0f, Vector3.Zero), (0.3f, new Vector3(0f, rise, 0f), Ease.easeOutQuad));
        var c = new AnimatorController(name);
        var full = c.AddState("Full", gain);
        var empty = c.AddState("Empty", lose);
        c.AddAnyStateTransition(full, IconRowAnimations.Show, canTransitionToSelf: false);
        c.AddAnyStateTransition(empty, IconRowAnimations.Hide, canTransitionToSelf: false);
        return c;
    }

    private static AnimatorController MakeScoreBounce()
    {
        var bounce = new AnimationClip("ScoreBounce")
            .UniformScale("", (0f, 1f), (0.08f, 1.3f, Ease.easeOutQuad), (0.26f, 1f, Ease.easeInOutQuad));
        var c = new AnimatorController("ScoreBounce");
        var idle = c.AddState("Idle");
        var b = c.AddState("Bounce", bounce);
        c.AddAnyStateTransition(b, "OnActive");
        c.AddExitTransition(b, idle);
        return c;
    }

    private static AnimatorController MakeApplesPop()
    {
        var sml = new AnimationClip("ApplesSml")
            .UniformScale("", (0f, 1f), (0.07f, 1.12f, Ease.easeOutQuad), (0.22f, 1f, Ease.easeInOutQuad))
            .UniformScale("Icon", (0f, 1.05f), (0.07f, 1.3f, Ease.easeOutQuad), (0.22f, 1.05f));
        var big = new AnimationClip("ApplesBig")
            .UniformScale("", (0f, 1f), (0.1f, 1.32f, Ease.easeOutQuad), (0.25f, 0.92f, Ease.easeInOutQuad), (0.4f, 1.08f), (0.55f, 1f))
            .UniformScale("Icon", (0f, 1.05f), (0.1f, 1.5f, Ease.easeOutQuad), (0.3f, 1.05f))
            .RotationZ("Icon", (0f, 0f), (0.1f, -16f), (0.2f, 14f), (0.3f, -8f), (0.4f, 0f));
        var c = new AnimatorController("ApplesPop");
        var idle = c.AddState("Idle");
        var s = c.AddState("AddSml", sml);
        var b = c.AddState("AddBig", big);
        c.AddAnyStateTransition(s, TopConis.AddSml);
        c.AddAnyStateTransition(b, TopConis.AddBig);
        c.AddExitTransition(s, idle);
        c.AddExitTransition(b, idle);
        return c;
    }

    private static AnimatorController MakeTapHint()
    {
        var loop = new AnimationClip("TapLoop", loop: true)
            .UniformScale("Hand", (0f, 1f), (0.2f, 0.86f, Ease.easeOutQuad), (0.4f, 1f, Ease.easeInQuad), (0.8f, 1f))
            .UniformScale("Ring", (0f, 0.3f), (0.2f, 0.3f), (0.7f, 1.2f, Ease.easeOutQuad), (0.8f, 1.2f))
            .FloatValue("Ring", UiParts.SetAlpha, (0f, 0f), (0.2f, 0.9f), (0.7f, 0f), (0.8f, 0f));
        var c = new AnimatorController("TapHint");
        c.AddState("Tap", loop);
        return c;
    }
}
