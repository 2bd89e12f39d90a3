/*
 * Holds the feature card's content and whether it is hidden, for FeatureIntroTabView to bind to.
 */
using LastBasement.Game.Shell.Framework;
using R3;

namespace LastBasement.Game.Screens.Campaign.BattleResult;

/// <summary>The feature a won stage introduces, if any.</summary>
public sealed class FeatureIntroTabViewState : AppViewState
{
    /// <summary>
    /// Starts false, which means shown: a stage without a new feature has to set this to true.
    /// </summary>
    public ReactiveProperty<bool> IsDisable { get; } = new();

    public ReactiveProperty<string?> ImageResourcesKey { get; } = new();

    public ReactiveProperty<string?> Title { get; } = new();

    public ReactiveProperty<string?> Description { get; } = new();

    protected override void DisposeInternal()
    {
        IsDisable.Dispose();
        ImageResourcesKey.Dispose();
        Title.Dispose();
        Description.Dispose();
    }
}
