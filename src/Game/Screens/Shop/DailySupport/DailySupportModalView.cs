/*
 * Joins the tiles made by the layout with the item states made by the presenter. Both lists are
 * read once in Initialize and paired by index, so the presenter has to fill its list first. The
 * countdown text stays bound, and the close buttons are wired before any tile is awaited.
 */
using LastBasement.Engine.UI;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets;

namespace LastBasement.Game.Screens.Shop.DailySupport;

public sealed class DailySupportModalView : AppView<DailySupportModalViewState>
{
    public Button _bgButton = null!;

    public Button _closeButton = null!;

    public Text _resetOnText = null!;

    /// <summary>One per step of the table, in stage order.</summary>
    public List<DailySupportItemView> _dailySupportItemViews = new();

    protected override async Task Initialize(DailySupportModalViewState viewState)
    {
        this.BindEveryFrame(viewState.ResetOnText, text => _resetOnText.Value = text ?? "");
        _bgButton.SetOnClickDestination(viewState.InvokeCloseButtonClicked);
        _closeButton.SetOnClickDestination(viewState.InvokeCloseButtonClicked);
        // The shorter list decides: with five tiles and three states, tiles 0 to 2 are initialized
        // and tiles 3 and 4 are hidden below.
        var count = Math.Min(_dailySupportItemViews.Count, viewState.dailySupportItemViewStates.Count);
        for (var i = 0; i < count; i++)
        {
            await _dailySupportItemViews[i].InitializeAsync(viewState.dailySupportItemViewStates[i]);
        }
        for (var i = count; i < _dailySupportItemViews.Count; i++)
        {
            GO.SetActive(_dailySupportItemViews[i].SceneObject, false);
        }
    }
}
