/*
 * Opens the stage modal with no page beneath it, compares its badges with the textures of
 * difficulties 1 to 3 and closes it.
 */
using LastBasement.Engine;
using LastBasement.Engine.Rendering;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Screens.Campaign.Stage;
using LastBasement.Game.Tests.Screens.Shop;

namespace LastBasement.Game.Tests.Screens.Campaign;

public sealed class StageModalTests
{
    [Fact]
    public void It_shows_the_three_difficulty_badges_easiest_first_and_close_pops_only_it()
    {
        using var f = new ShopScreens();
        f.Service.OpenStageModal();
        f.Settle();
        var view = f.Top<StageModalView>();

        var badges = new[] { 1, 2, 3 }.Select(d => Assets.Load<Sprite>(Constant.Textures.GetStageDifficultyTexture(d)));
        Assert.Equal(badges, new[] { view.easyDifficultyThumbnail, view.normalDifficultyThumbnail, view.hardDifficultyThumbnail }.Select(t => t.image.Sprite));
        f.Click("CloseButton");

        Assert.Empty(f.Modals.Modals);
        // No page was opened before, so an empty stack shows that closing did not navigate
        // anywhere.
        Assert.Empty(f.Pages.Pages);
    }
}
