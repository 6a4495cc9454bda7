using System.Collections;

/// <summary>
/// A decal that fades away and removes itself (the cracks the knife show leaves on the screen). Each one is turned to a
/// random angle, so a row of them never looks stamped.
/// </summary>
public sealed class SRFadeOut : Behaviour
{
    // Delayed calls are handed the same delegate every time: a method group made into an Action is garbage on each call.
    private Action? doFadeOutCall;

    public bool bDelay;
    public float fDelay = 0.5f;
    public float fLifeTime = 1f;
    /// <summary>The colour faded to; its alpha is taken as 0 whatever the scene sets.</summary>
    public Color cFadeColor = Color.White;
    public SpriteRenderer? comSR;
    /// <summary>Where the decal goes once faded; null removes it.</summary>
    public TemplatePool? pool;
    // The tint and turn it was made with: a decal handed out again starts from them.
    private Color? freshColor;
    private Quaternion freshRotation;

    public void InitMe()
    {
        comSR ??= GetComponent<SpriteRenderer>();
        if (freshColor == null)
        {
            freshColor = comSR?.color ?? Color.White;
            freshRotation = transform.localRotation;
        }
        else
        {
            if (comSR != null)
                comSR.color = freshColor.Value;
            transform.localRotation = freshRotation;
        }
        cFadeColor.a = 0f;
        transform.Rotate(0f, 0f, Rng.Range(0f, 360f));
        if (bDelay)
            Invoke(doFadeOutCall ??= DoFadeOut, fDelay);
        else
            DoFadeOut();
    }

    public void DoFadeOut() => StartCoroutine(FadeOut());

    private IEnumerator FadeOut()
    {
        var sr = comSR;
        var from = sr?.color ?? Color.White;
        float elapsed = 0f;
        while (true)
        {
            if (sr != null)
                sr.color = Color.Lerp(from, cFadeColor, fLifeTime <= 0f ? 1f : elapsed / fLifeTime);
            if (elapsed >= fLifeTime - 1e-4f)
            {
                if (pool != null)
                {
                    CancelInvoke();
                    pool.Release(gameObject);
                }
                else
                {
                    Destroy(gameObject);
                }
                yield break;
            }
            elapsed += Time.deltaTime;
            yield return null;
        }
    }
}
