/*
 * Checks the shipped skill rows through the game's own lookups rather than raw JSON. ShippedTables
 * must be loaded before any master singleton is read, both in the constructor and in the static
 * data source, which runs without an instance. Rows fetches a skill's level 1 modifiers, and the
 * theories then check their count, order, kind and targets.
 */
using LastBasement.Engine.Hosting;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Skills;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Services.Torva;
using LastBasement.Game.Tests.Battle;

namespace LastBasement.Game.Tests.Content;

/// <summary>The shipped skill rows give every skill class the rows it reads, as the skills read them.</summary>
[Collection("Game statics")]
public sealed class SkillRowInvariantTests : IDisposable
{
    /// <summary>
    /// Besides 0, the one id that may be used as a passive without GetSkillChar finding a skill for
    /// it.
    /// </summary>
    private const int NoSkill = 10005;
    /// <summary>
    /// xUnit builds a new instance per test case, so each case gets its own host and Dispose
    /// releases it. Field initialisers run before the constructor body, so the host exists when the
    /// tables load.
    /// </summary>
    private readonly HeadlessHost _host = new(1);

    public SkillRowInvariantTests() => ShippedTables.EnsureLoaded();

    public void Dispose() => _host.Dispose();

    public static TheoryData<int> PassiveSkillIds()
    {
        ShippedTables.EnsureLoaded();
        // Survivors and enemies can share an id, 0 for instance. Distinct keeps such an id from
        // producing duplicate test cases.
        return new(SurvivorMaster.Instance.Rows.Select(r => r.passiveSkillId).Concat(EnemyMaster.Instance.Rows.Select(r => r.passiveSkillId)).Distinct());
    }

    /// <summary>
    /// The last argument splits the ids at 20000: 10007 passes true, 20001 passes false.
    /// </summary>
    private static List<ModifierInfo> Rows(int skillId) => SkillModifiers.GetModifiersFromSkill(skillId, 1, skillId < 20000);

    [Theory]
    [MemberData(nameof(PassiveSkillIds))]
    public void Every_passive_skill_id_leads_to_a_skill_or_is_one_of_the_ids_without_one(int skillId) =>
        Assert.True(skillId is 0 or NoSkill || SkillDefinitions.GetSkillChar(skillId, 1) is not null, $"skill id {skillId} leads nowhere");

    /// <summary>
    /// The need text selects the case in the switch below, so it must match a label exactly; any
    /// other text lands in the default branch.
    /// </summary>
    public static TheoryData<int, string> Needs => new()
    {
        // skill id, what its class reads from its rows
        { SkillDefinitions.Scott, "damage" },
        { SkillDefinitions.Hugh, "damage" },
        { SkillDefinitions.Draco, "self stat first" },
        { SkillDefinitions.Caroline, "self stat first" },
        { 20001, "self stat first" },
        { SkillDefinitions.Casey, "sweep reaches the enemy base" },
        { SkillDefinitions.Adira, "four on-hit rows" },
        { SkillDefinitions.March, "two unit rows" },
        { 20002, "three unit rows" },
        { 20003, "two unit rows, the spit reaching the base" },
    };

    [Theory]
    [MemberData(nameof(Needs))]
    public void Each_skill_class_finds_the_rows_it_reads(int skillId, string need)
    {
        var rows = Rows(skillId);
        switch (need)
        {
            case "damage":
                Assert.Contains(rows, r => r.modifierType == ModifierType.DealDamage);
                break;
            case "self stat first":
                // The count is tested first so that an empty skill fails the assertion instead of
                // throwing on rows[0].
                Assert.True(rows.Count > 0 && SelfStatRows.IsSelfStat(rows[0]));
                break;
            case "sweep reaches the enemy base":
                // Position matters here: the target is looked for in the first row, and a later
                // row that reaches the base does not count.
                Assert.Contains(UnitTag.ZombieBasement, rows[0].GetTargets());
                break;
            case "four on-hit rows":
                Assert.True(rows.Take(4).All(r => r.modifierType != ModifierType.StatModifier), "the gun's cycle reads the first four rows");
                break;
            case "two unit rows":
                Assert.True(rows.Count >= 2);
                break;
            case "three unit rows":
                Assert.True(rows.Count >= 3);
                break;
            // Serves the 20003 entry, which needs two rows and a first row that targets the
            // survivors' base.
            default:
                Assert.True(rows.Count >= 2);
                Assert.Contains(UnitTag.SurvivorBasement, rows[0].GetTargets());
                break;
        }
    }

    /// <summary>A row a skill values from its unit's stat keeps the value as it stands at the receiver.</summary>
    [Theory]
    [InlineData(SkillDefinitions.March)]
    [InlineData(20002)]
    [InlineData(20003)]
    public void Rows_valued_from_the_unit_s_stat_are_not_scaled_again_by_the_struck_unit(int skillId) =>
        Assert.All(Rows(skillId).Where(r => r.modifierType != ModifierType.StatModifier), r => Assert.Equal(ModifierStatTarget.Sender, r.statTarget));
}
