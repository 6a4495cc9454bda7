/// <summary>Puts a world object at the screen spot of a UI element (where flying apples land, for one).</summary>
public class MoveToUIPos : Behaviour
{
    public Transform transTargetUIPos = null!;
    public Canvas clsCanvas = null!;

    protected override void Start() => ToUIPos();

    public void ToUIPos()
    {
        var cam = scene.Render.mainCamera;
        if (cam == null || transTargetUIPos == null || clsCanvas == null)
            return;
        var screen = clsCanvas.WorldToScreenPoint(transTargetUIPos.position);
        float depth = MathF.Abs(cam.transform.position.Z - transform.position.Z);
        transform.position = cam.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, depth));
    }
}
