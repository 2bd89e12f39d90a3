/*
 * Declares the close request that the view state passes on to its subscribers.
 */
namespace LastBasement.Game.Screens.Shop.Community;

public interface ICommunityModalState
{
    void InvokeReturnButtonClicked();
}
