/// <summary>
/// A frame-rate read-out for development builds, at the top of the screen from its middle. It lifts the frame cap to 100
/// so the read-out shows what the machine can do, not the game's fixed 60.
/// </summary>
public sealed class ShowFPS : Behaviour
{
    public float m_LastUpdateShowTime;
    public float m_UpdateShowDeltaTime = 0.01f;
    public int m_FrameUpdate;
    public float m_FPS;

    // One text per tenth of a frame per second, made the first time that value shows, so the read-out allocates nothing
    // once the rate has settled.
    private readonly Dictionary<int, string> texts = new();
    private string sText = "FPS: 0";

    protected override void Awake()
    {
        Time.targetFrameRate = 100;
        m_LastUpdateShowTime = Time.realtimeSinceStartup;
    }

    protected override void Update()
    {
        m_FrameUpdate++;
        float now = Time.realtimeSinceStartup;
        float elapsed = now - m_LastUpdateShowTime;
        if (elapsed >= m_UpdateShowDeltaTime && elapsed > 0f)
        {
            m_FPS = m_FrameUpdate / elapsed;
            m_FrameUpdate = 0;
            m_LastUpdateShowTime = now;
            int key = (int)MathF.Round(m_FPS * 10f);
            if (!texts.TryGetValue(key, out var text))
            {
                text = "FPS: " + (key / 10f).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture);
                texts[key] = text;
            }
            sText = text;
        }
        scene.Render.DrawDebugLabel(new RectF(CanvasFit.CanvasWidth * 0.5f, 0f, 100f, 100f), sText);
    }

    /// <summary>What the read-out shows now.</summary>
    public string DisplayText => sText;
}
