namespace Tarnik;

// Aiming: every frame the player reads where the stuck knives are around the target's centre and how fast they turn, and
// throws when, by the time a knife gets there, none of them will be within the safe angle of the landing point below.
public sealed partial class AutoPlayer
{
    /// <summary>Where a thrown knife sticks: straight below the centre, in degrees counter-clockwise from the right.</summary>
    public const float LandingAngle = -90f;

    private readonly List<float> knifeAngles = new(40);
    private Transform? refKnife;
    private float refAngle;
    private float omega;
    private int stuckAtThrow = -1;
    private float flightClock;

    /// <summary>Turning speed of the target as read from its knives, degrees per second counter-clockwise.</summary>
    public float fReadSpeed => omega;

    private void ResetAim()
    {
        refKnife = null;
        omega = 0f;
        waited = 0f;
        stuckAtThrow = -1;
    }

    private void PlayTarget(GameManager gm, float dt)
    {
        var holder = gm.transKnivesOnTarget;
        if (holder == null)
            return;
        float step = Time.deltaTime;
        ReadKnives(holder, step);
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
        stuckAtThrow = knifeAngles.Count;
        flightClock = 0f;
    }

    private void ReadKnives(Transform holder, float step)
    {
        knifeAngles.Clear();
        var centre = holder.position;
        Transform? first = null;
        float firstAngle = 0f;
        for (int i = 0; i < holder.childCount; i++)
        {
            var t = holder.GetChild(i);
            if (!StuckKnifeAngle(t, centre, out float a))
                continue;
            knifeAngles.Add(a);
            if (first == null)
            {
                first = t;
                firstAngle = a;
            }
        }
        if (first != null && first == refKnife && step > 0f)
        {
            float now = MathUtil.WrapSigned(firstAngle - refAngle) / step;
            // Smoothed over a few frames: a single frame's reading jitters with the frame time.
            omega += (now - omega) * 0.5f;
        }
        refKnife = first;
        refAngle = firstAngle;
    }

    /// <summary>Where a stuck knife sits around the centre, degrees counter-clockwise from the right; false for anything else.</summary>
    public static bool StuckKnifeAngle(Transform t, Vector3 centre, out float angle)
    {
        angle = 0f;
        // Only the knives count: the holder may carry other pieces of the target.
        if (!t.gameObject.activeInHierarchy || t.gameObject.GetComponent<Knife>() == null)
            return false;
        var d = t.position - centre;
        angle = MathF.Atan2(d.Y, d.X) * MathUtil.Rad2Deg;
        return true;
    }

    private void MeasureFlight(float step)
    {
        if (stuckAtThrow < 0)
            return;
        flightClock += step;
        if (knifeAngles.Count > stuckAtThrow)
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
    public float Clearance()
    {
        float least = 180f;
        foreach (float a in knifeAngles)
        {
            float at = a + omega * fFlightTime;
            least = MathF.Min(least, MathF.Abs(MathUtil.WrapSigned(at - LandingAngle)));
        }
        return least;
    }
}
