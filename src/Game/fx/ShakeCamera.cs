using System.Collections;

/// <summary>
/// The small jitter of the camera on a hit: a fresh random offset every frame for a short time, then back to where it was.
/// A new shake first puts the camera back at its rest position, so shakes never add up to a drift.
/// </summary>
public sealed class ShakeCamera : Behaviour
{
    /// <summary>The offset the current shake step has added to the position.</summary>
    public Vector3 deltaPos;
    /// <summary>Where the camera rests, taken before the first frame.</summary>
    public Vector3 v3Pos;

    private Coroutine? shaking;

    // Taken on creation too, so a shake asked for before the first frame cannot send the camera to the origin.
    protected override void Awake() => v3Pos = transform.localPosition;

    protected override void Start() => v3Pos = transform.localPosition;

    public void DoShake(float t)
    {
        StopCoroutine(shaking);
        transform.localPosition = v3Pos;
        deltaPos = Vector3.Zero;
        shaking = StartCoroutine(Shake(t));
    }

    private IEnumerator Shake(float t)
    {
        var start = transform.localPosition;
        float elapsed = 0f;
        while (elapsed < t)
        {
            var p = transform.localPosition - deltaPos;
            deltaPos = Rng.InsideUnitSphere / 300f;
            transform.localPosition = p + deltaPos;
            elapsed += Time.deltaTime;
            yield return null;
        }
        deltaPos = Vector3.Zero;
        transform.localPosition = start;
        shaking = null;
    }
}
