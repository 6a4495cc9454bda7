namespace Tarnik;

/// <summary>
/// One knife of the show before a boss stage. It starts somewhere in a ball far behind the play field, is pushed once
/// towards a point of the aim disc, and stops dead in the first thing it strikes (the pane in front of the play field),
/// leaving a crack; half a second later it fades out. The body moves in 3D; the picture is drawn in perspective from
/// the viewer's eye, so a knife grows as it comes and is seen foreshortened, tip first.
/// </summary>
public sealed class KnifeFly : Behaviour
{
    // Delayed calls are handed the same delegate every time: a method group made into an Action is garbage on each call.
    private Action? delMeCall;
    private Action? spawnCall;
    private Action? fadeOutCall;

    private const float FadeDelay = 0.5f;
    private const float FadeTime = 1f;

    public Rigidbody3D? comRig;
    public EmitKnives? clsEmitKnives;
    /// <summary>The knife's picture, on a child drawn in perspective (scene).</summary>
    public SpriteRenderer? comMR;
    /// <summary>The push to give when the knife sets off.</summary>
    public Vector3 v3Force;

    /// <summary>The viewer's eye: where lines along the view converge.</summary>
    public Vector3 v3Eye = new(0f, 0f, -10f);
    /// <summary>Depth at which the picture is drawn at its own size (the pane the knives strike).</summary>
    public float fScreenZ = -2f;
    /// <summary>Length of the knife behind its tip, for the foreshortening.</summary>
    public float fLength = 1.8f;
    /// <summary>Depth the picture is drawn at, in front of the play field.</summary>
    public float fDrawZ = -3f;

    private bool bStuck;
    /// <summary>Where the knife goes when its show is over; null removes it.</summary>
    public TemplatePool? pool;
    // The picture's tint it was made with: a knife handed out again starts from it.
    private Color? freshColor;

    // Made before play, a pooled knife has its delegates and its fade when it first flies.
    protected override void Reserve()
    {
        delMeCall ??= ReadyForInvoke(DelMe);
        spawnCall ??= ReadyForInvoke(Spawn);
        fadeOutCall ??= ReadyForInvoke(FadeOut);
        fade ??= new Fade(this);
    }

    /// <summary>Sets the knife off from the ball (<paramref name="fpos"/>, <paramref name="fr"/>) at the disc (<paramref name="tpos"/>, <paramref name="tr"/>).</summary>
    public void InitMe(Vector3 fpos, float fr, Vector3 tpos, float tr, float force, float lifetime, EmitKnives ek)
    {
        comRig ??= GetComponent<Rigidbody3D>();
        StartAfresh();
        clsEmitKnives = ek;
        var pos = fpos + Rng.InsideUnitSphere * fr;
        transform.position = pos;
        Invoke(delMeCall ??= DelMe, lifetime);
        var disc = Rng.InsideUnitCircle * tr;
        var aim = new Vector3(tpos.X + disc.X, tpos.Y + disc.Y, tpos.Z);
        var dir = aim - pos;
        float dist = dir.Length();
        dir = dist > 1e-5f ? dir / dist : Vector3.Zero;
        if (dir != Vector3.Zero)
            transform.rotation = MathUtil.FromToRotation(Vector3.UnitZ, dir);
        v3Force = dir * force;
        Invoke(spawnCall ??= Spawn, Rng.Range(0f, 0.2f));
        Project();
    }

    /// <summary>As a new knife is: not stuck, at rest and free, unturned, its picture untinted.</summary>
    private void StartAfresh()
    {
        if (freshColor == null)
        {
            freshColor = comMR?.color ?? Color.White;
            return;
        }
        bStuck = false;
        if (comRig != null)
        {
            comRig.isKinematic = false;
            comRig.velocity = Vector3.Zero;
            comRig.angularVelocity = Vector3.Zero;
        }
        transform.rotation = Quaternion.Identity;
        if (comMR != null)
            comMR.color = freshColor.Value;
    }

    /// <summary>The one push, as an ordinary force through the next physics step; gravity and the pane do the rest.</summary>
    public void Spawn() => comRig?.AddForce(v3Force);

    protected override void OnCollisionEnter(Collision3D collision)
    {
        if (bStuck)
            return;
        bStuck = true;
        if (comRig != null)
            comRig.isKinematic = true;
        clsEmitKnives?.CreatCrack(collision.point);
        GameManager.Inst.PlaySndGlassCrack();
        Invoke(fadeOutCall ??= FadeOut, FadeDelay);
    }

    public void FadeOut()
    {
        // Once a flight: the knife is off (and its last fade stopped) before it flies again.
        var f = fade ??= new Fade(this);
        f.Begin();
        RunCoroutine(f);
    }

    private Fade? fade;

    /// <summary>The fade, a step a frame from the picture's tint to clear, then the knife goes.</summary>
    private sealed class Fade(KnifeFly knife) : IEnumerator
    {
        private Color from;
        private Color to;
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
            var sr = knife.comMR;
            if (!begun)
            {
                begun = true;
                from = sr != null ? Quantized(sr.color) : Color.White;
                to = from.WithAlpha(0f);
            }
            if (elapsed < FadeTime)
            {
                if (sr != null)
                    sr.color = Color.Lerp(from, to, Math.Clamp(elapsed / FadeTime, 0f, 1f));
                elapsed += knife.Time.deltaTime;
                return true;
            }
            knife.DelMe();
            return false;
        }

        public void Reset() => Begin();
    }

    /// <summary>Removes the knife; the fade and the end of its life both come here, and the second finds nothing to do.</summary>
    public void DelMe()
    {
        if (gameObject.isDestroyed || !gameObject.activeSelf)
            return;
        if (pool == null)
        {
            Destroy(gameObject);
            return;
        }
        CancelInvoke();
        pool.Release(gameObject);
    }

    protected override void LateUpdate() => Project();

    /// <summary>
    /// Places the picture where the eye sees the knife: tip and tail projected onto the pane's depth, the picture stretched
    /// between them (never shorter than 70 % of its size at that depth, so a knife coming almost straight on still reads as a
    /// knife) and scaled by depth.
    /// </summary>
    private void Project()
    {
        if (comMR == null)
            return;
        var tip = transform.position;
        var tail = tip - transform.forward * fLength;
        float sTip = Perspective(tip.Z);
        var a = OnScreen(tip, sTip);
        var b = OnScreen(tail, Perspective(tail.Z));
        var along = a - b;
        float len = along.Length();
        if (len < 1e-4f)
            along = a - new Vector2(v3Eye.X, v3Eye.Y);
        float angle = along.LengthSquared() < 1e-8f ? 0f : MathF.Atan2(along.Y, along.X) * MathUtil.Rad2Deg - 90f;
        var mesh = comMR.transform;
        mesh.SetPositionAndRotation(new Vector3(a, fDrawZ), MathUtil.FromZ(angle));
        mesh.localScale = new Vector3(sTip, MathF.Max(len / fLength, sTip * 0.7f), 1f);
    }

    private float Perspective(float z) => (fScreenZ - v3Eye.Z) / MathF.Max(z - v3Eye.Z, 0.1f);

    private Vector2 OnScreen(Vector3 p, float s) =>
        new(v3Eye.X + (p.X - v3Eye.X) * s, v3Eye.Y + (p.Y - v3Eye.Y) * s);

    /// <summary>The picture's tint as eight bits a channel, as a material colour is stored.</summary>
    private static Color Quantized(Color c) =>
        Color.FromBytes(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}
