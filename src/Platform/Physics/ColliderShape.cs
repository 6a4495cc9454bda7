using nkast.Aether.Physics2D.Dynamics;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Tarnik.Platform;

/// <summary>
/// One shape a collider has had: what it is made from (outlines and offset), its convex pieces at the scale they are at,
/// the scales seen lately, and the fixtures a body last took off it. A knife given another look and back again takes
/// its old shape back whole instead of building pieces and fixtures anew.
/// </summary>
internal sealed class ColliderShape
{
    public const int ScalesKept = 12;

    public readonly List<ShapePiece> pieces = new(1);
    /// <summary>Scales seen lately, most recent first, each with the number of its place.</summary>
    public readonly List<ScaleSlot> byScale = new(ScalesKept);
    public Vector2 piecesScale;
    public Vector2 builtScale;
    /// <summary>The kept scale the pieces are for now.</summary>
    public int slot = -1;

    // What the pieces are made from: a polygon collider's outlines, copied in as they were set (never changed after),
    // their convex parts, and the collider's offset.
    public readonly List<Vector2[]> paths = new(1);
    public readonly List<Vector2[]> convex = new(2);
    public bool convexDirty = true;
    public Vector2 offset;

    public readonly List<Fixture> parkedFixtures = new(1);
    public Rigidbody2D? parkedBody;
    public int parkedSlot = -1;
    public Vector2 parkedScale;
    public AetherTransform parkedPose;

    /// <summary>True once pieces were built for it: a shape worth keeping.</summary>
    public bool Built { get; set; }

    /// <summary>Empties it for another source (a kept shape given up, or the only one of a collider that keeps none).</summary>
    public void Clear()
    {
        pieces.Clear();
        byScale.Clear();
        slot = -1;
        paths.Clear();
        convex.Clear();
        convexDirty = true;
        ForgetParked();
        Built = false;
    }

    public void ForgetParked()
    {
        parkedFixtures.Clear();
        parkedBody = null;
        parkedSlot = -1;
    }
}
