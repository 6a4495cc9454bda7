namespace Tarnik;

/// <summary>
/// Puts the coins' destination under the on-screen apple counter: the counter's place on the screen, seen through the main
/// camera at this object's depth. Done once before the first frame; the letterboxed view keeps it right at any window size.
/// </summary>
public sealed class CoinTarget : Behaviour
{
    public Transform? transCoinUIPos;
    public Canvas? clsCanvas;

    protected override void Start() => PlaceUnderCounter();

    public void PlaceUnderCounter()
    {
        var cam = scene.Render.mainCamera;
        if (transCoinUIPos == null || clsCanvas == null || cam == null)
            return;
        var screen = clsCanvas.WorldToScreenPoint(transCoinUIPos.position);
        float depth = MathF.Abs(cam.transform.position.Z - transform.position.Z);
        transform.position = cam.ScreenToWorldPoint(new Vector3(screen, depth));
    }
}
