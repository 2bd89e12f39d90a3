/*
 * Binds a LoadingView built by hand many times over and records which figure it shows. The
 * constructor sets the content root before it creates the game, because the rigs are loaded from
 * the shipped content through that game's assets.
 */
using LastBasement.Engine;
using LastBasement.Engine.Animation;
using LastBasement.Engine.Animation.Components;
using LastBasement.Engine.Platform;
using LastBasement.Engine.Systems;
using LastBasement.Engine.UI;
using LastBasement.Game.Screens.Campaign.Loading;
using LastBasement.Game.Tests.Content;

namespace LastBasement.Game.Tests.Shell.Startup;

/// <summary>The loading view's figure draw: uniform over every entry but the last, and its callback once per binding.</summary>
public sealed class LoadingViewTests : IDisposable
{
    private readonly HeadlessGame _game;

    public LoadingViewTests()
    {
        AppPaths.OverrideContentRoot(ShippedContent.Root);
        _game = new HeadlessGame(seed: 3);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Three entries allow indexes 0 and 1, and two allow only 0. A single entry is the exception:
    /// it is still shown, although it is also the last.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 0, 1 })]
    [InlineData(2, new[] { 0 })]
    [InlineData(1, new[] { 0 })]
    public async Task The_figure_is_drawn_from_every_entry_but_the_last(int entries, int[] shown)
    {
        var rigs = Enumerable.Range(0, entries).Select(id => SkeletonAssets.Load(_game.Loop.Assets, $"Spines/ske_ui_char_{id}")).ToList();
        var view = View(rigs);
        var state = new LoadingViewState();
        var calls = 0;
        state.LoadingCallback = () => calls++;

        var drawn = new HashSet<int>();
        // With two possible figures, sixty even draws make it practically impossible to miss one.
        for (var i = 0; i < 60; i++)
        {
            await view.ForceInitializeAsync(state);
            // IndexOf gives -1 for a figure that is not in the list, which would then show up as a
            // wrong index.
            drawn.Add(rigs.IndexOf(view.displayGraphic.Data!));
        }

        // A hash set promises no order, so the indexes are sorted before the comparison.
        Assert.Equal(shown, drawn.Order());
        Assert.Equal(60, calls);
    }

    private static LoadingView View(List<SkeletonData> rigs)
    {
        var canvas = UiBuilder.Canvas("Test");
        var view = new SceneObject("View", canvas.Transform).AddComponent<LoadingView>();
        view.displayGraphic = new SceneObject("Figure", view.Transform).AddComponent<FigureGraphic>();
        view.skeletonGraphicList = rigs;
        view.progressBar = UiBuilder.Image(view.Transform, "Bar");
        view.tipText = UiBuilder.Text(view.Transform, "Tip", "");
        return view;
    }
}
