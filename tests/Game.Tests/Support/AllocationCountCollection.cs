namespace LastBasement.Game.Tests.Support;

/// <summary>Tests that count a thread's allocations run alone, after the others, so no other test's work is counted.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCountCollection
{
    public const string Name = "Allocation counts";
}
