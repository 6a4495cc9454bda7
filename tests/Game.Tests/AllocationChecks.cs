namespace Game.Tests;

/// <summary>
/// Classes that count allocated bytes run alone, after the others: games running beside them on other threads share the
/// physics library's caches and the runtime's, and made a measured window count a few kilobytes now and then (seen under
/// load on the menu at rest and on the shop with the focus ring).
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationChecks
{
    public const string Name = "Allocation checks";
}
