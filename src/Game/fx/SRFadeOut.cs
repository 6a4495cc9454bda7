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

    // Made before play, a pooled decal has its delegate and its fade when it is first shown.
    protected override void Reserve()
    {
        doFadeOutCall ??= ReadyForInvoke(DoFadeOut);
        fade ??= new Fade(this);
    }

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

    public void DoFadeOut()
    {
        // Once a use: the decal is off (and its last fade stopped) before it is handed out again.
        var f = fade ??= new Fade(this);
        f.Begin();
        RunCoroutine(f);
    }

    private Fade? fade;

    /// <summary>The fade, a step a frame from the tint it had to the fade colour; at the end the decal goes.</summary>
    private sealed class Fade(SRFadeOut decal) : IEnumerator
    {
        private Color from;
        private float elapsed;
        private bool begun;

        public object? Current => null;

        public void Begin()
        {
            begun = false;
            elapsed = 0f;
        }

        public bool MoveNext()
        {
            var sr = decal.comSR;
            if (!begun)
            {
                begun = true;
                from = sr?.color ?? Color.White;
            }
            float life = decal.fLifeTime;
            if (sr != null)
                sr.color = Color.Lerp(from, decal.cFadeColor, life <= 0f ? 1f : elapsed / life);
            if (elapsed >= life - 1e-4f)
            {
                decal.Gone();
                return false;
            }
            elapsed += decal.Time.deltaTime;
            return true;
        }

        public void Reset() => Begin();
    }

    private void Gone()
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
    }
}
