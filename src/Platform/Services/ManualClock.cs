namespace Tarnik.Platform;

/// <summary>A clock that only moves when told to (tests, headless runs).</summary>
public sealed class ManualClock(DateTime start) : IClock
{
    public DateTime Now { get; set; } = start;

    public void Advance(TimeSpan span) => Now += span;
}
