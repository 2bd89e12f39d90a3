using LastBasement.Engine.Async;

namespace LastBasement.Game.Screens.Collection.Common;

/// <summary>
/// The subscriptions made for the states of one build of a list. When the list is rebuilt, the replaced states and
/// their subscriptions are disposed on the next frame, once the old widgets that read them have been destroyed.
/// </summary>
public sealed class ListGeneration : IDisposable
{
    private List<IDisposable> _subscriptions = new();

    public void Add(IDisposable subscription) => _subscriptions.Add(subscription);

    /// <summary>Ends this build: <paramref name="replacedStates"/> and the build's subscriptions go next frame.</summary>
    public void Retire(IEnumerable<IDisposable> replacedStates)
    {
        var retired = _subscriptions;
        retired.AddRange(replacedStates);
        _subscriptions = new List<IDisposable>();
        if (retired.Count > 0)
        {
            DisposeNextFrame(retired).FireAndForget();
        }
    }

    public void Dispose()
    {
        foreach (var subscription in _subscriptions)
        {
            subscription.Dispose();
        }
        _subscriptions.Clear();
    }

    private static async Task DisposeNextFrame(List<IDisposable> retired)
    {
        await Frames.NextFrame();
        foreach (var item in retired)
        {
            item.Dispose();
        }
    }
}
