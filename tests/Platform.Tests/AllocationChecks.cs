namespace Platform.Tests;

/// <summary>
/// Classes that count allocated bytes run alone: the physics library keeps shared caches that a test running at the same
/// time can make grow in the middle of a measurement.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationChecks
{
    public const string Name = "Allocation checks";
}
