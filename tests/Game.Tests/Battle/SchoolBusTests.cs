/*
 * Checks the ramming bus from its first hit to its fade, and the rule and call that bring a free
 * one into battle. Bus and Zombie build bare units with round numbers, and the tests raise trigger
 * contacts and fire animation events by hand while Host advances time. Tests that release or
 * register units first create a BattleWorld, whose director holds the chapter and the lists of
 * units in play.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Game.Battle.Components;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Battle.Projectiles;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Data.Save.Records;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Rules;
using LastBasement.Engine.Framework;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Tests.Battle;

public sealed class SchoolBusTests : BattleTest
{
    /// <summary>
    /// Builds a zombie with 100 health and 0.2 melee resistance, so a hit of 100 leaves 20. It is
    /// not made through the battle's creator, so it does not show up in the counts that Released
    /// reads.
    /// </summary>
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

    /// <summary>
    /// Returns a bus at x = -9 with 100 damage and level 1, set before SetInfoDealer is called.
    /// When touched is null the hit callback is still assigned but records nothing.
    /// </summary>
    private static MiniSchoolBus Bus(List<Vector3>? touched = null)
    {
        var body = UnitKit.SchoolBus(autoAnimation: false);
        body.Transform.Position = new Vector3(-9f, 0f, 0f);
        var bus = body.GetComponent<MiniSchoolBus>()!;
        bus.UnitInfo.entityInfo.moveSpeed = 100f;
        bus.UnitInfo.battleInfo.meleeDamage = 100f;
        bus.enemyLevel = 1;
        bus.ActionOnHit = p => touched?.Add(p);
        bus.SetInfoDealer(null, null, false);
        return bus;
    }

    [Fact]
    public void The_bus_rams_with_the_damage_left_after_each_zombie_and_counts_misses_as_touches()
    {
        // Ram damage falls from 100 to 80 after the first zombie, whose health becomes 20. The
        // dodging second keeps 100 health and costs the bus nothing, so the third takes 80 × 0.8 =
        // 64 and is left with 36. The miss still counts as a touch and reports its position.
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

    /// <summary>
    /// Difficulties 3, 2 and 1 give enemy ids 6, 3 and 0 whatever the current id; 0 and null fall
    /// back to the current id, here 9.
    /// </summary>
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
        // Difficulty 2 releases enemy 3, so that enemy's model must have a registered pool before
        // the bus opens.
        var model = EnemyMasterDataModel(3);
        var world = new BattleWorld(registerUnits: () => UnitKit.RegisterPools(zombieModels: [model]));
        world.Director.currentChapterInfo = new ChapterInfo(0, 2);
        var bus = Bus();
        foreach (var x in new[] { -5f, -4f, -3f })
        {
            // The zombie at -4 dodges, yet three releases are expected, because a release is owed
            // per touch and not per wound.
            bus.SceneObject.RaiseTriggerEnter(Zombie(x, dodge: x == -4f ? 3f : 0f));
        }
        // By 1.6 seconds the bus has finished its drive: it plays its attack animation and no
        // longer deals damage.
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
            // The count is taken before the second runs, so entry t is the state t seconds after
            // opening: releases fall at 0, 2 and 4 seconds.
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
        // The two checks bracket the delay: no fade at 1.9 seconds, faded by 2.1.
        Host.RunFor(1.9f);
        Assert.DoesNotContain("<fade>", anim.Played);
        Host.RunFor(0.2f);
        Assert.Equal("<fade>", anim.Current);
    }

    [Theory]
    [InlineData(4, 1, true, true)]
    [InlineData(9, 1, true, true)]
    [InlineData(3, 1, true, false)]
    [InlineData(4, 2, true, false)]
    [InlineData(4, 1, false, false)]
    public void The_base_calls_the_free_bus_on_Normal_from_stage_4_while_the_bus_tutorial_is_new(int stageId, int difficulty, bool tutorialNew, bool due)
    {
        // The tutorial list belongs to a shared instance, so it is put back in the finally block
        // even when the assertion throws.
        var kept = UserTutorial.Instance.tutorialDataList;
        UserTutorial.Instance.tutorialDataList = [new UserTutorialData { tutorialId = 15, isNew = tutorialNew }];
        try
        {
            Assert.Equal(due, FreeBus.Due(new ChapterInfo(stageId, difficulty)));
        }
        finally
        {
            UserTutorial.Instance.tutorialDataList = kept;
        }
    }

    [Fact]
    public void A_called_bus_drives_from_the_left_with_the_last_stop_numbers_and_is_registered_as_a_loadout()
    {
        var world = new BattleWorld();
        world.Director.currentChapterInfo = new ChapterInfo(4, 1);
        // The pool must be registered before FreeBus.Call, which obtains its bus from there.
        PoolService.Register(PoolNames.MiniSchoolBus, new Prefab("bus", () => Bus().SceneObject));
        FreeBus.Call(new Vector3(-9f, 0f, 0f));
        var bus = Assert.IsType<MiniSchoolBus>(Assert.Single(world.Director.UnitInGameDiction[UnitTag.Loadout]));
        var mechanic = LoadoutUtility.GetFinalMechanicLoadout(5, LoadoutMechanicMaster.Instance.GetByMechanicId(5)!);
        Assert.Equal(mechanic.param_1, bus.UnitInfo.battleInfo.meleeDamage);
        // The table holds the level as a fractional number, and the cast drops the fraction.
        Assert.Equal((int)mechanic.param_2, bus.enemyLevel);
        Assert.Equal(-9f, bus.Transform.Position.X);
        Assert.True(bus.canDealDamage);
        Assert.NotNull(bus.ActionOnHit);
    }

    private static int EnemyMasterDataModel(int enemyId)
    {
        // The tables must be loaded before the lookup, since a test starts with none.
        ShippedTables.EnsureLoaded();
        return EnemyMaster.Instance.GetByEnemyId(enemyId)!.modelId;
    }

    /// <summary>
    /// The director has no entry for a tag without units, so a missing key is read as an empty
    /// list.
    /// </summary>
    private static List<Unit> Released(BattleWorld world) =>
        world.Director.UnitInGameDiction.TryGetValue(UnitTag.Zombie, out var zombies) ? zombies : [];
}
