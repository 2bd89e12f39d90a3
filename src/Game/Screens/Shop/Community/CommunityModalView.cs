/*
 * Connects the community dialog's widgets to its view state. Backdrop and close button raise the
 * same signal and are wired first, so closing does not wait for the bonus buttons. Those are then
 * initialized one after another, each with its own state; if one throws, the later ones stay
 * unconnected.
 */
using LastBasement.Engine.UI;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets;
using LastBasement.Game.Shell.Widgets.Buttons;

namespace LastBasement.Game.Screens.Shop.Community;

public sealed class CommunityModalView : AppView<CommunityModalViewState>
{
    public Button bgButton = null!;

    public Button returnButton = null!;

    public BonusButtonView chatServerButton = null!;

    public BonusButtonView socialPageButton = null!;

    public BonusButtonView groupButton = null!;

    protected override async Task Initialize(CommunityModalViewState viewState)
    {
        bgButton.SetOnClickDestination(viewState.InvokeReturnButtonClicked);
        returnButton.SetOnClickDestination(viewState.InvokeReturnButtonClicked);
        await chatServerButton.InitializeAsync(viewState.ChatServerButton);
        await socialPageButton.InitializeAsync(viewState.SocialPageButton);
        await groupButton.InitializeAsync(viewState.GroupButton);
    }
}
