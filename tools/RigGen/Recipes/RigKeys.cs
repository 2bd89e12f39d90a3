namespace LastBasement.Tools.RigGen.Recipes;

/// <summary>
/// Content keys of the rigs. Survivors use the keys the screens load by model id; enemies and bases get their own
/// prefixes because their model ids share numbers with the survivors'.
/// </summary>
internal static class RigKeys
{
    public static string Survivor(int modelId) => $"Spines/ske_char_{modelId}";

    public static string Lobby(int modelId) => $"Spines/ske_ui_char_{modelId}";

    public static string Enemy(int modelId) => $"Spines/ske_enemy_{modelId}";

    public static string Basement(int modelId) => $"Spines/ske_basement_{modelId}";

    /// <summary>The car a player base tows behind it.</summary>
    public static string BasementTender(int modelId) => $"Spines/ske_basement_{modelId}_tender";

    public const string SchoolBus = "Spines/ske_school_bus";
}
