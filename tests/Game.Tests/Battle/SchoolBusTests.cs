using System.Numerics;
using LastBasement.Engine;
using LastBasement.Game.Battle.Components;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Battle.Projectiles;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Tests.Battle;

public sealed class SchoolBusTests : BattleTest
{
    private static ZombieHPComponent Zombie(float x, float dodge = 0f)
    {
        var unit = new SceneObject(UnitTag.Zombie).AddComponent<ProbeUnit>();
        unit.SceneObject.Tag = UnitTag.Zombie;
        unit.Transform.Position = new Vector3(x, 0f, 0f);
        var health = unit.AddComponent<ZombieHPComponent>();
        var info = new UnitInfo { entityInfo = new EntityInfo { health = 100f } };
        info.resistanceEffectInfo.meleeResistance = 0.2f;
        info.battleInfo.dodge = dodge;
        health.OnGetInfo(info);
        return health;
    }

    private static MiniSchoolBus Bus(List<Vector3>? touched = null)
    {
        var body = new SceneObject("bus");
        body.Transform.Position = new Vector3(-9f, 0f, 0f);
        var bus = body.AddComponent<MiniSchoolBus>();
        body.AddComponent<ProjectileMoveComponent>();
        body.AddComponent<FakeAnimation>();
        bus.spawnTrans = new SceneObject("door", body.Transform).Transform;
        bus.UnitInfo.entityInfo.moveSpeed = 100f;
        bus.UnitInfo.battleInfo.accuracy = 1f;
        bus.UnitInfo.battleInfo.meleeDamage = 100f;
        bus.enemyLevel = 1;
        bus.ActionOnHit = p => touched?.Add(p);
        bus.SetInfoDealer(null, null, false);
        return bus;
    }

    [Fact]
    public void The_bus_rams_with_the_damage_left_after_each_zombie_and_counts_misses_as_touches()
    {
        var touched = new List<Vector3>();
        var bus = Bus(touched);
        var zombies = new[] { Zombie(-5f), Zombie(-4f, dodge: 3f), Zombie(-3f) };
        foreach (var zombie in zombies)
        {
            bus.SceneObject.RaiseTriggerEnter(zombie);
        }
        Assert.Equal([20f, 100f, 36f], zombies.Select(z => MathF.Round(z.GetCurrentHP(), 3)));
        Assert.Equal(3, bus.touchEnemyHit);
        Assert.Equal([-5f, -4f, -3f], touched.Select(p => p.X));
    }

    [Theory]
    [InlineData(3, 9, 6)]
    [InlineData(2, 9, 3)]
    [InlineData(1, 9, 0)]
    [InlineData(0, 9, 9)]
    [InlineData(null, 9, 9)]
    public void The_released_zombies_are_chosen_by_difficulty(int? difficulty, int current, int expected) =>
        Assert.Equal(expected, MiniSchoolBus.ReleasedEnemyId(difficulty, current));

    [Fact]
    public void At_the_end_the_bus_opens_and_releases_one_zombie_per_touch_two_seconds_apart_then_fades()
    {
        var model = EnemyMasterDataModel(3);
        var world = new BattleWorld(registerUnits: () => UnitKit.RegisterPools(zombieModels: [model]));
        world.Director.currentChapterInfo = new ChapterInfo(0, 2);
        var bus = Bus();
        foreach (var x in new[] { -5f, -4f, -3f })
        {
            bus.SceneObject.RaiseTriggerEnter(Zombie(x, dodge: x == -4f ? 3f : 0f));
        }
        Host.RunFor(1.6f);
        var anim = bus.Anim();
        Assert.Equal(MiniSchoolBus.AnimAttack, anim.Current);
        Assert.False(bus.canDealDamage);
        anim.Fire(MiniSchoolBus.EventAttack);
        Assert.Equal(-1, anim.LayerOrder);
        anim.Fire(MiniSchoolBus.EventDone);
        Assert.Contains(MiniSchoolBus.AnimOpen, anim.Played);
        var released = new List<int>();
        for (var t = 0; t < 9; t++)
        {
            released.Add(Released(world).Count);
            Host.RunFor(1f);
        }
        Assert.Equal([1, 1, 2, 2, 3, 3, 3, 3, 3], released);
        Assert.All(Released(world), z => Assert.Equal((3, 1), (z.UnitInfo.unitId, z.UnitInfo.masterInfo.level)));
        Assert.Equal("<fade>", anim.Current);
    }

    [Fact]
    public void A_bus_that_hit_nothing_fades_two_seconds_after_it_opens()
    {
        var bus = Bus();
        Host.RunFor(1.6f);
        var anim = bus.Anim();
        anim.Fire(MiniSchoolBus.EventDone);
        Host.RunFor(1.9f);
        Assert.DoesNotContain("<fade>", anim.Played);
        Host.RunFor(0.2f);
        Assert.Equal("<fade>", anim.Current);
    }

    private static int EnemyMasterDataModel(int enemyId) => EnemyMaster.Instance.GetByEnemyId(enemyId)!.modelId;

    private static List<Unit> Released(BattleWorld world) =>
        world.Director.UnitInGameDiction.TryGetValue(UnitTag.Zombie, out var zombies) ? zombies : [];
}
