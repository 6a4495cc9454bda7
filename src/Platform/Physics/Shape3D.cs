namespace Tarnik.Platform;

/// <summary>A 3D collider placed in the world: an oriented box (centre, unit axes, half sizes) or a sphere (centre, radius).</summary>
internal struct Shape3D
{
    public bool IsSphere;
    public Vector3 Center;
    public Vector3 AxisX;
    public Vector3 AxisY;
    public Vector3 AxisZ;
    public Vector3 Half;
    public float Radius;

    /// <summary>The smallest extent, which bounds how far a body may move in one sub-step without passing through.</summary>
    public readonly float Thickness => IsSphere ? 2 * Radius : 2 * MathF.Min(Half.X, MathF.Min(Half.Y, Half.Z));

    public readonly Vector3 Axis(int i) => i == 0 ? AxisX : i == 1 ? AxisY : AxisZ;

    public readonly float HalfOn(int i) => i == 0 ? Half.X : i == 1 ? Half.Y : Half.Z;

    /// <summary>A box placed by a world matrix (row vectors: the rows are the scaled axes, the fourth the position).</summary>
    public static Shape3D Box(in Matrix4x4 m, Vector3 center, Vector3 size)
    {
        var x = new Vector3(m.M11, m.M12, m.M13);
        var y = new Vector3(m.M21, m.M22, m.M23);
        var z = new Vector3(m.M31, m.M32, m.M33);
        float sx = x.Length(), sy = y.Length(), sz = z.Length();
        return new Shape3D
        {
            Center = Vector3.Transform(center, m),
            AxisX = sx > 0 ? x / sx : Vector3.UnitX,
            AxisY = sy > 0 ? y / sy : Vector3.UnitY,
            AxisZ = sz > 0 ? z / sz : Vector3.UnitZ,
            Half = new Vector3(MathF.Abs(size.X) * sx, MathF.Abs(size.Y) * sy, MathF.Abs(size.Z) * sz) * 0.5f,
        };
    }

    public static Shape3D Sphere(in Matrix4x4 m, Vector3 center, float radius)
    {
        float s = MathF.Max(new Vector3(m.M11, m.M12, m.M13).Length(),
            MathF.Max(new Vector3(m.M21, m.M22, m.M23).Length(), new Vector3(m.M31, m.M32, m.M33).Length()));
        return new Shape3D { IsSphere = true, Center = Vector3.Transform(center, m), Radius = MathF.Abs(radius) * s };
    }
}
