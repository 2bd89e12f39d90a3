using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Logging;
using LastBasement.Engine.Systems;
using LastBasement.Game.Battle.Components;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Battle.Presentation;
using LastBasement.Game.Battle.Skills;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Tests.Battle.Harness;

namespace LastBasement.Game.Tests.Battle.Presentation;

/// <summary>The shipped rank rows that ride on a gun, over the production templates: Stella's and March's from rank 2.</summary>
[Collection("Game statics")]
public sealed class RankSkillRowTests
{
    private const int Stella = 3;
    private const int March = 6;

    public static TheoryData<int, string[], float?> StellaRanks => new()
    {
        // rank, her gun's on-hit rows, the ricochet's chance (the fourth row) or none
        { 1, ["stella_burn", "stella_splash"], null },
        { 2, ["stella_burn", "stella_splash", "stella_rank_burn", "stella_ricochet"], 0.15f },
        { 5, ["stella_burn", "stella_splash", "stella_rank_burn", "stella_ricochet"], 0.3f },
    };

    [Theory]
    [MemberData(nameof(StellaRanks))]
    public void Stella_from_rank_two_burns_more_often_and_ricochets(int rank, string[] rows, float? ricochet)
    {
        using var host = new HeadlessGame(1);
        using var log = Log.Capture();
        var gun = Survivor(host, Stella, rank).GetComponent<RangeBulletAttackComponent>()!;
        Assert.Equal(rows, gun.attackModifiers!.Select(m => m.id));
        Assert.Equal(ricochet, gun.attackModifiers!.Skip(3).Select(m => (float?)m.chance).SingleOrDefault());
        Assert.Empty(log.Errors);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Stellas_bullets_deal_shares_of_her_ranged_damage_where_they_strike_and_keep_the_ricochet_a_share(int rank)
    {
        using var host = new HeadlessGame(1);
        var stella = Survivor(host, Stella, rank);
        var rows = SurvivorRows(Stella, rank);
        var carried = stella.GetComponent<RangeBulletAttackComponent>()!.attackModifiers!;
        // Valued after her own buffs, so against the ranged damage she fights with.
        var damage = stella.UnitInfo.battleInfo.rangeDamage;
        Assert.Equal(rows.Select(r => (r.id, r.id == "stella_ricochet" ? r.value : r.value * damage)),
            carried.Select(m => (m.id, m.value)), new ValueComparer());
        // The tables' rows stay shares for the next Stella.
        Assert.Equal(0.3f, SkillUnitMaster.Instance.GetAllBySkillId(10006, 1).Single(r => r.modifierId == "stella_splash").value);
    }

    [Theory]
    [InlineData(1, 0f)]
    [InlineData(2, 0.1f)]
    [InlineData(5, 0.4f)]
    public void March_from_rank_two_scatters_a_share_of_his_gun_damage_with_every_hit(int rank, float share)
    {
        using var host = new HeadlessGame(1);
        using var log = Log.Capture();
        var march = Survivor(host, March, rank);
        var onHit = march.GetComponentInChildren<MarchRangeDamageAOEDealer>()!.onHitModifiers!;
        if (share == 0f)
        {
            Assert.Empty(onHit);
        }
        else
        {
            var row = Assert.Single(onHit);
            Assert.Equal("march_rank_shrapnel", row.id);
            // Valued once from his own stats, which already carry the rank's damage bonus.
            Assert.Equal(share * march.UnitInfo.battleInfo.rangeDamage, row.value, 3);
        }
        Assert.Empty(log.Errors);
    }

    /// <summary>Her skill's on-hit rows as the tables give them, then her rank's.</summary>
    private static List<ModifierInfo> SurvivorRows(int survivorId, int rank)
    {
        var row = SurvivorMaster.Instance.GetBySurvivorId(survivorId)!;
        var rankRows = rank > 1 ? SkillModifiers.GetModifiersFromSkillRank(row.rankSkillId, rank) : [];
        return SkillModifiers.GetModifiersFromSkill(row.passiveSkillId, 1, true).Concat(rankRows)
            .Where(m => m.modifierType != ModifierType.StatModifier).ToList();
    }

    private sealed class ValueComparer : IEqualityComparer<(string, float)>
    {
        public bool Equals((string, float) x, (string, float) y) => x.Item1 == y.Item1 && MathF.Abs(x.Item2 - y.Item2) < 1e-3f;

        public int GetHashCode((string, float) obj) => obj.Item1.GetHashCode(StringComparison.Ordinal);
    }

    /// <summary>A shipped survivor at level 1 and the given rank, created in the production battle scene.</summary>
    private static Unit Survivor(HeadlessGame host, int survivorId, int rank)
    {
        ShippedTables.EnsureLoaded();
        BattleRun.Start(host, 0, 1);
        host.Step(1, 1f / 30f);
        var row = SurvivorMaster.Instance.GetBySurvivorId(survivorId)!;
        var info = Utils.GetSurvivorInfoFromMasterData(row, SurvivorStatMaster.Instance.GetBySurvivorId(survivorId, 1)!, null);
        info.masterInfo.rank = rank;
        var unit = BattleCreateManager.Instance.CreateSurvivorFree(info)!;
        unit.Transform.Position = new Vector3(-4f, 0f, 0f);
        return unit;
    }
}
