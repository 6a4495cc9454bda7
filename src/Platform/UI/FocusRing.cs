namespace Tarnik.Platform;

/// <summary>
/// Lays the focus ring over the control that has the keyboard focus, a little larger than it, while the player steers by
/// keys; hides it otherwise. It sits on a layer over every screen and moves its <see cref="ring"/> child, whose look the
/// scene gives (a sliced picture that takes no taps).
/// </summary>
public sealed class FocusRing : Behaviour
{
    public RectTransform? ring;

    /// <summary>Canvas pixels the ring stands out from the control on every side.</summary>
    public float padding = 14f;

    /// <summary>How much the ring breathes (a fraction of the padding) and how fast, in cycles per second of real time.</summary>
    public float pulse = 0.5f;
    public float pulseRate = 1.2f;

    protected internal override void LateUpdate()
    {
        if (ring == null)
            return;
        var ui = scene.Ui;
        var target = ui.focused;
        bool show = ui.ShowsFocusRing && target != null && !target.isDestroyed && target.activeInHierarchy
            && target.transform is RectTransform;
        if (ring.gameObject.activeSelf != show)
            ring.gameObject.SetActive(show);
        if (!show)
            return;
        var r = ((RectTransform)target!.transform).GetCanvasRect();
        float pad = padding * (1f + pulse * MathF.Sin(Time.unscaledTime * pulseRate * MathF.Tau));
        ring.position = Canvas.CanvasToWorldPoint(r.center);
        ring.sizeDelta = new Vector2(r.width + 2f * pad, r.height + 2f * pad);
    }
}
