namespace Tarnik;

/// <summary>
/// The main camera: sized by <see cref="FixedWidthCamera"/> to a field 10.8 units wide, jittered by <see cref="ShakeCamera"/>
/// on hits, on a rig that <see cref="CameraFocus"/> lets drift with the device's tilt (none on a desktop); on a desktop the
/// game's vibrations shake the view (<see cref="VibrationShake"/>).
/// </summary>
public static class CameraScene
{
    public static readonly Vector3 CameraPosition = new(0f, 0f, -10f);

    /// <summary>Builds the camera rig and returns the main camera.</summary>
    public static Camera Build(SceneContext ctx)
    {
        var rig = new GameObject(ctx.scene, "CameraRig");
        rig.AddComponent<CameraFocus>().speed = 10f;
        var go = new GameObject(ctx.scene, "Main Camera", rig.transform);
        go.transform.localPosition = CameraPosition;
        var cam = go.AddComponent<Camera>();
        cam.backgroundColor = Color.Hex("#141A26");
        var fit = go.AddComponent<FixedWidthCamera>();
        fit.screenWidth = 1080f;
        fit.fX = 200f;
        fit.cam = cam;
        var shake = go.AddComponent<ShakeCamera>();
        go.AddComponent<VibrationShake>();
        cam.MakeMain();
        ctx.gm.clsShakeCamera = shake;
        return cam;
    }
}
