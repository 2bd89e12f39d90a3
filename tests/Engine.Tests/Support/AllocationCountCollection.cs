namespace LastBasement.Engine.Tests.Support;

/// <summary>
/// Tests that count a thread's allocations run alone, after the others: beside other tests they now and then
/// counted a couple of stray kilobytes that never show when they run by themselves.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCountCollection
{
    public const string Name = "Allocation counts";
}
