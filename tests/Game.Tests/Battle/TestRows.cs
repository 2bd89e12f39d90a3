/*
 * Provides one shared sample row per table, built from positional arguments, many of them
 * non-zero. A with expression copies the row, so tests can change fields without affecting each
 * other.
 */
using LastBasement.Game.Core.Data.Tables.Rows;

namespace LastBasement.Game.Tests.Battle;

/// <summary>All-zero table rows to be changed with <c>with</c>.</summary>
internal static class TestRows
{
    public static SurvivorMasterData Survivor { get; } = new(1, 0, 0, 0, 0, 0, 11, 12, "Rex", null, null, null, 3, 101);

    /// <summary>
    /// Tests that depend on a particular stat should set it themselves, as StatModifierTests does
    /// for melee damage and magazine.
    /// </summary>
    public static SurvivorStatMasterData SurvivorStat { get; } = new(1, 2, 100f, 0, 0, 10f, 20f, 6, 4f, 0f, 0f, 0f, 0f,
        0.1f, 0.9f, 0.05f, 1, 0.2f, 15, 1f, 0.5f, 0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.7f, 0.8f, 0.9f, 5f, 20, 3);

    public static EnemyMasterData Enemy { get; } = new(100, 0, 50, 7, "Walker", null, null, null);

    public static EnemyStatMasterData EnemyStat { get; } = new(100, 1, 60f, 8f, 0f, 1, 0, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f,
        5, 0f, 0f, 1f, 1f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 2);

    public static BasementMasterData Basement { get; } = new(1, 0, 1000, 250f, 0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.7f, 0.8f, 0.9f, 9);
}
