/*
 * Opens the stage select with or without a home page below and with the lobby intro finished or
 * not, then presses back.
 */
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Tests.Screens.Shop;

namespace LastBasement.Game.Tests.Screens.Campaign;

/// <summary>Back from the stage select always ends on the home page, whatever lies under the page.</summary>
public sealed class StageSelectBackTests
{
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void Back_leaves_the_map_for_the_home_page(bool homeBelow, bool lobbyIntroFinished)
    {
        using var f = new ShopScreens();
        if (lobbyIntroFinished)
        {
            UserTutorial.Instance.GetByTutorialId(0)!.isNew = false;
        }
        if (homeBelow)
        {
            f.Service.HomeLoadingPageShown();
            f.Settle();
        }
        f.Service.OpenStageSelectPage(-1, 1);
        f.Settle();

        f.Click("BackButton");

        // The whole stack is compared: back must open a home page where none lies below and must
        // not add a second where one does.
        Assert.Equal(["HomePage"], f.Pages.Pages.Select(p => p.Identifier));
    }
}
