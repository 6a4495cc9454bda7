namespace Tarnik;

// Aiming: every frame the player reads where the stuck knives are around the target's centre and how fast they turn, and
// throws when, by the time a knife gets there, none of them will be within the safe angle of the landing point below.
public sealed partial class AutoPlayer
{
    /// <summary>Where a thrown knife sticks: straight below the centre, in degrees counter-clockwise from the right.</summary>
    public const float LandingAngle = -90f;

    private readonly KnifeWatch watch = new();
    private int stuckAtThrow = -1;
    private float flightClock;

    /// <summary>Turning speed of the target as read from its knives, degrees per second counter-clockwise.</summary>
    public float fReadSpeed => watch.Omega;

    private void ResetAim()
    {
        watch.Reset();
        waited = 0f;
        stuckAtThrow = -1;
    }

    private void PlayTarget(GameManager gm, float dt)
    {
        var holder = gm.transKnivesOnTarget;
        if (holder == null)
            return;
        float step = Time.deltaTime;
        watch.Read(holder, step);
        MeasureFlight(step);
        if (!gm.canThrowKnife || objThrowArea == null || !objThrowArea.activeInHierarchy || sinceThrow < fThrowPause)
            return;
        waited += dt;
        float need = waited <= fPatience ? fSafeAngle : MathF.Max(fLeastAngle, fSafeAngle - (waited - fPatience) * 3f);
        if (Clearance() < need)
            return;
        if (!Press(objThrowArea))
            return;
        nThrows++;
        sinceThrow = 0f;
        waited = 0f;
        stuckAtThrow = watch.Angles.Count;
        flightClock = 0f;
    }

    private void MeasureFlight(float step)
    {
        if (stuckAtThrow < 0)
            return;
        flightClock += step;
        if (watch.Angles.Count > stuckAtThrow)
        {
            fFlightTime += (Math.Clamp(flightClock, 0.05f, 0.6f) - fFlightTime) * 0.5f;
            stuckAtThrow = -1;
        }
        else if (flightClock > 1f)
        {
            stuckAtThrow = -1; // it bounced off, or the target broke: nothing to learn from this one
        }
    }

    /// <summary>The smallest angle between the landing point and a stuck knife when a knife thrown now arrives.</summary>
    public float Clearance() => watch.Clearance(fFlightTime);
}
