/*
 * Fills the view-state type argument of the loading page's classes.
 */
using LastBasement.Game.Shell.Framework;

namespace LastBasement.Game.Screens.Campaign.BattleLoading;

public sealed class BattleLoadingViewState : AppViewState
{
    protected override void DisposeInternal()
    {
    }
}
