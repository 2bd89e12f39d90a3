namespace LastBasement.Game.Shell.Framework;

/// <summary>
/// The typed presenters' root view state and disposables: the state is created on load, handed to the
/// screen and put first in the disposables, so it is the first thing disposed with the screen.
/// </summary>
internal sealed class ViewStateOwner<TState>
    where TState : AppViewState, new()
{
    public DisposableCollection Disposables { get; } = new();

    public TState State { get; private set; } = null!;

    public TState CreateFor(ITypedScreen<TState> screen)
    {
        State = new TState();
        Disposables.Add(State);
        screen.Setup(State);
        return State;
    }
}
