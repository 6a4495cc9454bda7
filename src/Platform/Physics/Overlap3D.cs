/*
 * Test picks a routine by whether each shape is a sphere, and every routine reports a hit down to
 * a gap of about Margin, so depth can be slightly negative on a hit. Two boxes go through Boxes,
 * which takes normal and depth from the axis of least overlap and only then asks ContactPoint for
 * a point. Nothing is kept between calls. On a miss the out values are whatever had been worked
 * out so far, so they mean something only when the result is true.
 */
namespace Tarnik.Platform;

/// <summary>
/// Overlap of two 3D shapes with a contact point, the normal that pushes the first shape out of the second, and the depth.
/// Boxes are separated along the 15 axes of the separating-axis test; spheres by their closest points.
/// </summary>
internal static class Overlap3D
{
    /// <summary>Shapes this close count as touching, so a body resting on a floor stays in contact.</summary>
    public const float Margin = 1e-3f;

    public static bool Test(in Shape3D a, in Shape3D b, out Vector3 point, out Vector3 normal, out float depth)
    {
        if (a.IsSphere && b.IsSphere)
            return Spheres(a, b, out point, out normal, out depth);
        if (a.IsSphere)
            return SphereBox(a, b, out point, out normal, out depth);
        if (b.IsSphere)
        {
            // SphereBox wants the sphere first, so the arguments are swapped and the normal is
            // turned round to push the box, which is the caller's first shape.
            bool hit = SphereBox(b, a, out point, out normal, out depth);
            normal = -normal;
            return hit;
        }
        return Boxes(a, b, out point, out normal, out depth);
    }

    private static bool Spheres(in Shape3D a, in Shape3D b, out Vector3 point, out Vector3 normal, out float depth)
    {
        var d = a.Center - b.Center;
        float dist = d.Length();
        depth = a.Radius + b.Radius - dist;
        // Centres that coincide give no direction; straight up stands in and avoids a division by
        // zero.
        normal = dist > 1e-6f ? d / dist : Vector3.UnitY;
        point = b.Center + normal * b.Radius;
        return depth > -Margin;
    }

    /// <summary>Sphere <paramref name="s"/> against box <paramref name="box"/>; the normal pushes the sphere out.</summary>
    private static bool SphereBox(in Shape3D s, in Shape3D box, out Vector3 point, out Vector3 normal, out float depth)
    {
        var local = s.Center - box.Center;
        var closest = box.Center;
        bool inside = true;
        float nearestFace = float.MaxValue;
        int faceAxis = 0;
        float faceSign = 1;
        for (int i = 0; i < 3; i++)
        {
            var axis = box.Axis(i);
            float h = box.HalfOn(i);
            float d = Vector3.Dot(local, axis);
            if (d > h || d < -h)
                inside = false;
            // Negative when the centre lies beyond this pair of faces, so the smallest gap marks
            // the nearest face from inside and the axis furthest out from outside.
            float gap = h - MathF.Abs(d);
            if (gap < nearestFace)
            {
                nearestFace = gap;
                faceAxis = i;
                faceSign = d >= 0 ? 1 : -1;
            }
            closest += axis * Math.Clamp(d, -h, h);
        }
        if (!inside)
        {
            var away = s.Center - closest;
            float dist = away.Length();
            depth = s.Radius - dist;
            normal = dist > 1e-6f ? away / dist : box.Axis(faceAxis) * faceSign;
            point = closest;
            return depth > -Margin;
        }
        // With the centre inside, the way out is through the nearest face. A radius of 0.5 and a
        // centre 0.1 below a face give depth 0.6: 0.1 to reach the face and 0.5 to clear it.
        normal = box.Axis(faceAxis) * faceSign;
        depth = s.Radius + nearestFace;
        point = s.Center + normal * nearestFace;
        return true;
    }

    private static bool Boxes(in Shape3D a, in Shape3D b, out Vector3 point, out Vector3 normal, out float depth)
    {
        var t = a.Center - b.Center;
        depth = float.MaxValue;
        normal = Vector3.UnitY;
        point = default;
        for (int k = 0; k < 15; k++)
        {
            // Three face axes of each box, then the nine edge pairs: k = 10 crosses a's axis 1
            // with b's axis 1.
            var axis = k < 3 ? a.Axis(k) : k < 6 ? b.Axis(k - 3) : Vector3.Cross(a.Axis((k - 6) / 3), b.Axis((k - 6) % 3));
            float len = axis.Length();
            // Parallel edges have a cross product near zero, which cannot be normalised; the face
            // axes cover that case.
            if (len < 1e-5f)
                continue;
            axis /= len;
            float overlap = Extent(a, axis) + Extent(b, axis) - MathF.Abs(Vector3.Dot(t, axis));
            if (overlap < -Margin)
                return false;
            // Strictly less, so on a tie the earlier axis stays and face axes win over edge pairs.
            if (overlap < depth)
            {
                depth = overlap;
                normal = Vector3.Dot(t, axis) >= 0 ? axis : -axis;
            }
        }
        point = ContactPoint(a, b);
        return true;
    }

    /// <summary>
    /// Half the length of the box's shadow on the axis, which must be a unit vector for overlaps to
    /// compare as distances.
    /// </summary>
    private static float Extent(in Shape3D box, Vector3 axis) =>
        box.Half.X * MathF.Abs(Vector3.Dot(box.AxisX, axis))
        + box.Half.Y * MathF.Abs(Vector3.Dot(box.AxisY, axis))
        + box.Half.Z * MathF.Abs(Vector3.Dot(box.AxisZ, axis));

    /// <summary>The corners of one box inside the other, averaged (a knife's tip in a pane); else a point between the two.</summary>
    private static Vector3 ContactPoint(in Shape3D a, in Shape3D b)
    {
        if (CornersInside(a, b, out var p) || CornersInside(b, a, out p))
            return p;
        var onB = Closest(b, a.Center);
        var onA = Closest(a, onB);
        return (onA + onB) * 0.5f;
    }

    private static bool CornersInside(in Shape3D box, in Shape3D other, out Vector3 average)
    {
        var sum = Vector3.Zero;
        int count = 0;
        for (int i = 0; i < 8; i++)
        {
            // The low three bits of i choose the signs: i = 5 is +X, -Y, +Z.
            var corner = box.Center
                + box.AxisX * (box.Half.X * ((i & 1) == 0 ? -1 : 1))
                + box.AxisY * (box.Half.Y * ((i & 2) == 0 ? -1 : 1))
                + box.AxisZ * (box.Half.Z * ((i & 4) == 0 ? -1 : 1));
            if (Contains(other, corner))
            {
                sum += corner;
                count++;
            }
        }
        average = count > 0 ? sum / count : default;
        return count > 0;
    }

    private static bool Contains(in Shape3D box, Vector3 p)
    {
        var d = p - box.Center;
        for (int i = 0; i < 3; i++)
        {
            if (MathF.Abs(Vector3.Dot(d, box.Axis(i))) > box.HalfOn(i) + Margin)
                return false;
        }
        return true;
    }

    private static Vector3 Closest(in Shape3D box, Vector3 p)
    {
        var d = p - box.Center;
        var q = box.Center;
        for (int i = 0; i < 3; i++)
        {
            float h = box.HalfOn(i);
            q += box.Axis(i) * Math.Clamp(Vector3.Dot(d, box.Axis(i)), -h, h);
        }
        return q;
    }
}
