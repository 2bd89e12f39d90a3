using LastBasement.Engine;
using LastBasement.Game.Screens.Campaign.Battle;

namespace LastBasement.App.Battle;

/// <summary>
/// Plays every battle through the battle page's own cards: each frame it taps the first card that is ready, and it
/// skips a tutorial that stops the battle, as a player in a hurry would.
/// </summary>
internal sealed class BattleCardAutoplayer : Behaviour
{
    public static void Install()
    {
        var holder = new SceneObject(nameof(BattleCardAutoplayer));
        Scenes.KeepAcrossLoads(holder);
        holder.AddComponent<BattleCardAutoplayer>();
    }

    protected override void LateUpdate()
    {
        if (Scenes.FindFirst<BattleView>() is not { IsLevelSetUp: true } view)
        {
            return;
        }
        if (view.skipTutorialButton.SceneObject.ActiveInHierarchy)
        {
            view.skipTutorialButton.Click();
        }
        view.unitCardButtons.FirstOrDefault(card => card.IsReady)?.TryTap();
    }
}
