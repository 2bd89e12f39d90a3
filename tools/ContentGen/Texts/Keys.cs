/*
 * Builds text keys from a fixed prefix and an id. Table builders store the key in a row and
 * TextCatalog files the text under the same key, so calling the same method on both sides keeps
 * them matched. Changing a prefix moves both, but a key still has no text until TextCatalog adds
 * one.
 */
namespace LastBasement.Tools.ContentGen.Texts;

/// <summary>Localisation keys that the tables hold, built from ids so tables and texts never drift.</summary>
internal static class Keys
{
    public static string SurvivorDescription(int id) => $"survivor_description_{id}";

    public static string EnemyDescription(int id) => $"enemy_description_{id}";

    public static string SkillName(int id) => $"skill_name_{id}";

    public static string SkillDescription(int id) => $"skill_description_{id}";

    public static string GroupName(int id) => $"group_name_{id}";

    public static string GroupDescription(int id) => $"group_description_{id}";

    public static string RoleName(int id) => $"role_name_{id}";

    public static string RoleDescription(int id) => $"role_description_{id}";

    public static string LoadoutName(int id) => $"loadout_name_{id}";

    public static string LoadoutMechanic(int id) => $"loadout_mechanic_{id}";

    public static string LoadoutResult(int id) => $"loadout_result_{id}";

    /// <summary>
    /// The stage counts from 0 in the keys, so the first stage is stage_name_0 although players see
    /// it as Stage 1.
    /// </summary>
    public static string StageName(int stage) => $"stage_name_{stage}";

    public static string StageTitle(int stage) => $"stage_title_{stage}";

    /// <summary>
    /// Stage counts from 0 but difficulty from 1: the first stage on the third difficulty is
    /// stage_description_0_3.
    /// </summary>
    public static string StageDescription(int stage, int difficulty) => $"stage_description_{stage}_{difficulty}";

    public static string StageTarget(int difficulty) => $"stage_target_{difficulty}";

    public static string FeatureTitle(int id) => $"feature_title_{id}";

    public static string FeatureDescription(int id) => $"feature_description_{id}";

    public static string Tutorial(int tutorialId) => $"tutorial_step_{tutorialId}";

    public static string PackageName(int id) => $"package_name_{id}";

    public static string PackageDescription(int id) => $"package_description_{id}";
}
