namespace Tarnik;

/// <summary>Stand-in until its screen or system is built.</summary>
public partial class SpinPortal : Behaviour
{
    public Vector3 v3SrcScale = Vector3.One;
    public bool isZooming;
    public float fZoom = 1f;

    public void ShowMe(float zoom) { }
    public void UpdateMe(float zoom) { }
    public void OnTouch() { }
    public void HideMe() { }
    public void HideMeDirect() { }
    public void SkipIn(Action? cb) => cb?.Invoke();
}
