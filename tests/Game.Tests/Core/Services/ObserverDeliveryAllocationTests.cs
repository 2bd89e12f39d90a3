/*
 * Measures the bytes allocated on the current thread while one topic with two listeners is
 * notified a hundred times, and expects none. The listeners count their calls, so a delivery that
 * skipped them could not pass.
 */
using LastBasement.Game.Core.Services.Torva;
using LastBasement.Game.Tests.Support;

namespace LastBasement.Game.Tests.Core.Services;

/// <summary>Deaths and spawns go out on the bus every few frames: a delivery to its listeners allocates nothing.</summary>
[Collection(AllocationCountCollection.Name)]
public sealed class ObserverDeliveryAllocationTests
{
    private int _first;
    private int _second;

    private void First(object? data) => _first++;

    /// <summary>
    /// Counts a call only when the very object that was sent arrives.
    /// </summary>
    private void Second(object? data) => _second += data == this ? 1 : 0;

    [Fact]
    public void Notifying_a_topic_with_listeners_again_and_again_allocates_nothing_and_calls_each_every_time()
    {
        var bus = new Observer();
        bus.AddObserver(ObserverKey.AnUnitDie, First);
        bus.AddObserver(ObserverKey.AnUnitDie, Second);
        // One delivery goes first, so that one-time costs stay out of the count.
        bus.Notify(ObserverKey.AnUnitDie, this);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            bus.Notify(ObserverKey.AnUnitDie, this);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // One warm-up delivery plus 100 counted ones make 101.
        Assert.Equal(101, _first);
        Assert.Equal(101, _second);
    }
}
