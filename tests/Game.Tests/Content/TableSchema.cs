using LastBasement.Game.Core.Data.Tables.Rows;

namespace LastBasement.Game.Tests.Content;

/// <summary>
/// Every loaded table with its fields in file order, typed as the row types declare them
/// (int, float, bool, string): read from each row type's constructor, so the row types are the one definition.
/// Spellings are the interface's own, typos included.
/// </summary>
internal static class TableSchema
{
    /// <summary>The tables in load-catalogue order; each one's row type is <c>Rows.&lt;Name&gt;MasterData</c>.</summary>
    private static readonly string[] Names =
    [
        "Basement", "BattleStage", "BonusStatus", "Enemy", "EnemyStat", "EvolveCost",
        "EvolveStat", "Group", "Item", "ItemReward", "Loadout", "LoadoutAscend",
        "LoadoutMechanic", "LoadoutResult", "LoadoutUpgrade", "Shop", "ShopProduct", "Package",
        "QuestStage", "FeatureIntro", "Role", "SkillUnit", "SkillRank", "EnemySkillUnit",
        "SkillName", "Survivor", "SurvivorUnlock", "SurvivorStat", "SurvivorUpgrade", "SurvivorRankUp",
        "Spawner", "Tutorial", "FinalSpawner", "Subscription", "Ads", "AdsReward",
        "NewCommander", "DailySupport",
    ];

    /// <summary>Table name → field name → type, in load-catalogue order.</summary>
    public static IReadOnlyDictionary<string, IReadOnlyDictionary<string, FieldType>> Tables { get; } =
        Names.ToDictionary(name => name, name => Fields(RowType(name)), StringComparer.Ordinal);

    private static Type RowType(string table) =>
        typeof(RoleMasterData).Assembly.GetType($"{typeof(RoleMasterData).Namespace}.{table}MasterData")
        ?? throw new InvalidOperationException($"No row type for the {table} table");

    private static IReadOnlyDictionary<string, FieldType> Fields(Type row) =>
        row.GetConstructors().Single().GetParameters()
            .ToDictionary(p => p.Name!, p => KindOf(Nullable.GetUnderlyingType(p.ParameterType) ?? p.ParameterType), StringComparer.Ordinal);

    private static FieldType KindOf(Type type) =>
        type == typeof(int) || type == typeof(long) || type.IsEnum ? FieldType.Int
        : type == typeof(float) || type == typeof(double) ? FieldType.Float
        : type == typeof(bool) ? FieldType.Bool
        : FieldType.Text;
}
