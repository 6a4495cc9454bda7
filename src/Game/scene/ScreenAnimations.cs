namespace Tarnik;

/// <summary>
/// The animator controllers of the menu, result and dialog screens: their states, the triggers the screens fire and the
/// little clips behind them (pops, fades, slides, the chest's lid, the stars filling).
/// </summary>
internal static class ScreenAnimations
{
    private static Vector3 S(float s) => new(s, s, 1f);

    private static void Alpha(GameObject go, float a) => UiParts.SetAlpha(go, a);

    /// <summary>
    /// The bonus-apples button: "BtnAds_Disable" (greyed and small), "OnEnable" pops it back through a short state into
    /// "BtnAds_Enable" (breathing), "OnDisable" greys it from anywhere.
    /// </summary>
    public static AnimatorController BtnAds()
    {
        var c = new AnimatorController("BtnAds");
        var off = c.AddState("BtnAds_Disable", new AnimationClip("Disabled")
            .UniformScale("", (0f, 0.88f))
            .FloatValue("", Alpha, (0f, 0.5f)));
        var coming = c.AddState("BtnAds_Enabling", new AnimationClip("Enabling")
            .UniformScale("", (0f, 0.88f), (0.2f, 1.12f, Ease.easeOutQuad), (0.35f, 1f))
            .FloatValue("", Alpha, (0f, 0.5f), (0.15f, 1f)));
        var on = c.AddState(UIMain.AdsEnableState, new AnimationClip("Enabled", loop: true)
            .UniformScale("", (0f, 1f, Ease.easeInOutSine), (0.7f, 1.07f, Ease.easeInOutSine), (1.4f, 1f))
            .FloatValue("", Alpha, (0f, 1f)));
        c.defaultState = off;
        c.AddTransition(off, coming, "OnEnable");
        c.AddExitTransition(coming, on);
        c.AddAnyStateTransition(off, "OnDisable", canTransitionToSelf: false);
        return c;
    }

    /// <summary>A big star: the full star inside ("Full") grows in with a bounce on "OnFilling"; "OnEmpty" takes it away.</summary>
    public static AnimatorController Star()
    {
        var c = new AnimatorController("Star");
        var empty = c.AddState("Empty", new AnimationClip("Empty").UniformScale("Full", (0f, 0f)));
        var filled = c.AddState("Filled", new AnimationClip("Filling")
            .UniformScale("Full", (0f, 0f), (0.22f, 1.3f, Ease.easeOutQuad), (0.4f, 1f))
            .RotationZ("Full", (0f, -40f), (0.3f, 6f), (0.4f, 0f)));
        c.defaultState = empty;
        // Both may start over in their own state: a trigger nothing takes would linger and fire later.
        c.AddAnyStateTransition(filled, "OnFilling");
        c.AddAnyStateTransition(empty, "OnEmpty");
        return c;
    }

    /// <summary>The treasure chest: closed; "OnOpen" throws the lid open with a glow; "OnClose" shuts it with a bump.</summary>
    public static AnimatorController Chest()
    {
        var c = new AnimatorController("Chest");
        var closed = c.AddState("Closed", new AnimationClip("Closed")
            .Active("Closed", (0f, true))
            .Active("Open", (0f, false))
            .Active("Glow", (0f, false)));
        var open = c.AddState("Open", new AnimationClip("Opening")
            .Active("Closed", (0f, false))
            .Active("Open", (0f, true))
            .Active("Glow", (0f, true))
            .UniformScale("Open", (0f, 0.85f), (0.18f, 1.15f, Ease.easeOutQuad), (0.35f, 1f))
            .UniformScale("Glow", (0f, 0.3f), (0.4f, 1.6f, Ease.easeOutQuad)));
        var shut = c.AddState("Shut", new AnimationClip("Closing")
            .Active("Closed", (0f, true))
            .Active("Open", (0f, false))
            .Active("Glow", (0f, false))
            .UniformScale("Closed", (0f, 1.12f), (0.25f, 1f, Ease.easeOutBounce)));
        c.defaultState = closed;
        c.AddAnyStateTransition(open, "OnOpen", canTransitionToSelf: false);
        c.AddAnyStateTransition(shut, "OnClose", canTransitionToSelf: false);
        return c;
    }

    /// <summary>A pop-up's dimmer ("Dim") fading in on "OnAniIn" and out on "OnAniOut".</summary>
    public static AnimatorController DimInOut(float dim)
    {
        var c = new AnimatorController("DimInOut");
        var idle = c.AddState("Idle");
        var shown = c.AddState("In", new AnimationClip("In").FloatValue("Dim", Alpha, (0f, 0f), (0.25f, dim)));
        var gone = c.AddState("Out", new AnimationClip("Out").FloatValue("Dim", Alpha, (0f, dim), (0.4f, 0f)));
        c.defaultState = idle;
        c.AddAnyStateTransition(shown, "OnAniIn");
        c.AddAnyStateTransition(gone, "OnAniOut");
        return c;
    }

    /// <summary>The challenge-won screen: the boss's head and the ribbon spring in on "OnEnter".</summary>
    public static AnimatorController Victory()
    {
        var c = new AnimatorController("Victory");
        var idle = c.AddState("Idle");
        var enter = c.AddState("Enter", new AnimationClip("Enter")
            .UniformScale("Bottom/Card/Head", (0f, 0f), (0.3f, 1.2f, Ease.easeOutQuad), (0.5f, 1f))
            .RotationZ("Bottom/Card/Head", (0f, -25f), (0.35f, 8f), (0.55f, 0f))
            .UniformScale("Bottom/Card/Winner", (0f, 0f), (0.15f, 0f), (0.45f, 1.1f, Ease.easeOutQuad), (0.6f, 1f)));
        c.defaultState = idle;
        c.AddAnyStateTransition(enter, "OnEnter");
        return c;
    }

    /// <summary>The boss-fight banner: the band slides across and the skull bangs in on "bossfightin".</summary>
    public static AnimatorController Warning()
    {
        var c = new AnimatorController("Warning");
        var idle = c.AddState("Idle");
        var fight = c.AddState("Fight", new AnimationClip("BossFightIn")
            .LocalPosition("Band", (0f, new Vector3(-1400f, 0f, 0f)), (0.3f, new Vector3(40f, 0f, 0f), Ease.easeOutQuad), (0.4f, Vector3.Zero))
            .LocalScale("Skull", (0f, S(0f)), (0.25f, S(0f)), (0.45f, S(1.3f), Ease.easeOutQuad), (0.6f, S(1f)))
            .UniformScale("Caption", (0f, 0f), (0.35f, 0f), (0.55f, 1.15f, Ease.easeOutQuad), (0.7f, 1f)));
        c.defaultState = idle;
        c.AddAnyStateTransition(fight, "bossfightin");
        return c;
    }
}
