namespace Tarnik;

/// <summary>
/// The title screen shown until the game's own screens take over: the log turns with changing speed, "Click to start"
/// breathes, and a click (or Space) throws the waiting knife into the log.
/// </summary>
public sealed class TitleScreen : Behaviour
{
    public Transform? transLog;
    public Transform? transKnife;
    public TextRenderer? txtStart;
    public ParticleSystem? parChips;
    public float fLogRadius = 1.65f;
    public float fBaseSpeed = 70f;
    public float fThrowSpeed = 38f;
    public Vector3 v3KnifeRest = new(0f, -5.2f, 0f);

    private bool bFlying;
    private float fClock;
    private readonly List<Transform> lstStuck = new();

    /// <summary>Knives thrown into the log so far.</summary>
    public int nStuck => lstStuck.Count;

    protected override void Update()
    {
        float dt = Time.deltaTime;
        fClock += dt;
        if (transLog != null)
        {
            // Speed swings like a scripted target: mostly one way, easing off and surging.
            float speed = fBaseSpeed * (0.55f + 0.45f * MathF.Sin(fClock * 0.9f)) + 20f;
            transLog.Rotate(0f, 0f, -speed * dt);
        }
        if (txtStart != null)
            txtStart.color = txtStart.color.WithAlpha(0.55f + 0.45f * MathF.Sin(fClock * 3.2f));
        if (transKnife == null)
            return;
        if (!bFlying)
        {
            transKnife.localPosition = v3KnifeRest + new Vector3(0f, 0.06f * MathF.Sin(fClock * 2.4f), 0f);
            if (Input.GetMouseButtonDown(0) || Input.GetKeyDown(Key.Space))
                OnThrow();
            return;
        }
        var p = transKnife.localPosition;
        p.Y += fThrowSpeed * dt;
        float hitY = transLog == null ? 9.6f : transLog.position.Y - fLogRadius + 0.35f;
        if (p.Y >= hitY)
        {
            p.Y = hitY;
            transKnife.localPosition = p;
            OnKnifeStuck();
            return;
        }
        transKnife.localPosition = p;
    }

    /// <summary>Sends the waiting knife up.</summary>
    public void OnThrow()
    {
        if (bFlying || transKnife == null)
            return;
        bFlying = true;
    }

    private void OnKnifeStuck()
    {
        bFlying = false;
        var knife = transKnife!;
        if (transLog != null)
            knife.SetParent(transLog, true);
        lstStuck.Add(knife);
        scene.Render.CameraShake.ShakePreset(1);
        if (parChips != null)
        {
            parChips.transform.position = new Vector3(knife.position.X, knife.position.Y, 0f);
            parChips.Emit(8);
        }
        // A fresh knife waits at the bottom; the stuck ones pile up around the log.
        var next = TitleShapes.Knife(scene, transform, "Knife" + (lstStuck.Count + 1), 10);
        next.transform.localPosition = v3KnifeRest;
        transKnife = next.transform;
    }
}
