using LastBasement.Engine;
using LastBasement.Engine.Framework;
using LastBasement.Engine.Systems;
using LastBasement.Engine.Logging;
using LastBasement.Game.Battle.Components;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Battle.Presentation;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Tests.Battle.Presentation;

/// <summary>The production templates over the real rigs, colliders and popups, headless.</summary>
[Collection("Game statics")]
public sealed class ProductionBattleTests
{
    private const float Frame = 1f / 30f;

    public static TheoryData<string> UnitPools()
    {
        ShippedTables.EnsureLoaded();
        var pools = new TheoryData<string>();
        foreach (var model in SurvivorMaster.Instance.Rows.Select(r => r.modelId).Distinct())
        {
            pools.Add(Constant.Prefabs.GetSurvivorPrefab(model));
        }
        foreach (var model in EnemyMaster.Instance.Rows.Select(r => r.modelId).Distinct())
        {
            pools.Add(Constant.Prefabs.GetZombiePrefab(model));
        }
        return pools;
    }

    [Theory]
    [MemberData(nameof(UnitPools))]
    public void Every_unit_template_loads_its_rig_and_collider(string pool)
    {
        using var host = new HeadlessGame(1);
        using var capture = Log.Capture();
        ShippedTables.EnsureLoaded();
        UnitTemplates.Register();
        var unit = PoolService.Spawn(pool)!;
        Assert.NotNull(unit.GetComponent<Unit>());
        var rig = unit.GetComponent<ISkeletonView>()!.Animator!;
        Assert.NotNull(rig.Skeleton.Data.FindAnimation("walk"));
        Assert.NotNull(unit.GetComponent<IUnitCollider>()!.Collider);
        Assert.NotNull(unit.GetComponentInChildren<HitBoxDealer>()?.HitBox);
        Assert.True(!capture.Errors.Any(), string.Join("\n", capture.Errors));
    }

    [Fact]
    public void A_short_autoplayed_battle_fights_without_an_error()
    {
        using var host = new HeadlessGame(7);
        using var capture = Log.Capture();
        ShippedTables.EnsureLoaded();
        BattleScene.Build();
        new SceneObject("launcher").AddComponent<BattleLauncher>().Chapter = new ChapterInfo(0, 1);
        new SceneObject("autoplayer").AddComponent<BattleAutoplayer>();
        using var bus = new BusLog();
        host.Step(1, Frame);
        host.Step((int)(45f / Frame), Frame);
        Assert.True(bus.Count(ObserverKey.AnUnitSpawned) > 0);
        Assert.True(bus.Count(ObserverKey.AnUnitDie) > 0, "no unit fell in 45 s of fighting");
        Assert.True(!capture.Errors.Any(), string.Join("\n", capture.Errors));
    }
}
