/*
 * Carries data and clicks between the gift page's presenter and its view. The view calls the
 * Invoke methods, and the presenter reacts to the matching observables. In the other direction the
 * presenter writes the countdown text and the card states, which the view binds.
 */
using LastBasement.Game.Shell.Framework;
using R3;

namespace LastBasement.Game.Screens.Shop.NewCommander;

public sealed class NewCommanderPageViewState : AppViewState, INewCommanderState
{
    private readonly Subject<Unit> _onReturnButtonClickedSubject = new();
    private readonly Subject<Unit> _onTaptoContinueButtonClickedSubject = new();
    private readonly ReactiveProperty<string?> _resetOnText = new();

    public Observable<Unit> OnReturnButtonClicked => _onReturnButtonClickedSubject;

    /// <summary>
    /// Raised by a tap on the screen-wide button and kept apart from the return click, because the
    /// two lead to different places.
    /// </summary>
    public Observable<Unit> OnTaptoContinueButtonClicked => _onTaptoContinueButtonClickedSubject;

    /// <summary>Empty until the first countdown tick.</summary>
    public ReactiveProperty<string?> ResetOnText => _resetOnText;

    /// <summary>Days 1 to 7 in order; owned by this state.</summary>
    public List<NewCommanderItemViewState> NewCommanderItemViewStates { get; } = new();

    public void InvokeReturnButtonClicked() => _onReturnButtonClickedSubject.OnNext(Unit.Default);

    public void InvokeTaptoContinueClicked() => _onTaptoContinueButtonClickedSubject.OnNext(Unit.Default);

    protected override void DisposeInternal()
    {
        _onReturnButtonClickedSubject.Dispose();
        _onTaptoContinueButtonClickedSubject.Dispose();
        _resetOnText.Dispose();
        // Each card holds reactive properties of its own, so they are released with the page's
        // state.
        foreach (var card in NewCommanderItemViewStates)
        {
            card.Dispose();
        }
    }
}
