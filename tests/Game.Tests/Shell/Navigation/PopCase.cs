using LastBasement.Game.Shell.Navigation;

namespace LastBasement.Game.Tests.Shell.Navigation;

/// <summary>
/// One row of the pop table: the history and modal count before, which container is busy ('p' pages,
/// 'm' modals, ' ' none), the pop (given a callback), and the error, history, modal count and callback
/// runs after.
/// </summary>
public sealed record PopCase(
    string Name,
    string[] Pages,
    int Modals,
    char Busy,
    Action<ITransitionService, Action> Pop,
    string? Error,
    string[] PagesAfter,
    int ModalsAfter,
    int Callbacks)
{
    public override string ToString() => Name;
}
