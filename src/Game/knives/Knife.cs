namespace Tarnik;

/// <summary>
/// Every knife in play: the one waiting at the spawn point, the one in flight, the ones stuck in the target and the ones the
/// target's script puts there. It owns its two colliders, its picture and a body, switched on only while it must move
/// under physics. It reports its contacts to the game manager, which decides what they mean; the knife only makes the
/// moves that follow.
/// Knives are never destroyed in play: they come from the knife pool and go back to it.
/// </summary>
public sealed partial class Knife : Behaviour
{
    /// <summary>The child of the target that holds its stuck knives.</summary>
    public const string HolderName = "Knives";

    private const float BodyMass = 0.01f;

    /// <summary>Knife id of the look (the knives table's id); the pool sets it.</summary>
    public int nID;
    /// <summary>Base force of the bounce and fly-off moves.</summary>
    public float knifeForce = 15f;
    /// <summary>The blade: on while the knife may still hit something.</summary>
    public PolygonCollider2D bladeCol = null!;
    /// <summary>The handle: on while the knife is stuck in the target or placed on it.</summary>
    public PolygonCollider2D handleCol = null!;
    /// <summary>Present only while the knife moves under physics.</summary>
    public Rigidbody2D? knifeRig;
    // The body between flights: switched off rather than destroyed, so a throw makes no garbage. Before the first flight
    // it is the one the knife was made with, off.
    private Rigidbody2D? parkedRig;
    /// <summary>The picture; looked up on the object when first needed.</summary>
    public SpriteRenderer? knifeSprite;
    public KnifeFX? clsKnifeFX;

    /// <summary>
    /// Fastest turn a knocked knife is given, in degrees per second. The pushes are strong enough to spin a knife this
    /// light past anything the eye can follow (and the physics would cap it at a quarter turn per step, which strobes).
    /// </summary>
    public float fMaxSpin = 1080f;

    private SpriteRenderer? Picture => knifeSprite ??= GetComponent<SpriteRenderer>();

    /// <summary>A knife fresh from the pool for the spawn point or the target: blade on, handle off, no body, no marker.</summary>
    public void InitMe()
    {
        bladeCol.enabled = true;
        handleCol.enabled = false;
        RemoveRig();
        ClearKnifeFX();
    }

    /// <summary>Takes on another look: its id, name, picture and the blade and handle outlines (a pooled knife, off).</summary>
    public void SetLook(PreKnife look)
    {
        nID = look.nID;
        gameObject.name = look.strName;
        var sr = Picture;
        if (sr != null)
            sr.sprite = look.sptKnife;
        bladeCol.SetPath(0, look.arrBlade);
        handleCol.SetPath(0, look.arrHandle);
    }

    /// <summary>True when this knife wore <paramref name="look"/> lately and kept its shapes: taking it on builds nothing.</summary>
    public bool KeepsLook(PreKnife look) => bladeCol.KeepsPath(0, look.arrBlade) && handleCol.KeepsPath(0, look.arrHandle);

    /// <summary>Slides in from <paramref name="fpos"/> to <paramref name="tpos"/> while turning opaque, over <paramref name="t"/> seconds.</summary>
    public void FadeIn(Vector3 fpos, Vector3 tpos, float t)
    {
        _ = Picture;
        StopAllCoroutines();
        transform.position = fpos;
        var fade = fadeIn ??= new FadeInMotion(this);
        fade.Begin(fpos, tpos, t);
        RunCoroutine(fade);
    }

    // Every spawned knife fades in: the routine is one object per knife, started again for each spawn.
    private FadeInMotion? fadeIn;

    /// <summary>The fade-in, a step a frame: slides from the start to the end while turning opaque, then sits at the end.</summary>
    private sealed class FadeInMotion(Knife knife) : IEnumerator
    {
        private Vector3 from;
        private Vector3 to;
        private float duration;
        private float elapsed;
        private bool started;
        private bool done;

        public object? Current => null;

        public void Begin(Vector3 fpos, Vector3 tpos, float t)
        {
            from = fpos;
            to = tpos;
            duration = t;
            elapsed = 0f;
            started = false;
            done = false;
        }

        public bool MoveNext()
        {
            if (done)
                return false;
            var sr = knife.Picture;
            if (!started)
            {
                started = true;
                SetColor(sr, Color.White.WithAlpha(0f));
            }
            if (elapsed < duration)
            {
                elapsed += knife.Time.deltaTime;
                float k = Math.Clamp(elapsed / duration, 0f, 1f);
                knife.transform.position = from + (to - from) * k;
                SetColor(sr, Color.White.WithAlpha(k));
                return true;
            }
            knife.transform.position = to;
            SetColor(sr, Color.White);
            done = true;
            return false;
        }

        public void Reset() => Begin(from, to, duration);
    }

    /// <summary>Sends the knife off along its own up direction: one push, as a force over the next physics step.</summary>
    public void ThrowKnife(float force)
    {
        // A throw during the fade-in starts from wherever the fade had got to.
        StopAllCoroutines();
        SetColor(Picture, Color.White);
        var rb = PrepareRig();
        rb.collisionDetectionMode = CollisionDetectionMode2D.Continuous;
        var up = transform.up;
        rb.AddForce(new Vector2(up.X, up.Y) * force);
    }

    /// <summary>Parks the body, if there is one: the knife is placed by its transform from then on.</summary>
    public void RemoveRig()
    {
        if (knifeRig == null)
            return;
        if (!knifeRig.isDestroyed)
        {
            knifeRig.enabled = false;
            parkedRig = knifeRig;
        }
        knifeRig = null;
    }

    /// <summary>Takes the effect marker unless one is attached already; the kept marker rides on this knife.</summary>
    public void SetKnifeFX(KnifeFX fx)
    {
        clsKnifeFX ??= fx;
        clsKnifeFX.InitMe(transform);
    }

    public void ClearKnifeFX()
    {
        if (clsKnifeFX != null && !clsKnifeFX.isDestroyed)
            clsKnifeFX.Release();
        clsKnifeFX = null;
    }

    public KnifeFX? GetKnifeFX() => clsKnifeFX;

    /// <summary>The body the knife moves with, made if it has none: light, free to turn, under gravity.</summary>
    private Rigidbody2D PrepareRig()
    {
        var rb = knifeRig;
        if (rb == null || rb.isDestroyed)
        {
            // The body of the last flight, or the one the knife was made with, or (on a knife made without) a new one.
            rb = parkedRig is { isDestroyed: false } ? parkedRig
                : GetComponent<Rigidbody2D>() is { isDestroyed: false } own ? own
                : gameObject.AddComponent<Rigidbody2D>();
            parkedRig = null;
            knifeRig = rb;
            // A parked body still has the speed it landed with.
            rb.enabled = true;
            rb.velocity = Vector2.Zero;
            rb.angularVelocity = 0f;
        }
        rb.mass = BodyMass;
        rb.angularDrag = 0f;
        rb.bodyType = RigidbodyType2D.Dynamic;
        rb.simulated = true;
        return rb;
    }

    private static void SetColor(SpriteRenderer? sr, Color c)
    {
        if (sr != null)
            sr.color = c;
    }
}
