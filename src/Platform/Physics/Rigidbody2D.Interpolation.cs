using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Tarnik.Platform;

// Drawing between fixed steps: physics runs at 50 Hz under 60 Hz frames, so a body is drawn at its pose interpolated
// between the last two steps; otherwise one frame in six would show a flying knife that has not moved.
public sealed partial class Rigidbody2D
{
    private AetherVector2 drawFrom;
    private float drawFromAngle;
    private AetherVector2 drawTo;
    private float drawToAngle;
    // The transform's version right after the last step wrote it; game code that moves the object since cancels the blend.
    private int drawVersion = int.MinValue;
    private bool drawBlends;
    private bool drawShifted;
    private Vector3 savedLocalPosition;
    private Quaternion savedLocalRotation;

    /// <summary>The last step moved the body: remembers where from and where to, for drawing in between.</summary>
    private void RecordStepForDrawing(AetherVector2 to, float toAngle)
    {
        drawFrom = stepStartPosition;
        drawFromAngle = stepStartAngle;
        drawTo = to;
        drawToAngle = toAngle;
        drawVersion = transform.version;
        drawBlends = true;
    }

    /// <summary>True when the body should be drawn between its last two poses rather than at its transform.</summary>
    private bool BlendsForDrawing =>
        drawBlends && inWorld && typeValue != RigidbodyType2D.Static && transform.version == drawVersion && isActiveAndEnabled;

    /// <summary>
    /// Puts the transform at the pose <paramref name="alpha"/> of the way from the last step's start to its end (the render
    /// list is built in between); <see cref="RestoreAfterDrawing"/> puts it back exactly.
    /// </summary>
    internal void ShiftForDrawing(float alpha)
    {
        drawShifted = false;
        if (!BlendsForDrawing || alpha >= 1f)
            return;
        var t = transform;
        savedLocalPosition = t.localPosition;
        savedLocalRotation = t.localRotation;
        var p = drawFrom + (drawTo - drawFrom) * alpha;
        float angle = drawFromAngle + (drawToAngle - drawFromAngle) * alpha;
        PhysicsUnits.WritePose(t, p, angle);
        drawShifted = true;
    }

    internal void RestoreAfterDrawing()
    {
        if (!drawShifted)
            return;
        drawShifted = false;
        var t = transform;
        bool synced = syncedVersion == drawVersion;
        t.RestoreLocalPose(savedLocalPosition, savedLocalRotation);
        drawVersion = t.version;
        if (synced)
            syncedVersion = t.version;
    }
}
