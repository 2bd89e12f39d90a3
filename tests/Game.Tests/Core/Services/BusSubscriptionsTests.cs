/*
 * Checks that BusSubscriptions hands notifications from the shared Observer.Instance to its typed
 * and plain callbacks, and that RemoveAll takes its callbacks off the topic. Callbacks write to
 * one list, which the asserts read.
 */
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Tests.Core.Services;

public sealed class BusSubscriptionsTests
{
    private const string Topic = "bus subscriptions test";
    private readonly BusSubscriptions _bus = new();
    private readonly List<string> _calls = [];

    [Theory]
    [InlineData(7, "int 7", "any")]
    [InlineData("seven", "", "any")]
    [InlineData(null, "", "any")]
    public void A_typed_callback_sees_only_its_payloads_a_plain_one_sees_every_notification(object? payload, string typed, string plain)
    {
        _bus.Add<int>(Topic, value => _calls.Add($"int {value}"));
        _bus.Add(Topic, () => _calls.Add("any"));
        Observer.Instance.Notify(Topic, payload);
        // Runs before the assert because Observer.Instance outlives the test: a failed assert then
        // leaves no callback on the topic.
        _bus.RemoveAll();
        // An empty expected string stands for no call, so "seven" and null leave just "any".
        Assert.Equal(new[] { typed, plain }.Where(c => c.Length > 0), _calls);
    }

    [Fact]
    public void RemoveAll_takes_the_typed_and_plain_callbacks_off()
    {
        _bus.Add<int>(Topic, value => _calls.Add($"int {value}"));
        _bus.Add(Topic, () => _calls.Add("any"));
        _bus.Add(Topic, data => _calls.Add("raw"));
        _bus.RemoveAll();
        Observer.Instance.Notify(Topic, 1);
        Assert.Empty(_calls);
        Assert.Empty(Observer.Instance.CreateListObserverForTopic(Topic));
    }
}
