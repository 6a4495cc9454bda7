namespace Tarnik;

/// <summary>
/// What a player sees of the target: where the stuck knives are around its centre and how fast they turn, read frame by
/// frame from the knives alone; and how close the nearest of them will be to the landing point a moment from now.
/// </summary>
public sealed class KnifeWatch
{
    private Transform? refKnife;
    private float refAngle;

    /// <summary>Stuck knives' angles, degrees counter-clockwise from the right, as last read.</summary>
    public List<float> Angles { get; } = new(40);

    /// <summary>Turning speed of the target as read from its knives, degrees per second counter-clockwise.</summary>
    public float Omega { get; private set; }

    public void Reset()
    {
        refKnife = null;
        Omega = 0f;
    }

    public void Read(Transform holder, float step)
    {
        Angles.Clear();
        var centre = holder.position;
        Transform? first = null;
        float firstAngle = 0f;
        for (int i = 0; i < holder.childCount; i++)
        {
            var t = holder.GetChild(i);
            if (!StuckKnifeAngle(t, centre, out float a))
                continue;
            Angles.Add(a);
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
            Omega += (now - Omega) * 0.5f;
        }
        refKnife = first;
        refAngle = firstAngle;
    }

    /// <summary>The smallest angle between the landing point and a stuck knife <paramref name="ahead"/> seconds from now.</summary>
    public float Clearance(float ahead)
    {
        float least = 180f;
        foreach (float a in Angles)
            least = MathF.Min(least, MathF.Abs(MathUtil.WrapSigned(a + Omega * ahead - AutoPlayer.LandingAngle)));
        return least;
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
}
