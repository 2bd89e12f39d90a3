/*
 * Holds the community dialog's three button states and its close signal. The view calls
 * InvokeReturnButtonClicked, and the presenter receives it through ReturnButtonClicked. The button
 * states are created here and disposed here, so presenter and view only borrow them.
 */
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets.Buttons;
using R3;

namespace LastBasement.Game.Screens.Shop.Community;

public sealed class CommunityModalViewState : AppViewState, ICommunityModalState
{
    private readonly Subject<Unit> _onReturnButtonClickedSubject = new();

    public Observable<Unit> ReturnButtonClicked => _onReturnButtonClickedSubject;

    public BonusButtonViewState ChatServerButton { get; } = new();

    public BonusButtonViewState SocialPageButton { get; } = new();

    public BonusButtonViewState GroupButton { get; } = new();

    /// <summary>The three buttons by bonus id: chat server 0, social page 1, group 2.</summary>
    public IReadOnlyList<BonusButtonViewState> Buttons => [ChatServerButton, SocialPageButton, GroupButton];

    /// <summary>
    /// Carries no data: backdrop and close button look the same to the subscriber.
    /// </summary>
    public void InvokeReturnButtonClicked() => _onReturnButtonClickedSubject.OnNext(Unit.Default);

    protected override void DisposeInternal()
    {
        _onReturnButtonClickedSubject.Dispose();
        ChatServerButton.Dispose();
        SocialPageButton.Dispose();
        GroupButton.Dispose();
    }
}
