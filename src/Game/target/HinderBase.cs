namespace Tarnik;

/// <summary>
/// Anything a script puts on the target's slots besides knives: apples, coins, grenades, poison, snow, time-scale
/// pickups. They come from one pool by id; what a knife hit does depends on the kind, and at the break-up they all fly off.
/// </summary>
public abstract class HinderBase : Behaviour
{
    /// <summary>The pool key, set on the template.</summary>
    public int nID;
    /// <summary>Strength of the push when the obstacle flies off.</summary>
    public float appleForce = 250f;
    /// <summary>The body it flies off with; switched off (kept for the next flight) before it is placed anew.</summary>
    public Rigidbody2D? appleRig;

    /// <summary>Makes a pooled obstacle ready for a new placement.</summary>
    public virtual void InitMe()
    {
        if (appleRig != null)
        {
            // Off at once (a fixed step may still come this frame), and kept: a body made for every flight is garbage.
            appleRig.simulated = false;
            appleRig.enabled = false;
            appleRig = null;
        }
        gameObject.SetActive(true);
    }

    /// <summary>Leaves the target where it is in the world and tumbles away under gravity.</summary>
    public virtual void DoFly()
    {
        transform.SetParent(null, true);
        appleRig = GetComponent<Rigidbody2D>();
        if (appleRig == null || appleRig.isDestroyed)
        {
            appleRig = gameObject.AddComponent<Rigidbody2D>();
        }
        else if (!appleRig.enabled)
        {
            // The body of the last flight, at rest as a new one is.
            appleRig.simulated = true;
            appleRig.enabled = true;
            appleRig.angularVelocity = 0f;
        }
        appleRig.velocity = Vector2.Zero;
        appleRig.AddForce(new Vector2(Rng.Range(-1f, 1f) * appleForce, Rng.Range(-1f, 1f) * appleForce));
        appleRig.AddTorque(Rng.Range(0, 2) == 1 ? -500f : 500f);
    }
}
