namespace Tarnik.Platform;

/// <summary>Local date and time. The game never reads the wall clock directly, so tests can set it.</summary>
public interface IClock
{
    DateTime Now { get; }
}
