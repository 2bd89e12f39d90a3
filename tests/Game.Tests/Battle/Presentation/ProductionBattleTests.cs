/*
 * Spawns the units the game registers for battle and checks them in a headless host: rigs and
 * colliders, attack, search and skill kinds, and reach. Two longer tests then let whole battles
 * run and demand that no error is logged. The unit tests load the tables and register the
 * templates before they spawn from a pool, while the battle tests start through BattleRun.
 * Expected kinds sit in theory tables keyed by survivor model.
 */
using LastBasement.Engine;
using LastBasement.Engine.Framework;
using LastBasement.Engine.Systems;
using LastBasement.Engine.Logging;
using LastBasement.Game.Battle.Components;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Battle.Presentation;
using LastBasement.Game.Battle.Projectiles;
using LastBasement.Game.Battle.Skills;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Core.Services.Torva;
using LastBasement.Game.Tests.Battle.Harness;

namespace LastBasement.Game.Tests.Battle.Presentation;

/// <summary>The production templates over the real rigs, colliders and popups, headless.</summary>
public sealed class ProductionBattleTests
{
    private const float Frame = 1f / 30f;

    /// <summary>
    /// Yields one pool name for each distinct survivor and enemy model in the tables, so new models
    /// are tested without a change here. The runner calls it before any test body, so it has to
    /// load the tables itself.
    /// </summary>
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
        // Capture starts before templates are registered and spawned, so errors logged while a rig
        // loads are caught by the last assert.
        using var capture = Log.Capture();
        ShippedTables.EnsureLoaded();
        UnitTemplates.Register();
        var unit = PoolService.Spawn(pool)!;
        Assert.NotNull(unit.GetComponent<Unit>());
        var rig = unit.GetComponent<ISkeletonView>()!.Animator!;
        Assert.NotNull(rig.Skeleton.Data.FindAnimation("walk"));
        Assert.NotNull(unit.GetComponent<IUnitCollider>()!.Collider);
        Assert.NotNull(unit.GetComponent<IAttack>());
        // A unit without such dealers passes; where there are any, each needs its hit box.
        Assert.All(unit.GetComponentsInChildren<HitBoxDealer>(), d => Assert.NotNull(d.HitBox));
        Assert.True(!capture.Errors.Any(), string.Join("\n", capture.Errors));
    }

    /// <summary>
    /// A survivor deals its blows either through a dealer or through bullets, so in each row
    /// exactly one of the last two columns is null.
    /// </summary>
    public static TheoryData<int, Type, Type, Type?, string?> SurvivorKinds => new()
    {
        // model, unit kind, attack kind, the dealer its blows go through, or the pool of its bullets
        { 0, typeof(ScottUnit), typeof(MeleeAttackComponent), typeof(MeleeDamageDealer), null },
        { 1, typeof(HughSandersUnit), typeof(MeleeAttackComponent), typeof(MeleeDamageDealer), null },
        { 2, typeof(MeleeUnit), typeof(MeleeAttackComponent), typeof(MeleeDamageDealerDraco), null },
        { 3, typeof(RevolverGunUnit), typeof(RangeBulletAttackComponent), null, StellaProjectile.PoolNameValue },
        { 4, typeof(ShotGunUnit), typeof(RangeAttackComponent), typeof(RangeDamageAOEDealer), null },
        { 5, typeof(MeleeUnit), typeof(MeleeAttackComponent), typeof(MeleeAOEDamageDealerCasey), null },
        { 6, typeof(MarchUnit), typeof(FlexibaleAttackComponent), typeof(MarchRangeDamageAOEDealer), null },
        { 7, typeof(RangeUnit), typeof(AdiraRangeBulletAttackComponent), null, AdiraProjectile.PoolNameValue },
    };

    [Theory]
    [MemberData(nameof(SurvivorKinds))]
    public void Each_shipped_survivor_has_its_own_kind(int model, Type unitKind, Type attackKind, Type? dealerKind, string? bulletPool)
    {
        using var host = new HeadlessGame(1);
        ShippedTables.EnsureLoaded();
        UnitTemplates.Register();
        var unit = PoolService.Spawn(Constant.Prefabs.GetSurvivorPrefab(model))!;
        // The exact type is compared, so a subclass in place of the listed kind fails.
        Assert.Equal(unitKind, unit.GetComponent<Unit>()!.GetType());
        Assert.Equal(attackKind, unit.GetComponent<IAttack>()!.GetType());
        // For a bullet survivor the search finds no dealer and yields null, which must match the
        // null in the table.
        Assert.Equal(dealerKind, unit.GetComponentInChildren<DamageDealer>()?.GetType());
        var gun = unit.GetComponent<BulletAttackComponent>();
        Assert.Equal(bulletPool, gun?.bulletName);
        // Without a bullet component both sides are false; with one, the muzzle position must be
        // set as well as the pool name.
        Assert.Equal(bulletPool is not null, gun?.bulletPos is not null);
    }

    /// <summary>
    /// Only model 4 searches in a way of its own; the others pick their target by distance.
    /// </summary>
    public static TheoryData<int, Type, Type> SurvivorSkills => new()
    {
        // model, its target search, the skill its passive skill id builds
        { 0, typeof(GetTargetByDistance), typeof(ScottSkill) },
        { 1, typeof(GetTargetByDistance), typeof(HughSandersSkill) },
        { 2, typeof(GetTargetByDistance), typeof(DracoCaneSkill) },
        { 3, typeof(GetTargetByDistance), typeof(StellaSkill) },
        { 4, typeof(GetTargetOnRightSidePhysic2DCaroline), typeof(CarolineCarnellSkill) },
        { 5, typeof(GetTargetByDistance), typeof(CaseyCarnellSkill) },
        { 6, typeof(GetTargetByDistance), typeof(MarchSkill) },
        { 7, typeof(GetTargetByDistance), typeof(AdiraSkill) },
    };

    [Theory]
    [MemberData(nameof(SurvivorSkills))]
    public void Each_shipped_survivor_searches_its_own_way_and_gets_its_skill(int model, Type search, Type skill)
    {
        using var host = new HeadlessGame(1);
        ShippedTables.EnsureLoaded();
        UnitTemplates.Register();
        var unit = PoolService.Spawn(Constant.Prefabs.GetSurvivorPrefab(model))!;
        Assert.Equal(search, unit.GetComponent<IGetTarget>()!.GetType());
        // Several rows may share a model, so the first one speaks for it.
        var survivor = SurvivorMaster.Instance.Rows.First(r => r.modelId == model);
        Assert.Equal(skill, SkillDefinitions.GetSkillChar(survivor.passiveSkillId, 1)!.skillComponentType);
        // Accepts a unit that carries no skill component yet, but not one that carries a foreign
        // skill.
        Assert.All(unit.GetComponentsInChildren<Skill>(), s => Assert.IsType(skill, s));
    }

    /// <summary>
    /// Offsets lie to the right, to the left, above and on a diagonal, as a hitbox may fit the
    /// reach on one side only.
    /// </summary>
    public static TheoryData<int, float, float, bool> MeleeReaches => new()
    {
        // survivor model, target offset x and y inside the reach ellipse, its hitbox covers the target too
        { 0, 1.35f, 0f, true },
        { 0, -1.35f, 0f, true },
        { 0, 0f, 0.75f, true },
        { 0, 0.9f, -0.55f, true },
        { 1, 1.35f, 0f, true },
        { 2, -1.35f, 0f, true },
        { 5, 1.35f, 0f, true },
    };

    [Theory]
    [MemberData(nameof(MeleeReaches))]
    public void A_melee_hitbox_covers_a_zombie_that_its_reach_test_accepts(int model, float dx, float dy, bool covered)
    {
        using var host = new HeadlessGame(1);
        ShippedTables.EnsureLoaded();
        UnitTemplates.Register();
        var survivor = PoolService.Spawn(Constant.Prefabs.GetSurvivorPrefab(model))!.GetComponent<Unit>()!;
        var zombie = PoolService.Spawn(Constant.Prefabs.GetZombiePrefab(EnemyMaster.Instance.Rows[0].modelId))!.GetComponent<Unit>()!;
        // The pair stands away from the origin, so a hitbox that failed to follow its unit would
        // miss the zombie.
        survivor.Transform.Position = new System.Numerics.Vector3(-2f, 0.3f, 0f);
        zombie.Transform.Position = survivor.Transform.Position + new System.Numerics.Vector3(dx, dy, 0f);
        // Reach comes first: the overlap below matters only for a target the attack would accept,
        // since accepting one the hitbox misses would mean blows that never land.
        Assert.True(survivor.GetComponent<IAttack>()!.AbleToAttack(survivor.UnitInfo, zombie));
        var hitbox = survivor.GetComponentInChildren<DamageDealer>()!.HitBox!.Collider;
        Assert.Equal(covered, hitbox.Overlaps(zombie.GetComponent<IUnitCollider>()!.Collider));
    }

    [Theory]
    [InlineData(3, -1f)]
    [InlineData(3, 1f)]
    [InlineData(4, -1.2f)]
    [InlineData(4, 0.3f)]
    public void A_gunner_in_any_lane_reaches_the_enemy_base_by_its_near_edge(int model, float laneY)
    {
        using var host = new HeadlessGame(1);
        ShippedTables.EnsureLoaded();
        UnitTemplates.Register();
        var enemyBase = EnemyBaseTemplate.Build(0).GetComponent<Unit>()!;
        // The template is built directly rather than by a battle, so the test sets the tag of the
        // enemy base itself.
        enemyBase.SceneObject.Tag = UnitTag.ZombieBasement;
        enemyBase.Transform.Position = new System.Numerics.Vector3(6.35f, 0.5f, 0f);
        var gunner = PoolService.Spawn(Constant.Prefabs.GetSurvivorPrefab(model))!.GetComponent<Unit>()!;
        gunner.UnitInfo.battleInfo.attackRange = 4f;
        // The gunner stands at x 1.05, which is 5.3 from the centre of the base and beyond the
        // range of 4, but 3.8 from a point 1.5 before the centre. Only a reach measured to the
        // near edge accepts it.
        gunner.Transform.Position = new System.Numerics.Vector3(6.35f - 1.5f - 3.8f, laneY, 0f);
        // One frame runs after the positions are set and before reach is tested.
        host.Step(1);
        Assert.True(gunner.GetComponent<IAttack>()!.AbleToAttack(gunner.UnitInfo, enemyBase));
    }

    [Fact]
    public void Every_shipped_survivor_fights_the_waves_without_an_error()
    {
        using var host = new HeadlessGame(3);
        using var capture = Log.Capture();
        ShippedTables.EnsureLoaded();
        BattleRun.Start(host, 0, 1);
        // Registered after the battle has started, so pools of the scene itself are kept and only
        // missing ones are filled in.
        RegisterTestBullet<StellaProjectile>(StellaProjectile.PoolNameValue);
        RegisterTestBullet<AdiraProjectile>(AdiraProjectile.PoolNameValue);
        host.Step(1, Frame);
        // Puts one unit per survivor row on the field, with its stats of level 1, whatever the
        // formation holds.
        var survivors = SurvivorMaster.Instance.Rows
            .Select(r => BattleCreateManager.Instance.CreateSurvivorFree(Utils.GetSurvivorInfoFromMasterData(r, SurvivorStatMaster.Instance.GetBySurvivorId(r.survivorId, 1)!, null))!)
            .ToList();
        var attacked = new HashSet<Unit>();
        // Forty seconds at thirty frames a second make about 1200 steps.
        for (var frame = 0; frame < (int)(40f / Frame); frame++)
        {
            host.Step(1, Frame);
            // Attacking is a passing state, so it is sampled every frame and gathered; a look at
            // the end would miss survivors between blows.
            attacked.UnionWith(survivors.Where(s => s.CurrentState == UnitState.ATTACK));
        }
        Assert.True(!capture.Errors.Any(), string.Join("\n", capture.Errors));
        // Comparing names in order, rather than a count, makes a failure show which survivor never
        // attacked.
        Assert.Equal(survivors.Select(s => s.SceneObject.Name), survivors.Where(attacked.Contains).Select(s => s.SceneObject.Name));
    }

    /// <summary>A plain stand-in for a bullet pool that the battle scene does not provide itself.</summary>
    private static void RegisterTestBullet<T>(string pool) where T : Projectile, new()
    {
        if (PoolService.TryGet(pool, out _))
        {
            return;
        }
        // The factory builds the whole bullet by hand: projectile, movement, a small trigger
        // circle and the collider view over it.
        PoolService.Register(pool, new Prefab(pool, () =>
        {
            var body = new SceneObject(pool);
            body.AddComponent<T>().UnitInfo.entityInfo.moveSpeed = 150f;
            body.AddComponent<ProjectileMoveComponent>();
            var trigger = body.AddComponent<Engine.Physics.Components.CircleCollider>();
            trigger.IsTrigger = true;
            trigger.Radius = 0.2f;
            body.AddComponent<UnitColliderView>();
            return body;
        }));
    }

    [Fact]
    public void A_short_autoplayed_battle_fights_without_an_error()
    {
        using var host = new HeadlessGame(7);
        using var capture = Log.Capture();
        ShippedTables.EnsureLoaded();
        // Listening begins before the battle starts, so units spawned during the start are counted
        // too.
        using var bus = new BusLog();
        BattleRun.Start(host, 0, 1, autoplay: true);
        host.Step(1, Frame);
        // About 1350 frames, time enough for both sides to meet and for someone to fall.
        host.Step((int)(45f / Frame), Frame);
        // Spawns and deaths must both occur, or a battle in which nothing happened would pass as
        // free of errors.
        Assert.True(bus.Count(ObserverKey.AnUnitSpawned) > 0);
        Assert.True(bus.Count(ObserverKey.AnUnitDie) > 0, "no unit fell in 45 s of fighting");
        Assert.True(!capture.Errors.Any(), string.Join("\n", capture.Errors));
    }
}
