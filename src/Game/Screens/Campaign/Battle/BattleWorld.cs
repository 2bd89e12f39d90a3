using LastBasement.Engine;
using LastBasement.Engine.Async;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Battle.Presentation;
using LastBasement.Game.Shell.Startup;

namespace LastBasement.Game.Screens.Campaign.Battle;

/// <summary>The lane the battle page plays on: built with the first battle of a run and kept for the next ones.</summary>
public static class BattleWorld
{
    /// <summary>
    /// Builds the battle scene unless it stands; true when it was built now. A first battle opened while the loading
    /// scene still covers the main one waits for the hand-over, so the lane is built into the main scene, not into the
    /// scene about to be unloaded.
    /// </summary>
    public static async Task<bool> EnsureBuilt()
    {
        if (GameplayManager.TryGetInstance(out var director) && director.levelMapData.Count > 0)
        {
            return false;
        }
        await Frames.WaitWhile(() => Scenes.IsLoaded(StartupScenes.Loading));
        BattleScene.Build();
        return true;
    }

    /// <summary>Registers the pooled templates the main scene's pool manager loads by label when it starts.</summary>
    public static void RegisterPooledTemplates() => PooledTemplates.RegisterAssets(EngineLoop.Require().Assets);

    /// <summary>Ends the running level by bringing down a base through its own death, so the battle reports the end once.</summary>
    public static void EndThroughBase(bool enemyBase)
    {
        if (!GameplayManager.TryGetInstance(out var director) || director.currentLevelMap is not { } map)
        {
            return;
        }
        if (enemyBase)
        {
            map.zombieBasement?.OnUnitDie(null);
        }
        else
        {
            map.survivorBasement?.OnUnitDie(null);
        }
    }
}
