/*
 * Connects the gift page's buttons, countdown text and day cards to the view state.
 */
using LastBasement.Engine.UI;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets;

namespace LastBasement.Game.Screens.Shop.NewCommander;

public sealed class NewCommanderPageView : AppView<NewCommanderPageViewState>
{
    public Button _returnButton = null!;

    /// <summary>Fills the screen behind the cards.</summary>
    public Button _continueButton = null!;

    public Text _resetOnText = null!;

    /// <summary>Days 1 to 7.</summary>
    public List<NewCommanderItemView> _newCommanderItemViews = new();

    protected override async Task Initialize(NewCommanderPageViewState viewState)
    {
        _returnButton.SetOnClickDestination(viewState.InvokeReturnButtonClicked);
        _continueButton.SetOnClickDestination(viewState.InvokeTaptoContinueClicked);
        // The text is null before the first countdown tick and is then shown as empty.
        this.BindEveryFrame(viewState.ResetOnText, text => _resetOnText.Value = text ?? "");
        // Views and states are paired by index, so both lists must run from day 1 to day 7. Taking
        // the smaller count leaves an extra view or state unused instead of running past the end.
        var count = Math.Min(_newCommanderItemViews.Count, viewState.NewCommanderItemViewStates.Count);
        for (var i = 0; i < count; i++)
        {
            await _newCommanderItemViews[i].InitializeAsync(viewState.NewCommanderItemViewStates[i]);
        }
    }
}
