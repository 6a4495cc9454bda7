using Tarnik;

/// <summary>
/// Lays out the children of a row or a column of icons in sibling order, one <see cref="vStep"/> apart, squeezing the step
/// so the whole strip stays within <see cref="fMaxLength"/>. Children on their way out (destroyed this frame) take no
/// place. Only moves a child when its place changed.
/// </summary>
public class IconStack : Behaviour
{
    /// <summary>Offset from one icon to the next, in canvas pixels.</summary>
    public Vector2 vStep = new(90f, 0f);
    /// <summary>The longest the strip may get from the first icon's centre to the last's; 0 for no limit.</summary>
    public float fMaxLength;
    /// <summary>The last sibling takes the first place (a column that grows upward from its bottom icon).</summary>
    public bool bFromLast;

    protected override void LateUpdate()
    {
        var t = transform;
        int n = 0;
        for (int i = 0; i < t.childCount; i++)
        {
            if (!t.GetChild(i).gameObject.isDestroyed)
                n++;
        }
        var step = vStep;
        float len = step.Length() * (n - 1);
        if (fMaxLength > 0f && n > 1 && len > fMaxLength)
            step *= fMaxLength / len;
        int k = 0;
        for (int i = 0; i < t.childCount; i++)
        {
            var c = t.GetChild(i);
            if (c.gameObject.isDestroyed)
                continue;
            int place = bFromLast ? n - 1 - k : k;
            k++;
            var at = step * place;
            if (c is RectTransform rt && rt.anchoredPosition != at)
                rt.anchoredPosition = at;
        }
    }
}
