using LastBasement.Game.Shell.Framework;

namespace LastBasement.Game.Tests.Shell.Support;

/// <summary>A root view that counts its bindings and can hold one open or fail it.</summary>
public sealed class TestRootView : AppView<TestViewState>
{
    public List<TestViewState?> BoundStates { get; } = new();

    public TaskCompletionSource? Gate { get; set; }

    public Exception? Failure { get; set; }

    protected override async Task Initialize(TestViewState state)
    {
        BoundStates.Add(state);
        if (Gate is not null)
        {
            await Gate.Task;
        }
        if (Failure is not null)
        {
            throw Failure;
        }
    }
}
