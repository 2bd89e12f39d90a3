using LastBasement.Engine.Logging;
using LastBasement.Game.Core.Data;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Rules;

namespace LastBasement.Game.Screens.Campaign.Home;

/// <summary>The debug panel's shortcuts: each changes the saves and writes them; the lobby shows it after the next return.</summary>
public static class HomeDebugCheats
{
    public const int Amount = 10000;
    private const int GoldItem = 0;
    private const int ExperienceItem = 3;
    private const int LastStage = 14;
    private static readonly int[] CheatSurvivors = [6, 7, 8];

    public static void AddGold() => AddAndSave(GoldItem);

    public static void AddExperience() => AddAndSave(ExperienceItem);

    public static void RaiseLevel()
    {
        UserStatus.Instance.statusData.level++;
        DataManager.SaveAfterChange();
    }

    /// <summary>Unlocks the late survivors; an id without a survivor row would leave a record nothing can show, so it is skipped.</summary>
    public static void UnlockSurvivors()
    {
        foreach (var id in CheatSurvivors)
        {
            if (!SurvivorMaster.Instance.Rows.Any(r => r.survivorId == id))
            {
                Log.Warning("Survivor {0} has no table row: the cheat skips it", id);
                continue;
            }
            UserSurvivor.Instance.UnlockSurvivor(id);
        }
        DataManager.SaveAfterChange();
    }

    /// <summary>Wins every stage of the chapter on Normal and then on Hard, with their rewards.</summary>
    public static void ClearStages()
    {
        for (var stage = 0; stage <= LastStage; stage++)
        {
            UserUtility.CompleteQuestStage(stage, 1);
            UserUtility.CompleteQuestStage(stage, 2);
        }
        DataManager.SaveAfterChange();
    }

    private static void AddAndSave(int itemId)
    {
        UserUtility.AddItem(itemId, Amount, isSave: false);
        DataManager.SaveAfterChange();
    }
}
