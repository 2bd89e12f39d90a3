using LastBasement.Game.Shell.Framework;

namespace LastBasement.Game.Screens.Campaign.BattleLoading;

/// <summary>Binds nothing: the layout's street and heading-out line are all it shows.</summary>
public sealed class BattleLoadingView : AppView<BattleLoadingViewState>
{
    protected override Task Initialize(BattleLoadingViewState viewState) => Task.CompletedTask;
}
