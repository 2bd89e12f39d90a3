/*
 * Shows one survivor card from its state. Initialize sets the marks once, binds the portrait and
 * the name, and sends clicks back to the state. The portrait loads asynchronously, and the frame
 * is drawn only when that load has finished.
 */
using LastBasement.Engine.Async;
using LastBasement.Engine;
using LastBasement.Engine.UI;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets;
using LastBasement.Game.Shell.Widgets.Cards;
using LastBasement.Game.Shell.Widgets.Items;

namespace LastBasement.Game.Screens.Collection.SurvivorList;

/// <summary>A card of the survivor list: portrait at its native size inside the rarity and awaken frames, name and marks.</summary>
public sealed class SurvivorCardView : AppView<SurvivorCardViewState>
{
    public Button button = null!;
    public Image potrait = null!;
    public SurvivorCardFrame frame = null!;
    public SceneObject levelUpBadge = null!;
    public SceneObject inUseMark = null!;
    public SceneObject lockedMask = null!;
    public Text unitName = null!;

    protected override Task Initialize(SurvivorCardViewState viewState)
    {
        // The marks are read here once and not bound, so a later change to IsLocked, Upgradeable
        // or InUse does not reach this card by itself.
        SetComponentStatus(viewState);
        this.BindEveryFrame(viewState.PotraitResourceKey, key =>
        {
            if (key is not null)
            {
                LoadPortrait(key, viewState).FireAndForget();
            }
        });
        this.BindEveryFrame(viewState.UnitName, value => unitName.Value = value ?? "");
        // The cast is needed because the state implements the click method explicitly.
        button.SetOnClickDestination(((ISurvivorCardState)viewState).InvokeSurvivorCardClicked);
        return Task.CompletedTask;
    }

    private void SetComponentStatus(SurvivorCardViewState viewState)
    {
        GO.SetActive(lockedMask, viewState.IsLocked.Value);
        GO.SetActive(levelUpBadge, viewState.Upgradeable.Value);
        GO.SetActive(inUseMark, viewState.InUse.Value);
    }

    private async Task LoadPortrait(string key, SurvivorCardViewState viewState)
    {
        await ItemIcon.LoadNativeSize(potrait, key);
        // The card may be destroyed while the portrait loads, for instance when the list is
        // rebuilt, and its frame must not be touched then.
        if (!IsDestroyed)
        {
            frame.Show(viewState.Rarity.Value, viewState.Awaken.Value, viewState.Rank.Value);
        }
    }
}
