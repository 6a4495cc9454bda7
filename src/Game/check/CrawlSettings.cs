namespace Tarnik;

/// <summary>How far and how long the crawler goes, and how it waits for a screen to settle.</summary>
public sealed class CrawlSettings
{
    /// <summary>Steps from the start screen; deep enough by default to reach every screen.</summary>
    public int maxDepth = 4;
    /// <summary>Game frames per record, replays included; 0 for no limit (the suite sets one).</summary>
    public long frameBudget;
    public int seed = 7;
    /// <summary>The HUD watch looks at every frame.</summary>
    public bool watch = true;
    /// <summary>A screen has settled once its controls stayed the same <see cref="settleQuiet"/> seconds, after at least
    /// <see cref="settleMin"/> and at most <see cref="settleMax"/>.</summary>
    public float settleMin = 1.2f;
    public float settleQuiet = 0.8f;
    public float settleMax = 8f;
    /// <summary>Runs on every session's game once it is built (the crawler's own tests break a control here).</summary>
    public Action<GameManager>? onBuilt;
}
