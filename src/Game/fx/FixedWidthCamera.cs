/// <summary>
/// Sizes the main camera so the play field is always <see cref="screenWidth"/> / (2 × <see cref="fX"/>) × 2 = 10.8 units wide.
/// The window shows the field in a letterboxed 9:16 view, so the ratio is taken from that view, not from the window: a wide
/// or a tall window gets bars, never a wider or narrower field.
/// </summary>
public sealed class FixedWidthCamera : Behaviour
{
    public float screenWidth = 1080f;
    public float fX = 200f;
    public Camera? cam;
    public float size;
    /// <summary>Height over width of the view the camera draws into.</summary>
    public float ratio;
    public float screenHeight;

    protected override void Awake() => UpdateCameraSize();

    public void UpdateCameraSize()
    {
        cam ??= GetComponent<Camera>();
        var view = new CanvasFit(scene.ScreenSize).Viewport;
        ratio = view.height / MathF.Max(1f, view.width);
        screenHeight = screenWidth * ratio;
        size = screenHeight / fX;
        if (cam != null)
            cam.orthographicSize = size;
    }
}
