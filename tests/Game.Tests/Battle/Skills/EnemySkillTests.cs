/*
 * Exercises the special enemies (Famish, Witch, Boomer, Devourer and Parasite) together with their
 * skills in a running battle world. The constructor registers a prefab per enemy and the pools for
 * bombs and puddles, lets one frame pass, and then starts the level. Tests spawn units through
 * Enemy and Survivor, which switch movement off so distances stay as placed, and trigger skills
 * through Hit, StartAttack or direct state calls. Animations do not advance by themselves: a test
 * fires their events to move a skill to its next phase, and uses Host to let timers and leaps run.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Framework;
using LastBasement.Engine.Logging;
using LastBasement.Game.Battle.Components;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Effects;
using LastBasement.Game.Battle.Skills;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Battle.Units.States;
using LastBasement.Game.Battle.Presentation;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Tests.Battle.Skills;

public sealed class EnemySkillTests : BattleTest
{
    /// <summary>
    /// A frame of 0.02 seconds gives 50 frames a second, fine enough to check a timer just before
    /// and just after it ends.
    /// </summary>
    private const float Step = 0.02f;
    private readonly BattleWorld _world;
    /// <summary>
    /// Collects the bombs and puddles built by the pool factories. Damage dealers that are part of
    /// an enemy's body are not added, so an empty list means nothing has been dropped yet.
    /// </summary>
    private readonly List<SceneObject> _props = [];

    /// <summary>
    /// Runs anew for each test case, since xUnit creates a fresh instance every time. The prefabs
    /// are registered inside the callback, before the level starts and units are requested.
    /// </summary>
    public EnemySkillTests()
    {
        _world = new BattleWorld(registerUnits: () =>
        {
            UnitKit.RegisterPools(false, [(0, false)], [0]);
            Special<FamishUnit>(SkillDefinitions.Famish, body => body.AddComponent<ArcMovement>().arcHeight = 1f);
            Special<WitchUnit>(SkillDefinitions.Witch);
            // The Boomer and the Devourer carry their damage dealer on a child object, which the
            // tests later find with GetComponentInChildren.
            Special<BoomerUnit>(SkillDefinitions.Boomer, body => Prop<ExplosionWithEffectDamageDealer>(body.Transform));
            Special<DevourerUnit>(SkillDefinitions.Devourer, body => Prop<DPSRangeDamageDealer>(body.Transform));
            Special<ParasiteUnit>(SkillDefinitions.Parasite, body =>
            {
                var arc = body.AddComponent<ArcMovement>();
                // The Parasite's leap is set by time and lasts 0.4 seconds, while the Famish only
                // gets an arc height.
                arc.moveInDuration = true;
                arc.duration = 0.4f;
            });
            foreach (var pool in new[] { BoomerUnit.BombPool, DevourerSkill.ZonePool })
            {
                // The factory notes the object at the moment it is built, so a test can find it
                // without knowing how the pool hands it out.
                PoolService.Register(pool, new Prefab(pool, () => Prop<ExplosionWithEffectDamageDealer>(null).SceneObject.Also(_props.Add)));
            }
        });
        // The managers listen from their first frame.
        Host.Step(1, Step);
        _world.StartLevel();
        _world.Meters.Energy = 100;
    }

    /// <summary>
    /// Registers an enemy prefab under its model number. The extra parts are added last, when the
    /// body exists and can serve as their parent.
    /// </summary>
    private static void Special<TUnit>(int model, Action<SceneObject>? parts = null) where TUnit : ZombieUnit, new() =>
        PoolService.Register(Constant.Prefabs.GetZombiePrefab(model), new Prefab("special", () =>
        {
            var body = UnitKit.Build<TUnit, ZombieHPComponent, ZombieMoveComponent, GetTargetOnLeftSide>(typeof(TUnit).Name, false);
            body.AddComponent<StatModifierReceiver>();
            body.AddComponent<EffectBattleReceiver>();
            body.AddComponent<SkillComponent>();
            parts?.Invoke(body);
            return body;
        }));

    /// <summary>
    /// Makes an object with a collider and then the dealer, so the collider is already there when
    /// the dealer is added. A null parent gives a free-standing object, as the pools need.
    /// </summary>
    private static T Prop<T>(Transform? parent) where T : Behaviour, new()
    {
        var owner = new SceneObject(typeof(T).Name, parent);
        owner.AddComponent<FakeCollider>();
        return owner.AddComponent<T>();
    }

    /// <summary>
    /// Spawns a special enemy through the real creator. The same number serves as model and passive
    /// skill id: the first selects the prefab, the second the skill rows. T may be the plain
    /// ZombieUnit when a test runs over several kinds.
    /// </summary>
    private T Enemy<T>(int model, float x, float y = 0f) where T : ZombieUnit
    {
        var info = BattleWorld.Zombie();
        info.masterInfo.modelId = model;
        info.skillInfo.passiveSkillId = model;
        var unit = (T)_world.Creator.CreateZombie(info, new Vector3(x, y, 0f))!;
        unit.Place(x, y);
        // Without this the enemy would walk, and the distances the tests rely on would change from
        // frame to frame.
        unit.GetComponent<ZombieMoveComponent>()!.Enabled = false;
        return unit;
    }

    /// <summary>
    /// Spawns a survivor that stays where it is put. The effect receiver is added only if the
    /// prefab lacks one.
    /// </summary>
    private Unit Survivor(float x, float y = 0f)
    {
        var unit = _world.Creator.CreateSurvivor(BattleWorld.Card(cost: 1))!;
        unit.SceneObject.GetOrAddComponent<EffectBattleReceiver>();
        unit.Place(x, y);
        unit.GetComponent<MeleeMoveComponent>()!.Enabled = false;
        return unit;
    }

    /// <summary>
    /// Deals damage in the name of another unit, which is how hits and kills reach the skills. The
    /// default of 1 is a light hit; tests pass 10,000 to kill.
    /// </summary>
    private static void Hit(Unit unit, Unit? by, float damage = 1f) =>
        unit.GetComponent<BaseHealthPointComponent>()!.ReceiveDamage(by, damage, DamageVisualEffectType.Normal);

    [Theory]
    [InlineData(SkillDefinitions.Famish, typeof(FamishSkill), 1)]
    [InlineData(SkillDefinitions.Witch, typeof(WitchSkill), 0)]
    [InlineData(SkillDefinitions.Boomer, typeof(BoomerSkill), 2)]
    [InlineData(SkillDefinitions.Devourer, typeof(DevourerSkill), 2)]
    [InlineData(SkillDefinitions.Parasite, typeof(ParasiteSkill), 1)]
    public void Each_special_enemy_builds_its_own_skill_from_its_rows(int id, Type skill, int conditions)
    {
        var definition = SkillDefinitions.GetSkillChar(id, 3)!;
        // The Witch has no conditions; a null list and an empty one both count as zero here.
        Assert.Equal((skill, conditions), (definition.skillComponentType, definition.conditions?.Count ?? 0));
        // Capture starts before the enemy is created, because errors would be logged while its
        // skill is being built.
        using var log = Log.Capture();
        var unit = Enemy<ZombieUnit>(id, 0f);
        var built = Assert.Single(unit.GetComponent<SkillComponent>()!.unitSkills!);
        Assert.IsType(skill, built);
        Assert.NotEmpty(built.SkillUnitModifiers);
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// The skill looks to the left within a limited reach: -1.2 is close enough, 1.2 is just as
    /// near but on the wrong side, and -2 is too far.
    /// </summary>
    public static TheoryData<float, bool> BoomerSides => new()
    {
        // survivor's x from the Boomer, blasts
        { -1.2f, true },
        { 1.2f, false },
        { -2f, false },
    };

    [Theory]
    [MemberData(nameof(BoomerSides))]
    public void A_Boomer_blasts_when_hit_only_with_a_survivor_close_on_its_left(float dx, bool blasts)
    {
        var boomer = Enemy<BoomerUnit>(SkillDefinitions.Boomer, 0f);
        var survivor = Survivor(dx);
        // One frame has to pass before the hit so that the skill can notice the survivor nearby.
        Host.Step(1, Step);
        Hit(boomer, survivor);
        Assert.Equal(blasts, boomer.CurrentState == UnitState.SKILL);
        if (!blasts)
        {
            return;
        }
        var dealer = boomer.GetComponentInChildren<ExplosionWithEffectDamageDealer>()!;
        Assert.Equal(AnimCommand.Attack, boomer.Anim().Current);
        boomer.Anim().Fire(AnimEvent.Attack);
        // The blast deals damage only from the attack event of the animation, not from the moment
        // the skill starts.
        Assert.True(dealer.canDealDamage);
        Assert.Equal("boomer_blast", Assert.Single(dealer.damageModifiers!).id);
        boomer.Anim().Fire(AnimEvent.Done);
        Assert.Equal(UnitState.IDLE, boomer.CurrentState);
        // The blast has just been spent, so a second hit under the same conditions must leave the
        // Boomer idle.
        Hit(boomer, survivor);
        Assert.Equal(UnitState.IDLE, boomer.CurrentState);
        // 5.04 seconds is 252 frames, two more than five seconds take, and by then the next hit
        // sets off a blast again.
        Host.RunFor(5.04f, Step);
        Hit(boomer, survivor);
        Assert.Equal(UnitState.SKILL, boomer.CurrentState);
    }

    [Fact]
    public void A_Boomer_in_reach_never_swings()
    {
        var boomer = Enemy<BoomerUnit>(SkillDefinitions.Boomer, 0f);
        // The survivor is close but never hits the Boomer. The blast uses the same Attack
        // animation, so its absence rules out both a swing and a blast.
        Survivor(-0.8f);
        Host.RunFor(3f, Step);
        Assert.DoesNotContain(boomer.Anim().Played, a => a == AnimCommand.Attack);
        Assert.NotEqual(UnitState.ATTACK, boomer.CurrentState);
    }

    [Fact]
    public void A_Boomer_dies_with_dead_and_bursts_at_its_attack_event_into_a_cloud_back_in_its_pool_two_seconds_later()
    {
        var boomer = Enemy<BoomerUnit>(SkillDefinitions.Boomer, 1f, 0.5f);
        var hugh = Survivor(-3f);
        hugh.weaponAttackType = DamageType.Smashing;
        Hit(boomer, hugh, 10_000f);
        Assert.Equal(AnimCommand.Dead, boomer.Anim().Current);
        // Death alone drops nothing; the cloud appears when the death animation reaches its attack
        // event.
        Assert.Empty(_props);
        boomer.Anim().Fire(AnimEvent.Attack);
        var cloud = Assert.Single(_props);
        // The cloud sits 0.25 above the body, which stood at y = 0.5.
        Assert.Equal(new Vector3(1f, 0.75f, 0f), cloud.Transform.Position);
        var dealer = cloud.GetComponent<ExplosionWithEffectDamageDealer>()!;
        // The order matters to this check: poison first, then direct damage.
        Assert.Equal([ModifierType.Poisoned, ModifierType.DealDamage], dealer.damageModifiers!.Select(m => m.modifierType));
        // The cloud is still active after 1.9 seconds and inactive by 2.1, which places its return
        // to the pool at about two seconds.
        Host.RunFor(1.9f, Step);
        Assert.True(cloud.ActiveSelf);
        Host.RunFor(0.2f, Step);
        Assert.False(cloud.ActiveSelf);
    }

    [Theory]
    [InlineData(SkillDefinitions.Boomer)]
    [InlineData(SkillDefinitions.Devourer)]
    public void A_Boomer_or_Devourer_that_rose_idles_as_a_target_again(int model)
    {
        var unit = Enemy<ZombieUnit>(model, 0f);
        unit.ChangeState<RevivalState>();
        // While rising the unit cannot be targeted; the end of the animation must clear that flag
        // along with the state.
        Assert.True(unit.CantBeTarget);
        unit.Anim().Fire(AnimEvent.Done);
        Assert.Equal(UnitState.IDLE, unit.CurrentState);
        Assert.False(unit.CantBeTarget);
    }

    [Fact]
    public void A_Famish_pounces_beside_its_victim_holds_it_down_and_feeds_until_it_dies()
    {
        var famish = Enemy<FamishUnit>(SkillDefinitions.Famish, 0f);
        var victim = Survivor(-1f);
        Host.Step(1, Step);
        // The target is assigned by hand, so the attack does not depend on which unit the search
        // would pick.
        famish.TargetUnit = victim;
        famish.StartAttack();
        var skill = famish.GetComponent<FamishSkill>()!;
        Assert.Equal((UnitState.SKILL, UnitState.KNOCKDOWN), (famish.CurrentState, victim.CurrentState));
        Assert.Equal(AnimCommand.Attack_1_1, famish.Anim().Current);
        Host.RunFor(1f, Step);
        // A second is enough for the leap to finish. The Famish lands at the victim's position
        // plus fixedPos, within 0.05, and not on the victim itself.
        Assert.True(Vector3.Distance(victim.Transform.Position + skill.fixedPos, famish.Transform.Position) < 0.05f);
        famish.Anim().Fire(AnimEvent.Done);
        Assert.Equal(AnimCommand.Attack_1_2, famish.Anim().Current);
        // The victim is still alive, so the end of the feeding animation starts it again instead
        // of moving on.
        famish.Anim().Fire(AnimEvent.Done);
        Assert.Equal(AnimCommand.Attack_1_2, famish.Anim().Current);
        Hit(victim, famish, 10_000f);
        // The death alone does not change the phase; the skill moves to its last animation when
        // the current feeding round ends.
        famish.Anim().Fire(AnimEvent.Done);
        Assert.Equal(AnimCommand.Attack_1_3, famish.Anim().Current);
        famish.Anim().Fire(AnimEvent.Done);
        Assert.Equal((UnitState.IDLE, false), (famish.CurrentState, skill.IsActivated));
        // Another attack right afterwards must not start the skill again.
        famish.StartAttack();
        Assert.NotEqual(UnitState.SKILL, famish.CurrentState);
    }

    [Fact]
    public void A_dying_Famish_lets_its_victim_get_up()
    {
        var famish = Enemy<FamishUnit>(SkillDefinitions.Famish, 0f);
        var victim = Survivor(-1f);
        Host.Step(1, Step);
        famish.TargetUnit = victim;
        famish.StartAttack();
        Assert.Equal(UnitState.KNOCKDOWN, victim.CurrentState);
        // Killing the Famish during the hold must release the victim, or it would stay knocked
        // down for good.
        Hit(famish, victim, 10_000f);
        Assert.Equal(AnimCommand.Getup, victim.Anim().Current);
    }

    [Fact]
    public void A_Famish_at_the_survivors_base_swings_without_its_skill()
    {
        var famish = Enemy<FamishUnit>(SkillDefinitions.Famish, 0f);
        Survivor(-1f);
        // The base is chosen as the target although a survivor is on the field, so the outcome
        // depends on the target and not on a lack of victims.
        famish.TargetUnit = _world.Map!.survivorBasement;
        famish.Place(famish.TargetUnit!.Transform.Position.X + 0.5f);
        Host.Step(1, Step);
        famish.StartAttack();
        Assert.NotEqual(UnitState.SKILL, famish.CurrentState);
    }

    [Fact]
    public void A_Parasite_brainwashes_first_then_coils_leaps_and_leaves_without_a_death()
    {
        using var bus = new BusLog();
        // Read before the Parasite exists, so the final comparison covers its whole life.
        var insanity = _world.Meters.insanity;
        var parasite = Enemy<ParasiteUnit>(SkillDefinitions.Parasite, 0f);
        // The Parasite comes with survivors as its only targets, without the test setting them.
        Assert.Equal([UnitTag.Survivor], parasite.UnitInfo.battleTargetInfo.targets);
        var victim = Survivor(-1f);
        Host.Step(1, Step);
        parasite.TargetUnit = victim;
        parasite.StartAttack();
        Assert.Equal((UnitState.SKILL, UnitState.BRAINWASH), (parasite.CurrentState, victim.CurrentState));
        // The victim is turned in the same call that starts the skill, while the coil animation
        // begins a little later, within 0.06 seconds or three frames.
        Assert.DoesNotContain(AnimCommand.Attack_1, parasite.Anim().Played);
        Host.RunFor(0.06f, Step);
        Assert.Equal(AnimCommand.Attack_1, parasite.Anim().Current);
        parasite.Anim().Fire(AnimEvent.Done);
        Assert.Equal(AnimCommand.Attack_2, parasite.Anim().Current);
        parasite.Anim().Fire(AnimEvent.Done);
        // The Parasite is used up by its leap: it leaves the field and the director's list, but no
        // death is announced and insanity does not move.
        Assert.False(parasite.Exists());
        Assert.DoesNotContain(parasite, _world.Director.UnitInGameDiction[UnitTag.Zombie]);
        Assert.Equal(0, bus.Count(ObserverKey.AnUnitDie));
        Assert.Equal(insanity, _world.Meters.insanity);
    }

    [Theory]
    [InlineData(SkillDefinitions.Parasite)]
    [InlineData(SkillDefinitions.Famish)]
    public void A_leaper_without_survivors_waits_where_it_stands(int model)
    {
        var leaper = Enemy<ZombieUnit>(model, 0f);
        // Limiting the targets to survivors keeps the enemy base from serving as a target; with
        // none on the field there is nothing to walk to.
        leaper.UnitInfo.battleTargetInfo.targets = [UnitTag.Survivor];
        // Enemy switches movement off, so it is turned on again here; otherwise standing still
        // would prove nothing.
        leaper.GetComponent<ZombieMoveComponent>()!.Enabled = true;
        Host.RunFor(3f, Step);
        Assert.Equal(0f, leaper.Transform.Position.X);
        Assert.Null(leaper.TargetUnit);
    }

    [Fact]
    public void A_kill_reported_to_a_Famish_never_sends_it_onto_the_corpse()
    {
        var famish = Enemy<FamishUnit>(SkillDefinitions.Famish, 0f);
        var victim = Survivor(-1f);
        famish.TargetUnit = victim;
        var skill = famish.GetComponent<FamishSkill>()!;
        // Marks the skill's single condition as met, so the skill is ready when the kill is
        // reported. That is the moment when it could wrongly pounce on a dead unit.
        skill.conditions[0].OnUpdateCondition(true);
        Hit(victim, famish, 10_000f);
        Assert.Equal(UnitState.DIE, victim.CurrentState);
        Assert.NotEqual(UnitState.SKILL, famish.CurrentState);
        Assert.False(skill.IsActivated);
    }

    [Fact]
    public void The_shipped_rows_give_each_special_skill_what_it_reads()
    {
        // Selects the special enemies by a model range, which relies on their model numbers lying
        // between the Famish and the Parasite.
        foreach (var enemy in EnemyMaster.Instance.Rows.Where(r => r.modelId is >= EnemyTemplates.FamishModel and <= EnemyTemplates.ParasiteModel))
        {
            Assert.NotNull(SkillDefinitions.GetSkillChar(enemy.passiveSkillId, 1));
        }
        // The Boomer needs at least three rows, the Devourer at least two with the base among the
        // first row's targets, and the Witch only rows that change her own stats. Table edits that
        // break this leave a skill without its data.
        Assert.True(SkillModifiers.GetModifiersFromSkill(SkillDefinitions.Boomer, 1, false).Count >= 3);
        var devourer = SkillModifiers.GetModifiersFromSkill(SkillDefinitions.Devourer, 1, false);
        Assert.True(devourer.Count >= 2);
        Assert.Contains(UnitTag.SurvivorBasement, devourer[0].GetTargets());
        var witch = SkillModifiers.GetModifiersFromSkill(SkillDefinitions.Witch, 1, false);
        Assert.NotEmpty(witch);
        Assert.All(witch, row => Assert.True(SelfStatRows.IsSelfStat(row)));
    }

    [Fact]
    public void The_Witch_first_hit_makes_her_run_and_power_up_once()
    {
        var witch = Enemy<WitchUnit>(SkillDefinitions.Witch, 0f);
        var survivor = Survivor(-3f);
        var skill = witch.GetComponent<WitchSkill>()!;
        Assert.Same(skill, witch.witchSkill);
        var rows = skill.SkillUnitModifiers.Count;
        // She starts out walking, so ending in IDLE shows that the hit itself interrupted her.
        witch.ChangeState<MoveState>();
        Hit(witch, survivor);
        Assert.Equal((AnimCommand.Run, UnitState.IDLE, true), (witch.moveAnimName, witch.CurrentState, witch.isChangeAttitude));
        Assert.Equal(rows, witch.StatModifierInfo!.currentModifierInfos.Count);
        Hit(witch, survivor);
        // The second hit must not add the rows again: the count stays at one set, or her bonuses
        // would stack with every blow.
        Assert.Equal(rows, witch.StatModifierInfo!.currentModifierInfos.Count);
    }

    [Fact]
    public void A_kill_counts_for_the_killer_skill_the_Witch_powering_up_at_her_first()
    {
        var witch = Enemy<WitchUnit>(SkillDefinitions.Witch, 0f);
        var victim = Survivor(-1f);
        Hit(victim, witch, 10_000f);
        Assert.True(witch.GetComponent<WitchSkill>()!.IsActivated);
        Assert.NotEmpty(witch.StatModifierInfo!.currentModifierInfos);
        // A kill powers her up but leaves her walking; it is being hit that makes her run.
        Assert.Equal(AnimCommand.Walk, witch.moveAnimName);
    }

    [Fact]
    public void A_Devourer_facing_only_the_base_spits_and_drops_a_puddle_that_leaves_after_ten_seconds()
    {
        var home = _world.Map!.survivorBasement!;
        // The Devourer stands 1.5 to the right of the base at the same height, with no survivor on
        // the field.
        var devourer = Enemy<DevourerUnit>(SkillDefinitions.Devourer, home.Transform.Position.X + 1.5f, home.Transform.Position.Y);
        Host.Step(1, Step);
        devourer.TargetUnit = home;
        // The idle step is called directly so that the decision to use the skill is made at once,
        // with the target just assigned.
        devourer.OnIdle();
        Assert.Equal(UnitState.SKILL, devourer.CurrentState);
        devourer.Anim().Fire(AnimEvent.Attack);
        var spit = devourer.GetComponentInChildren<DPSRangeDamageDealer>()!;
        Assert.Contains(UnitTag.SurvivorBasement, spit.damageTargets);
        // The animation has two events: the first switches on the spit, the second drops the
        // puddle, which is also recorded with the director under its pool name.
        devourer.Anim().Fire(AnimEvent.Attack2);
        var zone = Assert.Single(_props);
        Assert.Contains(zone, _world.Director.GetObjects(DevourerSkill.ZonePool));
        devourer.Anim().Fire(AnimEvent.Done);
        Assert.Equal(UnitState.IDLE, devourer.CurrentState);
        // Active at 9.9 seconds and gone by 10.1, counted from the drop.
        Host.RunFor(9.9f, Step);
        Assert.True(zone.ActiveSelf);
        Host.RunFor(0.2f, Step);
        Assert.False(zone.ActiveSelf);
    }

    [Fact]
    public void A_Devourer_whose_target_vanishes_while_walking_looks_again_from_idle()
    {
        var devourer = Enemy<DevourerUnit>(SkillDefinitions.Devourer, 0f);
        var survivor = Survivor(-5f);
        // Without this limit the base could be taken as a new target and hide the loss of the
        // survivor.
        devourer.UnitInfo.battleTargetInfo.targets = [UnitTag.Survivor];
        Host.Step(1, Step);
        devourer.TargetUnit = survivor;
        devourer.ChangeState<MoveState>();
        // The survivor is destroyed rather than killed, so TargetUnit is left pointing at an
        // object that no longer exists when OnMove runs.
        SceneObject.Destroy(survivor.SceneObject);
        devourer.OnMove();
        Assert.Equal(UnitState.IDLE, devourer.CurrentState);
    }

    [Fact]
    public void A_short_skill_row_list_is_reported_once_and_leaves_the_death_burst_as_built()
    {
        using var log = Log.Capture();
        var boomer = Enemy<BoomerUnit>(SkillDefinitions.Boomer, 0f);
        var skill = boomer.GetComponent<BoomerSkill>()!;
        // Keeps the burst built from the full rows, to show later that the failed set-up did not
        // replace it.
        var burst = boomer.boomerPoisonEffectModifierOnDie;
        // Two rows are left where the skill needs three. Set-up must log one error naming the
        // skill and keep the old burst instead of reading past the end.
        skill.SkillUnitModifiers = [skill.SkillUnitModifiers[0], skill.SkillUnitModifiers[2]];
        skill.SetInfoSkill(boomer, SkillDefinitions.GetBoomberSkillCharInfo());
        Assert.Single(log.Errors, e => e.Contains(nameof(BoomerSkill), StringComparison.Ordinal));
        Assert.Same(burst, boomer.boomerPoisonEffectModifierOnDie);
        skill.SkillUnitModifiers = [];
        skill.SetInfoSkill(boomer, SkillDefinitions.GetBoomberSkillCharInfo());
        Host.Step(1, Step);
        Survivor(-1.2f);
        // With no rows at all, even a survivor in reach and a direct range report must not start a
        // blast.
        skill.UpdateCondition(ConditionName.RangeCondition, null);
        Assert.NotEqual(UnitState.SKILL, boomer.CurrentState);
    }
}
