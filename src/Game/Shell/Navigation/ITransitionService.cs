using LastBasement.Game.Core.Services;

namespace LastBasement.Game.Shell.Navigation;

/// <summary>
/// The one way screens open and close screens. Opens push a layout (animated, loaded asynchronously) and
/// create the screen's presenter once it has loaded; an open asked for while its container is in
/// transition waits and runs when the transition has ended. Pops throw an InvalidOperationException with
/// one of the <see cref="NavigationMessages"/> on misuse.
/// </summary>
public interface ITransitionService
{
    /// <summary>True while the main page container is not in transition.</summary>
    bool IsPageOutTransition();

    /// <summary>True while the main modal container is not in transition.</summary>
    bool IsModalOutTransition();

    /// <summary>Opens the loading page (unstacked), then starts the consent flow.</summary>
    void ApplicationStarted();

    /// <summary>Opens the loading page (unstacked).</summary>
    void TopPageClicked();

    /// <summary>Opens the home page (stacked), then starts the lobby music.</summary>
    void HomeLoadingPageShown();

    void OpenShopPage(int initTab = -1);

    void OpenStageSelectPage(int stageId = -1, int difficulty = 1);

    void OpenSurvivorListPage();

    void OpenLoadoutDetailPage();

    void OpenNewCommanderPage();

    void OpenDailySupportModal(Action? callback = null);

    void OpenSettingModal();

    void OpenCommunityModal(Action? callback = null);

    /// <summary>Opens the battle-result modal.</summary>
    void BattleFinishTriggered(bool isVictory, int stageId, int difficulty, bool firstClear = true);

    void OpenUnitIntroModal(int unitId);

    /// <summary>Closes every modal and every page but the bottom two. Nothing in the game calls it.</summary>
    void ReturnToHomeFromBattle();

    /// <summary>Opens the settings modal on its in-battle layout.</summary>
    void SettingIngameButtonClicked();

    void OpenBattleLoadingPage(int stageId, int difficulty);

    /// <summary>Opens the battle page, which sends "OnStartLevel" as it enters.</summary>
    void OpenBattlePage(int stageId, int difficulty);

    void OpenSurvivorDetailPage(int survivorId, Action? callback = null);

    /// <summary>Opens the survivor-sort modal; the callback gets (sort type, value) for each option tapped.</summary>
    void OpenSurvivorSortModal(Action<int, int>? callback = null);

    void OpenFormationPage();

    void OpenGroupListModal(int survivorId);

    void OpenRoleListModal(int roleId);

    void OpenLoadoutCombinePage();

    void OpenPackageDetail(int packageId, Action? callback = null);

    void OpenSurvivorPurchase(int productId, Action<bool>? callback = null);

    /// <summary>Opens the item-receive modal for a reward summary, item id to amount, in insertion order.</summary>
    void OpenItemReceiveModal(OrderedDictionary<int, int> itemDictionary);

    /// <summary>Opens the transparent modal. Nothing in the game calls it.</summary>
    void OnPushTransparentModal();

    /// <summary>
    /// The back step: closes the top modal of the chosen container and then runs the callback, once that
    /// container has left its transition; with no modal, closes the top page (the callback is not run).
    /// </summary>
    void PopCommandExecuted(Action? callback = null, Enums.PageContainer pageContainerKey = Enums.PageContainer.Main,
        Enums.ModalContainer modalContainerKey = Enums.ModalContainer.Main);

    /// <summary>Closes every modal of the chosen container and every page but the bottom one, which should be the home page.</summary>
    void PopToHomePage(Enums.PageContainer pageContainerKey = Enums.PageContainer.Main,
        Enums.ModalContainer modalContainerKey = Enums.ModalContainer.Main);

    void PopAllModal(Enums.PageContainer pageContainerKey = Enums.PageContainer.Main,
        Enums.ModalContainer modalContainerKey = Enums.ModalContainer.Main);

    /// <summary>Whether a page of this layout key or identifier ("Prefabs/HomePage.prefab" or "HomePage") is anywhere in the history.</summary>
    bool IsContainPage(string key, Enums.PageContainer pageContainerKey = Enums.PageContainer.Main);
}
