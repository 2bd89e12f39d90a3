/*
 * Holds the fixed numbers and strings that code and content must agree on, and the helpers that
 * turn an id into an asset key or a localised text. The key helpers put their arguments into a
 * format constant through Fill and return a string; nothing is loaded or checked here, so a wrong
 * id shows up only where the key is used. The Localized helpers go a step further and look the
 * filled key up through CoreHooks.Localization, so they need a current GameContext. The rest is
 * constant data without mutable state.
 */
using System.Globalization;
using System.Numerics;

namespace LastBasement.Game.Core.Services;

/// <summary>The vocabulary that code and content share: ids, limits, asset keys, table paths and save-file names.</summary>
public static class Constant
{
    /// <summary>
    /// Zero is a real id here, so an int field that was never set cannot be told from gold.
    /// </summary>
    public const int GoldId = 0;
    public const int CrystalId = 1;
    public const int FuelId = 2;
    public const int ExpId = 3;
    public const int LoadoutExpId = 4;
    /// <summary>
    /// Shares the value 0 with GoldId. The ids are plain ints, so the compiler does not stop one
    /// kind of id from being passed as another.
    /// </summary>
    public const int DefaultSurvivorId = 0;
    public const int DefaultQuestStageId = 0;
    public const int TempUserId = 1;
    /// <summary>
    /// The limits from here on are bare numbers: nothing in this class clamps to them, so code that
    /// changes a level or an amount has to apply them itself.
    /// </summary>
    public const int SurvivorLevelLimit = 100;
    public const int LoadoutLevelLimit = 100;
    /// <summary>
    /// Equals the last index of SurvivorRank; raising it without adding a numeral there makes the
    /// lookup for the new rank throw.
    /// </summary>
    public const int RankUpLimit = 5;
    public const int AwakenLimit = 5;
    public const int EvolveLimit = 5;
    /// <summary>
    /// Tied to AscendStage in the same way: the highest stage must still be an index of that list.
    /// </summary>
    public const int AscendLimit = 5;
    public const int SupplyUpperLimit = 100000;
    public const int CelestialTokenUpperLimit = 100000;
    public const int ExperienceUpperLimit = 100000;
    public const int FuelUpperLimit = 1000;
    /// <summary>
    /// Six digits without a leading "#", so a parser that expects one needs it added.
    /// </summary>
    public const string DefaultColor = "FAF6D8";

    /// <summary>
    /// Positions count from 0 but the key suffixes from 1: index 0 gives battle_dialog_unit_1, and
    /// the last valid index is 2.
    /// </summary>
    public static readonly IReadOnlyList<string> UnitCardDialogKey =
        new[] { "battle_dialog_unit_1", "battle_dialog_unit_2", "battle_dialog_unit_3" };

    /// <summary>
    /// As long as UnitCardDialogKey, so a random index drawn for one list also fits the other.
    /// </summary>
    public static readonly IReadOnlyList<string> UnitInGameDialogKey =
        new[] { "battle_dialog_unit_on_field_1", "battle_dialog_unit_on_field_2", "battle_dialog_unit_on_field_3" };

    public static readonly IReadOnlyList<string> SurvivorRank = new[] { "", "I", "II", "III", "IV", "V" };

    /// <summary>
    /// Indexed directly by ascend stage, 0 to 5; a separate list from SurvivorRank, so a change to
    /// one does not reach the other.
    /// </summary>
    public static readonly IReadOnlyList<string> AscendStage = new[] { "", "I", "II", "III", "IV", "V" };

    /// <summary>
    /// Order matters: positions 1 and 3 are swapped and 0, 2 and 4 map to themselves. Applying the
    /// mapping twice therefore gives back the starting index, for example 1 to 3 to 1.
    /// </summary>
    public static readonly IReadOnlyList<int> SurvivorPreviewLock = new[] { 0, 3, 2, 1, 4 };

    /// <summary>
    /// The invariant culture keeps keys identical on every device, as a minus sign, for one, can
    /// differ by culture. Placeholders count from 0: a format that uses {1} with only one argument
    /// throws a FormatException, while surplus arguments are ignored.
    /// </summary>
    internal static string Fill(string format, params object[] args) =>
        string.Format(CultureInfo.InvariantCulture, format, args);

    /// <summary>Screen layouts and pooled-object keys.</summary>
    public static class Prefabs
    {
        /// <summary>
        /// The full keys below spell these folder names out again, so changing a folder here does
        /// not move them.
        /// </summary>
        public const string PrefabFolder = "Prefabs";
        public const string ChapterFolder = "StageSelect";
        public const string SubscriptionFolder = "Subscription";

        /// <summary>
        /// The page and modal keys carry both folder and extension; GetPrefabIdentifier cuts this
        /// one down to "TopPage".
        /// </summary>
        public const string TopPage = "Prefabs/TopPage.prefab";
        public const string LoadingPage = "Prefabs/LoadingPage.prefab";
        public const string HomePage = "Prefabs/HomePage.prefab";
        public const string StageSelectPage = "Prefabs/StageSelectPage.prefab";
        public const string BattlePage = "Prefabs/BattlePage.prefab";
        public const string SurvivorListPage = "Prefabs/SurvivorListPage.prefab";
        public const string SurvivorDetailPage = "Prefabs/SurvivorDetailPage.prefab";
        public const string SurvivorEvolvePage = "Prefabs/SurvivorEvolvePage.prefab";
        public const string SurvivorLevelUpPage = "Prefabs/SurvivorLevelUpPage.prefab";
        public const string FormationPage = "Prefabs/FormationPage.prefab";
        public const string BattleLoadingPage = "Prefabs/BattleLoadingPage.prefab";
        public const string LoadoutListPage = "Prefabs/LoadoutListPage.prefab";
        public const string LoadoutDetailPage = "Prefabs/LoadoutDetailPage.prefab";
        public const string ShopPage = "Prefabs/ShopPage.prefab";
        public const string NewCommanderPage = "Prefabs/NewCommanderPage.prefab";
        public const string StageDetailModal = "Prefabs/StageDetailModal.prefab";
        public const string BattleResultModal = "Prefabs/BattleResultModal.prefab";
        public const string SurvivorSortModal = "Prefabs/SurvivorSortModal.prefab";
        public const string GroupListModal = "Prefabs/GroupListModal.prefab";
        public const string RoleListModal = "Prefabs/RoleListModal.prefab";
        public const string SettingModal = "Prefabs/SettingModal.prefab";
        public const string SettingIngameModal = "Prefabs/SettingIngameModal.prefab";
        public const string TransparentModal = "Prefabs/TransparentModal.prefab";
        public const string UnitIntroModal = "Prefabs/UnitIntroModal.prefab";
        public const string CommunityModal = "Prefabs/CommunityModal.prefab";
        public const string ShopPackDetailModal = "Prefabs/ShopPackDetailModal.prefab";
        public const string ItemReceiveModal = "Prefabs/ItemReceiveModal.prefab";
        public const string SurvivorPurchaseModal = "Prefabs/SurvivorPurchaseModal.prefab";
        public const string DailySupportModal = "Prefabs/DailySupportModal.prefab";
        public const string StageModal = "Prefabs/StageModal.prefab";

        /// <summary>
        /// Unlike the page keys, the two unit keys have no folder or extension, so
        /// GetPrefabIdentifier would return them unchanged.
        /// </summary>
        public const string SurvivorPrefab = "survivor_prefab_{0}";
        public const string EnemyPrefab = "enemy_prefab_{0}";
        public const string ChapterFormat = "Prefabs/StageSelect/Chapter_{0}.prefab";
        public const string SubscriptionFormat = "Prefabs/Subscription/Sub_{0}.prefab";

        /// <summary>The last "/"-separated part of a key without ".prefab": how screens identify a loaded page.</summary>
        public static string GetPrefabIdentifier(string key) => key[(key.LastIndexOf('/') + 1)..].Replace(".prefab", "");

        /// <summary>
        /// Chapter 3 gives "Prefabs/StageSelect/Chapter_3.prefab"; the number is not zero-padded,
        /// so asset names must not be either.
        /// </summary>
        public static string GetChapterPrefab(int chapterId) => Fill(ChapterFormat, chapterId);

        public static string GetSurvivorPrefab(int modelId) => Fill(SurvivorPrefab, modelId);

        /// <summary>
        /// Uses the enemy format despite its name: model 4 gives "enemy_prefab_4".
        /// </summary>
        public static string GetZombiePrefab(int modelId) => Fill(EnemyPrefab, modelId);

        public static string GetSubscriptionPrefab(int subscriptionId) => Fill(SubscriptionFormat, subscriptionId);
    }

    /// <summary>Sprite and skeleton keys.</summary>
    public static class Textures
    {
        /// <summary>
        /// As with the prefab folders, the formats below repeat the folder and the "tex_" prefix
        /// literally instead of being built from these constants.
        /// </summary>
        public const string TextureFolder = "Textures";
        public const string SpineFolder = "Spines";
        public const string Prefix = "tex_";
        public const string StageDifficultyFormat = "Textures/tex_stage_difficulty_{0}";
        public const string StageDetailBGModelFormat = "Textures/tex_ui_stage_detail_bg_{0}";
        /// <summary>
        /// Takes two arguments, the model id and a size letter; the enemy and group formats also
        /// need a second part.
        /// </summary>
        public const string UnitModelFormat = "Textures/tex_ui_char_{0}_{1}";
        public const string EnemyModelFormat = "Textures/tex_ui_enemy_{0}_{1}";
        public const string GroupModelFormat = "Textures/tex_ui_group_{0}_{1}";
        public const string RoleModelFormat = "Textures/tex_ui_role_{0}";
        public const string SkillModelFormat = "Textures/tex_ui_skill_{0}";
        public const string LoadoutModelFormat = "Textures/tex_ui_loadout_{0}";
        public const string ItemModelFormat = "Textures/tex_ui_item_{0}";
        public const string ProductModelFormat = "Textures/tex_ui_product_{0}";
        public const string FeatureModelFormat = "Textures/tex_ui_feature_{0}";
        public const string UnitSkeletonFormat = "Spines/ske_char_{0}";
        public const string UnitUISkeletonFormat = "Spines/ske_ui_char_{0}";

        public static string GetStageDifficultyTexture(int difficulty) => Fill(StageDifficultyFormat, difficulty);

        public static string GetStageDetailBGModel(int stageId) => Fill(StageDetailBGModelFormat, stageId);

        /// <summary>
        /// Model 7 at Medium gives "Textures/tex_ui_char_7_m". The last arm catches whatever is not
        /// Small or Medium, so a size added to IconSize would silently use the "l" picture.
        /// </summary>
        public static string GetUnitModel(int modelId, IconSize size) =>
            Fill(UnitModelFormat, modelId, size switch { IconSize.Small => "s", IconSize.Medium => "m", _ => "l" });

        /// <summary>
        /// Enemies have two sizes of key, not three: Medium falls to "l", so model 7 at Medium
        /// gives "Textures/tex_ui_enemy_7_l".
        /// </summary>
        public static string GetEnemyModel(int modelId, IconSize size) =>
            Fill(EnemyModelFormat, modelId, size == IconSize.Small ? "s" : "l");

        /// <summary>
        /// Each group needs two textures, as the state is part of the key: group 2 gives
        /// "Textures/tex_ui_group_2_active" or "Textures/tex_ui_group_2_inactive".
        /// </summary>
        public static string GetGroupModel(int groupId, bool active) =>
            Fill(GroupModelFormat, groupId, active ? "active" : "inactive");

        public static string GetRoleModel(int id) => Fill(RoleModelFormat, id);

        public static string GetSkillModel(int id) => Fill(SkillModelFormat, id);

        public static string GetLoadoutModel(int id) => Fill(LoadoutModelFormat, id);

        public static string GetItemModel(int id) => Fill(ItemModelFormat, id);

        public static string GetProductModel(int id) => Fill(ProductModelFormat, id);

        public static string GetFeatureModel(int id) => Fill(FeatureModelFormat, id);

        /// <summary>
        /// Model 7 gives "Spines/ske_char_7", while GetUnitUISkeleton gives "Spines/ske_ui_char_7"
        /// for the same model; they are separate assets.
        /// </summary>
        public static string GetUnitSkeleton(int modelId) => Fill(UnitSkeletonFormat, modelId);

        public static string GetUnitUISkeleton(int modelId) => Fill(UnitUISkeletonFormat, modelId);
    }

    /// <summary>Localisation-key formats and their texts in the current language.</summary>
    public static class Localized
    {
        /// <summary>
        /// These are keys, not display text: the ids filled in must match entries known to the
        /// localisation service.
        /// </summary>
        public const string GroupNameFormat = "group_name_{0}";
        public const string GroupDescriptionFormat = "group_description_{0}";
        public const string RoleNameFormat = "role_name_{0}";
        public const string RoleDescriptionFormat = "role_description_{0}";
        public const string SkillNameFormat = "skill_name_{0}";
        public const string SkillDescriptionFormat = "skill_description_{0}";

        /// <summary>
        /// Group 2 looks up "group_name_2". The lookup runs on each call, so a caller that stores
        /// the returned string has to ask again after a language change.
        /// </summary>
        public static string GetGroupNameLoc(int id) => KeyToLog(Fill(GroupNameFormat, id));

        public static string GetGroupDescriptionLoc(int id) => KeyToLog(Fill(GroupDescriptionFormat, id));

        public static string GetRoleNameLoc(int id) => KeyToLog(Fill(RoleNameFormat, id));

        public static string GetRoleDescriptionLoc(int id) => KeyToLog(Fill(RoleDescriptionFormat, id));

        public static string GetSkillNameLoc(int id) => KeyToLog(Fill(SkillNameFormat, id));

        public static string GetSkillDescriptionLoc(int id) => KeyToLog(Fill(SkillDescriptionFormat, id));

        /// <summary>
        /// Returns the text for the key and writes no log itself. Reading CoreHooks.Localization
        /// registers an EngineLocalization when no service is set yet, so the first call can have
        /// that side effect.
        /// </summary>
        public static string KeyToLog(string key) => CoreHooks.Localization.Get(key);
    }

    /// <summary>Resource paths of the game tables.</summary>
    public static class JsonMaster
    {
        /// <summary>
        /// Table paths have neither a leading slash nor an extension, unlike the save names in
        /// JsonUser. Both classes use names such as ItemDataPath, so check the class qualifier when
        /// picking one.
        /// </summary>
        public const string BasementDataPath = "JsonData/BasementMasterData";
        public const string BattleStageDataPath = "JsonData/BattleStageMasterData";
        public const string BonusStatusDataPath = "JsonData/BonusStatusMasterData";
        public const string EnemyDataPath = "JsonData/EnemyMasterData";
        public const string EnemyStatDataPath = "JsonData/EnemyStatMasterData";
        public const string EvolveCostMaster = "JsonData/EvolveCostMasterData";
        public const string EvolveStatMaster = "JsonData/EvolveStatMasterData";
        public const string GroupDataPath = "JsonData/GroupMasterData";
        public const string ItemDataPath = "JsonData/ItemMasterData";
        public const string ItemRewardDataPath = "JsonData/ItemRewardMasterData";
        public const string LoadoutDataPath = "JsonData/LoadoutMasterData";
        public const string LoadoutAscendDataPath = "JsonData/LoadoutAscendMasterData";
        public const string LoadoutMechanicDataPath = "JsonData/LoadoutMechanicMasterData";
        public const string LoadoutResultDataPath = "JsonData/LoadoutResultMasterData";
        public const string LoadoutUpgradeDataPath = "JsonData/LoadoutUpgradeMasterData";
        public const string ShopDataPath = "JsonData/ShopMasterData";
        public const string ShopProductDataPath = "JsonData/ShopProductMasterData";
        public const string PackageDataPath = "JsonData/PackageMasterData";
        public const string QuestStageDataPath = "JsonData/QuestStageMasterData";
        public const string FeatureIntroDataPath = "JsonData/FeatureIntroMasterData";
        public const string RoleDataPath = "JsonData/RoleMasterData";
        public const string SkillUnitDataPath = "JsonData/SkillUnitMasterData";
        public const string SkillRankDataPath = "JsonData/SkillRankMasterData";
        public const string EnemySkillUnitDataPath = "JsonData/EnemySkillUnitMasterData";
        public const string SkillNameDataPath = "JsonData/SkillNameMasterData";
        public const string SurvivorDataPath = "JsonData/SurvivorMasterData";
        public const string SurvivorUnlockDataPath = "JsonData/SurvivorUnlockMasterData";
        public const string SurvivorStatDataPath = "JsonData/SurvivorStatMasterData";
        public const string SurvivorUpgradeDataPath = "JsonData/SurvivorUpgradeMasterData";
        public const string SurvivorRankUpDataPath = "JsonData/SurvivorRankUpMasterData";
        public const string SpawnerDataPath = "JsonData/SpawnerMasterData";
        public const string TutorialDataPath = "JsonData/TutorialMasterData";
        public const string FinalSpawnerDataPath = "JsonData/FinalSpawnerMasterData";
        public const string SubscriptionDataPath = "JsonData/SubscriptionMasterData";
        public const string AdsDataPath = "JsonData/AdsMasterData";
        public const string AdsRewardDataPath = "JsonData/AdsRewardMasterData";
        public const string NewCommanderDataPath = "JsonData/NewCommanderMasterData";
        public const string DailySupportDataPath = "JsonData/DailySupportMasterData";
    }

    /// <summary>Names of the user save files inside the data folder.</summary>
    public static class JsonUser
    {
        /// <summary>
        /// The leading slash means these names are to be appended to the folder by concatenation;
        /// Path.Combine would take them as rooted and drop the folder. The names also identify
        /// files already on players' devices, so after a rename the old saves are no longer found.
        /// </summary>
        public const string BonusStatusDataPath = "/UserBonusData.json";
        public const string FormationDataPath = "/UserFormationData.json";
        public const string GachaDataPath = "/UserGachaData.json";
        public const string ItemDataPath = "/UserItemData.json";
        public const string LoadoutDataPath = "/UserLoadoutData.json";
        public const string QuestStagePath = "/UserQuestStageData.json";
        public const string StatusDataPath = "/UserStatusData.json";
        public const string SurvivorDataPath = "/UserSurvivorData.json";
        public const string TutorialDataPath = "/UserTutorialData.json";
        public const string SubscriptionDataPath = "/UserSubscriptionData.json";
        public const string AdsDataPath = "/UserAdsData.json";
        public const string ShopDataPath = "/UserShopData.json";
        public const string NewCommanderDataPath = "/UserNewCommanderData.json";
        public const string DailySupportDataPath = "/UserDailySupportData.json";
    }

    /// <summary>
    /// Keeps the settings file apart from the user saves; its name starts with a slash too, so it
    /// is joined to a folder in the same way.
    /// </summary>
    public static class JsonLocal
    {
        public const string SettingDataPath = "/LocalSettingData.json";
    }

    /// <summary>How survivor skeletons are shown on the collection screens.</summary>
    public static class UnitLobbyConfig
    {
        /// <summary>
        /// A skin name that happens to be a digit, held as a string; it is not an index.
        /// </summary>
        public const string Skin = "1";
        public const string Animation = "idle_lobby";
        /// <summary>
        /// Static readonly because a Vector3 cannot be a const. The factor is equal on the three
        /// axes, which enlarges a skeleton by 30% without distorting it.
        /// </summary>
        public static readonly Vector3 Scale = new(1.3f, 1.3f, 1.3f);
    }
}
