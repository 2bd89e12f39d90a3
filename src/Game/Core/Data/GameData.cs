/*
 * Lists which master table is read from which path and which save store belongs to which user
 * file, and loads the tables. LoadTables walks Tables from top to bottom and has each singleton
 * fill itself from its path, so the rows end up in those instances and this class holds no data of
 * its own. UserFiles only pairs names with stores; reading and writing them is left to the
 * callers. Load the tables before the user files, because stores that keep one record per table
 * row take their missing records from the loaded rows.
 */
using LastBasement.Engine.Logging;
using LastBasement.Engine.Resources;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Services;

namespace LastBasement.Game.Core.Data;

/// <summary>The loaded game tables in catalogue order, and the user files in load and save order.</summary>
public static class GameData
{
    /// <summary>
    /// Every read builds a new array and asks each class for its Instance again, so keep the result
    /// in a local when looping more than once. A table missing from this list is not loaded by
    /// LoadTables, and the position of an entry decides when it is loaded.
    /// </summary>
    public static IReadOnlyList<(string Path, IMasterTable Table)> Tables => new (string, IMasterTable)[]
    {
        (Constant.JsonMaster.BasementDataPath, BasementMaster.Instance),
        (Constant.JsonMaster.BattleStageDataPath, BattleStageMaster.Instance),
        (Constant.JsonMaster.BonusStatusDataPath, BonusStatusMaster.Instance),
        (Constant.JsonMaster.EnemyDataPath, EnemyMaster.Instance),
        (Constant.JsonMaster.EnemyStatDataPath, EnemyStatMaster.Instance),
        (Constant.JsonMaster.EvolveCostMaster, EvolveCostMaster.Instance),
        (Constant.JsonMaster.EvolveStatMaster, EvolveStatMaster.Instance),
        (Constant.JsonMaster.GroupDataPath, GroupMaster.Instance),
        (Constant.JsonMaster.ItemDataPath, ItemMaster.Instance),
        (Constant.JsonMaster.ItemRewardDataPath, ItemRewardMaster.Instance),
        (Constant.JsonMaster.LoadoutDataPath, LoadoutMaster.Instance),
        (Constant.JsonMaster.LoadoutAscendDataPath, LoadoutAscendMaster.Instance),
        (Constant.JsonMaster.LoadoutMechanicDataPath, LoadoutMechanicMaster.Instance),
        (Constant.JsonMaster.LoadoutResultDataPath, LoadoutResultMaster.Instance),
        (Constant.JsonMaster.LoadoutUpgradeDataPath, LoadoutUpgradeMaster.Instance),
        (Constant.JsonMaster.ShopDataPath, ShopMaster.Instance),
        (Constant.JsonMaster.ShopProductDataPath, ShopProductMaster.Instance),
        (Constant.JsonMaster.PackageDataPath, PackageMaster.Instance),
        (Constant.JsonMaster.QuestStageDataPath, QuestStageMaster.Instance),
        (Constant.JsonMaster.FeatureIntroDataPath, FeatureIntroMaster.Instance),
        (Constant.JsonMaster.RoleDataPath, RoleMaster.Instance),
        (Constant.JsonMaster.SkillUnitDataPath, SkillUnitMaster.Instance),
        (Constant.JsonMaster.SkillRankDataPath, SkillRankMaster.Instance),
        (Constant.JsonMaster.EnemySkillUnitDataPath, EnemySkillUnitMaster.Instance),
        (Constant.JsonMaster.SkillNameDataPath, SkillNameMaster.Instance),
        (Constant.JsonMaster.SurvivorDataPath, SurvivorMaster.Instance),
        (Constant.JsonMaster.SurvivorUnlockDataPath, SurvivorUnlockMaster.Instance),
        (Constant.JsonMaster.SurvivorStatDataPath, SurvivorStatMaster.Instance),
        (Constant.JsonMaster.SurvivorUpgradeDataPath, SurvivorUpgradeMaster.Instance),
        (Constant.JsonMaster.SurvivorRankUpDataPath, SurvivorRankUpMaster.Instance),
        (Constant.JsonMaster.SpawnerDataPath, SpawnerMaster.Instance),
        (Constant.JsonMaster.TutorialDataPath, TutorialMaster.Instance),
        (Constant.JsonMaster.FinalSpawnerDataPath, FinalSpawnerMaster.Instance),
        (Constant.JsonMaster.SubscriptionDataPath, SubscriptionMaster.Instance),
        (Constant.JsonMaster.AdsDataPath, AdsMaster.Instance),
        (Constant.JsonMaster.AdsRewardDataPath, AdsRewardMaster.Instance),
        (Constant.JsonMaster.NewCommanderDataPath, NewCommanderMaster.Instance),
        (Constant.JsonMaster.DailySupportDataPath, DailySupportMaster.Instance),
    };

    /// <summary>
    /// Built anew on every read, like Tables, so the stores are the instances current at that
    /// moment. The device settings are left out on purpose of this list: LocalSetting derives from
    /// Local and is kept apart from the player's files. A new store needs an entry here to be
    /// reached by code that walks the list.
    /// </summary>
    public static IReadOnlyList<(string Name, SaveStore Store)> UserFiles => new (string, SaveStore)[]
    {
        (Constant.JsonUser.BonusStatusDataPath, UserBonusStatus.Instance),
        (Constant.JsonUser.FormationDataPath, UserFormation.Instance),
        (Constant.JsonUser.GachaDataPath, UserGacha.Instance),
        (Constant.JsonUser.ItemDataPath, UserItem.Instance),
        (Constant.JsonUser.LoadoutDataPath, UserLoadout.Instance),
        (Constant.JsonUser.QuestStagePath, UserQuestStage.Instance),
        (Constant.JsonUser.StatusDataPath, UserStatus.Instance),
        (Constant.JsonUser.SurvivorDataPath, UserSurvivor.Instance),
        (Constant.JsonUser.TutorialDataPath, UserTutorial.Instance),
        (Constant.JsonUser.SubscriptionDataPath, UserSubscription.Instance),
        (Constant.JsonUser.AdsDataPath, UserAds.Instance),
        (Constant.JsonUser.ShopDataPath, UserShop.Instance),
        (Constant.JsonUser.NewCommanderDataPath, UserNewCommander.Instance),
        (Constant.JsonUser.DailySupportDataPath, UserDailySupport.Instance),
    };

    /// <summary>
    /// Loads the 38 tables in catalogue order, each checking its keys as it is read (each problem logged); false when a
    /// table could not be read (it then holds no rows).
    /// </summary>
    public static bool LoadTables()
    {
        // Starts true and can only turn false, so one failure is remembered whatever the later
        // tables do.
        var allRead = true;
        foreach (var (path, table) in GameData.Tables)
        {
            // The try sits inside the loop so that one unreadable table does not stop the rest: if
            // the second of three fails, the third is still loaded and the result is false. Only
            // InvalidDataException is handled this way; any other exception leaves the method at
            // once, with the remaining tables not loaded.
            try
            {
                table.LoadData(path);
            }
            catch (InvalidDataException ex)
            {
                Log.Error("Failed to read table {0}", ex.Message);
                allRead = false;
            }
        }
        return allRead;
    }
}
