using LastBasement.Engine.Async;
using LastBasement.Engine.Logging;
using LastBasement.Engine.Navigation;

namespace LastBasement.Game.Shell.Navigation;

/// <summary>
/// Opens that arrive while their container is in transition wait here, in order, and run one by one as
/// the container leaves each transition, so a result modal or a reward summary asked for at the wrong
/// moment is shown late rather than never.
/// </summary>
internal sealed class OpenQueue
{
    private readonly Dictionary<ScreenContainer, Queue<(string Screen, Func<Task> Push)>> _waiting = new();

    public void Run(ScreenContainer container, string screen, Func<Task> push)
    {
        if (_waiting.TryGetValue(container, out var queue))
        {
            queue.Enqueue((screen, push));
            return;
        }
        if (!container.IsInTransition)
        {
            push().FireAndForget();
            return;
        }
        queue = new Queue<(string, Func<Task>)>();
        queue.Enqueue((screen, push));
        _waiting.Add(container, queue);
        ReplayAsync(container, queue).FireAndForget();
    }

    private async Task ReplayAsync(ScreenContainer container, Queue<(string Screen, Func<Task> Push)> queue)
    {
        try
        {
            while (queue.Count > 0)
            {
                await Frames.WaitWhile(() => container.IsInTransition);
                if (container.IsDestroyed)
                {
                    Log.Warning("{0} was not opened: its container was destroyed while it waited", queue.Peek().Screen);
                    return;
                }
                queue.Dequeue().Push().FireAndForget();
            }
        }
        finally
        {
            _waiting.Remove(container);
        }
    }
}
