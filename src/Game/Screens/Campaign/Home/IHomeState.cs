/*
 * Lets a caller raise the lobby's click and subscription signals without seeing HomeViewState's
 * properties or observables.
 */
namespace LastBasement.Game.Screens.Campaign.Home;

public interface IHomeState
{
    void InvokeBackButtonClicked();

    void InvokeCommunityButtonClicked();

    void InvokeCommanderButtonClicked();

    void InvokeDailySupportButtonClicked();

    void InvokeLoadoutButtonClicked();

    void InvokeSubscriptionReceive();
}
