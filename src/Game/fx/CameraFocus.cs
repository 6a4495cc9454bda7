/// <summary>
/// Lets the view drift a little with the device's tilt, inside a small box around the centre. Desktops report no tilt, so
/// there the view stays put.
/// </summary>
public sealed class CameraFocus : Behaviour
{
    private const float MaxX = 0.3f;
    private const float MaxY = 0.6f;

    public float speed = 10f;

    protected override void Update()
    {
        var a = Device.Acceleration;
        var dir = new Vector3(a.X, a.Y, 0f);
        if (dir.LengthSquared() > 1f)
            dir = Vector3.Normalize(dir);
        var p = transform.position + dir * Time.deltaTime * speed;
        if (p.X < -MaxX || p.X > MaxX || p.Y < -MaxY || p.Y > MaxY)
            p = new Vector3(Math.Clamp(p.X, -MaxX, MaxX), Math.Clamp(p.Y, -MaxY, MaxY), p.Z);
        transform.position = p;
    }
}
