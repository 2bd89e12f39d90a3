/*
 * Draws one loadout card from its state. Badges, click and picture are set once from the current
 * values and not bound, so a later change to the state shows after the card is initialised again
 * or replaced.
 */
using LastBasement.Engine;
using LastBasement.Engine.UI;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets;
using LastBasement.Game.Shell.Widgets.Items;

namespace LastBasement.Game.Screens.Collection.LoadoutDetail;

public sealed class LoadoutDetailCardView : AppView<LoadoutDetailCardViewState>
{
    public Image image = null!;
    public SceneObject mainBadge = null!;
    public SceneObject subBadge = null!;
    public Button button = null!;

    protected override async Task Initialize(LoadoutDetailCardViewState viewState)
    {
        GO.SetActive(mainBadge, viewState.IsMain.Value);
        GO.SetActive(subBadge, viewState.IsSub.Value);
        button.SetOnClickDestination(((ILoadoutDetailCardState)viewState).InvokeCardClicked);
        // A null key skips the load and leaves the image as the prefab built it.
        if (viewState.ImageResourceKey.Value is { } key)
        {
            await ItemIcon.LoadNativeSize(image, key);
        }
    }
}
