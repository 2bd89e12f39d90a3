/*
 * Pins the delivery rules of Observer: who is called, in what order, and what happens when a
 * callback throws, notifies again or changes the topic. Each test gets a fresh bus and a call
 * list; callbacks write to the list, and the asserts compare it with the expected order. Delivery
 * is synchronous, so the list is complete as soon as Notify returns.
 */
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Tests.Core.Services;

public sealed class ObserverTests
{
    private readonly Observer _bus = new();
    private readonly List<string> _calls = new();

    /// <summary>
    /// Gives callbacks an identity: delegates made from the same object and method are equal, while
    /// the same method on two objects gives unequal ones. A lambda written out twice could not show
    /// this.
    /// </summary>
    private sealed class Listener
    {
        private readonly List<string> _calls;
        private readonly string _name;

        public Listener(List<string> calls, string name)
        {
            _calls = calls;
            _name = name;
        }

        /// <summary>
        /// Missing data is written as "none", so a notification without a payload is visible in the
        /// list.
        /// </summary>
        public void OnEvent(object? data) => _calls.Add($"{_name}:{data ?? "none"}");
    }

    [Fact]
    public void Notify_without_listeners_calls_nothing_and_leaves_an_empty_entry()
    {
        _bus.Notify(ObserverKey.OnWin);
        // Notifying an unknown topic creates its entry, so HasTopic being true does not mean that
        // anyone listens.
        Assert.True(_bus.HasTopic(ObserverKey.OnWin));
        Assert.Empty(_bus.CreateListObserverForTopic(ObserverKey.OnWin));
    }

    [Fact]
    public void An_equal_callback_is_added_once_and_one_remove_takes_it()
    {
        var a = new Listener(_calls, "a");
        _bus.AddObserver(ObserverKey.OnWin, a.OnEvent);
        // This is a new delegate object but equal to the first, so it is not added again;
        // otherwise Notify would write "a:none" twice.
        _bus.AddObserver(ObserverKey.OnWin, a.OnEvent);
        _bus.Notify(ObserverKey.OnWin);
        Assert.Equal(new[] { "a:none" }, _calls);
        // Removal also goes by equality, so the caller need not keep the delegate that it added.
        _bus.RemoveObserver(ObserverKey.OnWin, a.OnEvent);
        Assert.Empty(_bus.CreateListObserverForTopic(ObserverKey.OnWin));
    }

    [Fact]
    public void Two_objects_with_the_same_method_are_two_listeners_called_in_order()
    {
        var a = new Listener(_calls, "a");
        var b = new Listener(_calls, "b");
        _bus.AddObserver(ObserverKey.UpdateEnergy, a.OnEvent);
        _bus.AddObserver(ObserverKey.UpdateEnergy, b.OnEvent);
        _bus.Notify(ObserverKey.UpdateEnergy, 100);
        Assert.Equal(new[] { "a:100", "b:100" }, _calls);
    }

    [Fact]
    public void Removing_what_was_never_added_does_nothing()
    {
        var a = new Listener(_calls, "a");
        // Neither topic has an entry yet; both removals must pass without an exception.
        _bus.RemoveObserver(ObserverKey.OnLose, a.OnEvent);
        _bus.RemoveAllObserver(ObserverKey.OnPause);
        _bus.Notify(ObserverKey.OnLose);
        Assert.Empty(_calls);
    }

    [Fact]
    public void After_remove_all_only_a_later_callback_is_called()
    {
        var a = new Listener(_calls, "a");
        var b = new Listener(_calls, "b");
        _bus.AddObserver(ObserverKey.FirstUseBusLoadout, a.OnEvent);
        _bus.RemoveAllObserver(ObserverKey.FirstUseBusLoadout);
        _bus.Notify(ObserverKey.FirstUseBusLoadout);
        // Emptying a topic does not close it: a callback added afterwards is called as usual.
        _bus.AddObserver(ObserverKey.FirstUseBusLoadout, b.OnEvent);
        _bus.Notify(ObserverKey.FirstUseBusLoadout);
        Assert.Equal(new[] { "b:none" }, _calls);
    }

    [Fact]
    public void An_error_in_a_callback_skips_the_rest_and_reaches_the_sender()
    {
        _bus.AddObserver(ObserverKey.OnWin, _ => _calls.Add("first"));
        _bus.AddObserver(ObserverKey.OnWin, _ => throw new InvalidOperationException("boom"));
        _bus.AddObserver(ObserverKey.OnWin, _ => _calls.Add("third"));
        // Notify does not catch the exception. It ends the delivery at the second callback and
        // reaches the caller, so the third is not called.
        Assert.Throws<InvalidOperationException>(() => _bus.Notify(ObserverKey.OnWin));
        Assert.Equal(new[] { "first" }, _calls);
    }

    [Fact]
    public void A_nested_notify_completes_before_the_outer_callback_continues()
    {
        _bus.AddObserver(ObserverKey.OnWin, _ =>
        {
            _calls.Add("outer start");
            // The inner delivery runs to its end on the same call stack, which places "nested"
            // between the two outer entries.
            _bus.Notify(ObserverKey.OnQuitLevel);
            _calls.Add("outer end");
        });
        _bus.AddObserver(ObserverKey.OnQuitLevel, _ => _calls.Add("nested"));
        _bus.Notify(ObserverKey.OnWin);
        Assert.Equal(new[] { "outer start", "nested", "outer end" }, _calls);
    }

    /// <summary>
    /// Each row holds a name, the change to make, the calls expected in the delivery where it
    /// happens, and the calls expected in the next one. The "remove self" row empties the whole
    /// topic, so its next delivery calls nobody.
    /// </summary>
    public static TheoryData<string, Action<Observer, CallBackObserver>, string[], string[]> ChangesDuringDelivery() => new()
    {
        // The delivery walks the listeners it started with; the change shows at the next delivery.
        { "add", (bus, late) => bus.AddObserver(ObserverKey.OnWin, late), new[] { "first", "second" }, new[] { "first", "second", "late" } },
        { "remove self", (bus, _) => bus.RemoveAllObserver(ObserverKey.OnWin), new[] { "first", "second" }, Array.Empty<string>() },
    };

    [Theory]
    [MemberData(nameof(ChangesDuringDelivery))]
    public void A_change_of_the_topic_during_delivery_does_not_abort_it(string change, Action<Observer, CallBackObserver> mutate, string[] first, string[] next)
    {
        Assert.NotEmpty(change);
        CallBackObserver late = _ => _calls.Add("late");
        // Limits the change to the first delivery, so that the second one shows just its effect.
        var mutated = false;
        _bus.AddObserver(ObserverKey.OnWin, _ =>
        {
            _calls.Add("first");
            if (!mutated)
            {
                mutated = true;
                mutate(_bus, late);
            }
        });
        _bus.AddObserver(ObserverKey.OnWin, _ => _calls.Add("second"));
        _bus.Notify(ObserverKey.OnWin);
        Assert.Equal(first, _calls);
        // Cleared so that the next assert sees the second delivery alone.
        _calls.Clear();
        _bus.Notify(ObserverKey.OnWin);
        Assert.Equal(next, _calls);
    }

    [Fact]
    public void Removing_another_listener_during_delivery_keeps_the_delivery_whole()
    {
        var b = new Listener(_calls, "b");
        // Removes b before b's turn has come. It is still called this time, because the delivery
        // walks the list it started with; listeners must therefore expect one last call after
        // removal.
        _bus.AddObserver(ObserverKey.OnLose, _ => _bus.RemoveObserver(ObserverKey.OnLose, b.OnEvent));
        _bus.AddObserver(ObserverKey.OnLose, b.OnEvent);
        _bus.Notify(ObserverKey.OnLose);
        Assert.Equal(new[] { "b:none" }, _calls);
        _calls.Clear();
        _bus.Notify(ObserverKey.OnLose);
        Assert.Empty(_calls);
    }

    [Fact]
    public void Every_topic_constant_is_its_own_name()
    {
        var fields = typeof(ObserverKey).GetFields();
        // GetFields returns the public fields, so adding or dropping a topic constant means
        // changing this count as well.
        Assert.Equal(24, fields.Length);
        // A null target works because the fields belong to the type. A value that differs from its
        // field's name would fail here, which also keeps two topics from sharing one string.
        Assert.All(fields, f => Assert.Equal(f.Name, f.GetValue(null)));
        Assert.Same(Observer.Instance, Observer.Instance);
    }
}
