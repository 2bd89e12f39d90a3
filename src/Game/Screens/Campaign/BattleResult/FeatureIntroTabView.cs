/*
 * Binds the card's visibility, picture and texts to its state, so they follow the state after
 * initialisation instead of being copied once. Nothing is awaited, so the card is ready before its
 * picture has loaded.
 */
using LastBasement.Engine;
using LastBasement.Engine.Async;
using LastBasement.Engine.UI;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets;

namespace LastBasement.Game.Screens.Campaign.BattleResult;

/// <summary>The "new feature" card of the result: picture, title and description, hidden when the stage has none.</summary>
public sealed class FeatureIntroTabView : AppView<FeatureIntroTabViewState>
{
    public SceneObject container = null!;
    public Image potrait = null!;
    public Text title = null!;
    public Text description = null!;

    protected override Task Initialize(FeatureIntroTabViewState viewState)
    {
        this.BindEveryFrame(viewState.IsDisable, disabled => GO.SetActive(container, !disabled));
        this.BindEveryFrame(viewState.ImageResourcesKey, key =>
        {
            // A null key starts no load and leaves the current picture in place; hiding the card
            // is up to IsDisable alone.
            if (key is not null)
            {
                AssetLoadUtility.ExceptionHandledLoad(potrait, key).FireAndForget();
            }
        });
        this.BindEveryFrame(viewState.Title, text => title.Value = text ?? "");
        this.BindEveryFrame(viewState.Description, text => description.Value = text ?? "");
        return Task.CompletedTask;
    }
}
