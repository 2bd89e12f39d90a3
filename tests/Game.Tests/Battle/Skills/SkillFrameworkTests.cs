/*
 * Checks the parts that skills share: the lookup from skill id to class, the turning of table rows
 * into modifiers, the conditions, and the way SkillComponent starts and stops a skill. It then
 * covers the passive skills, whose rows end up either on the unit itself or on its weapon. The
 * constructor registers one body per model with the weapon parts that a skill looks for, and
 * Survivor() joins a model with a skill id. Active skills need a host step for their cooldown and
 * then a condition update; passive ones work from set-up on, and ChangeAI switches off either
 * kind.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Framework;
using LastBasement.Engine.Logging;
using LastBasement.Game.Battle.Components;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Presentation;
using LastBasement.Game.Battle.Skills;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Battle.Units.States;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Tests.Battle.Skills;

public sealed class SkillFrameworkTests : BattleTest
{
    private const int HughModel = 1;
    private const int DracoModel = 2;
    private const int StellaModel = 3;
    private const int CaseyModel = 4;
    private const int AdiraModel = 7;
    private const float Step = 0.02f;
    private readonly BattleWorld _world;

    public SkillFrameworkTests()
    {
        _world = new BattleWorld(registerUnits: () =>
        {
            UnitKit.RegisterPools(false, [(0, false)], [0]);
            UnitKit.RegisterSkillSurvivor<HughSandersUnit>(HughModel, "hugh");
            // The extra parts differ by skill: Draco's dealer and Casey's sweep sit on child
            // objects, while Stella's and Adira's guns sit on the body itself.
            UnitKit.RegisterSkillSurvivor<MeleeUnit>(DracoModel, "draco", body => new SceneObject("draco_hitbox", body.Transform).AddComponent<MeleeDamageDealerDraco>());
            UnitKit.RegisterSkillSurvivor<MeleeUnit>(CaseyModel, "casey", body => new SceneObject("casey_sweep", body.Transform).AddComponent<MeleeAOEDamageDealerCasey>());
            UnitKit.RegisterSkillSurvivor<MeleeUnit>(StellaModel, "stella", body => body.AddComponent<RangeBulletAttackComponent>());
            UnitKit.RegisterSkillSurvivor<MeleeUnit>(AdiraModel, "adira", body => body.AddComponent<AdiraRangeBulletAttackComponent>());
        });
        _world.StartLevel();
        _world.Meters.Energy = 100;
    }

    /// <summary>
    /// Model and skill id are chosen apart, so the body must carry the parts the skill needs;
    /// Caroline, for example, borrows Draco's. The walk is switched off to hold the unit at -4,
    /// which is what makes a zombie at -3 one unit ahead.
    /// </summary>
    private Unit Survivor(int skillId, int model = HughModel, int rank = 1, int level = 1, float range = 1f)
    {
        var card = BattleWorld.Card(cost: 1, range: range);
        card.masterInfo.modelId = model;
        card.masterInfo.rank = rank;
        card.masterInfo.level = level;
        card.skillInfo.passiveSkillId = skillId;
        card.skillInfo.rankSkillId = skillId + 1000;
        var unit = _world.Creator.CreateSurvivor(card)!;
        unit.Place(-4f);
        unit.GetComponent<MeleeMoveComponent>()!.Enabled = false;
        return unit;
    }

    private Unit Zombie(float x, float y = 0f) => _world.ZombieAt(x, y);

    /// <summary>
    /// Of these ids only 10001 has a class. The null-tolerant reads below let an id without a
    /// definition and a definition without a class pass alike.
    /// </summary>
    [Theory]
    [InlineData(10001, typeof(HughSandersSkill), 2)]
    [InlineData(10005, null, 0)]
    [InlineData(0, null, 0)]
    [InlineData(99999, null, 0)]
    public void A_skill_id_leads_to_its_skill_class_and_conditions_or_to_none(int skillId, Type? skill, int conditions)
    {
        var definition = SkillDefinitions.GetSkillChar(skillId, 7);
        Assert.Equal(skill, definition?.skillComponentType);
        Assert.Equal(conditions, definition?.conditions?.Count ?? 0);
        var unit = Survivor(skillId);
        Assert.Equal(skill is null, unit.GetComponent<SkillComponent>()!.unitSkills is null);
        // A survivor without a skill still gets condition updates in play, so this call must
        // simply do nothing.
        unit.GetComponent<SkillComponent>()!.UpdateCondition(ConditionName.RangeCondition, null);
    }

    [Fact]
    public void A_row_becomes_a_modifier_column_for_column_without_start_or_sender()
    {
        var row = SkillUnitMaster.Instance.GetAllBySkillId(10001, 1).First();
        var modifier = SkillModifiers.FromRow(row);
        // The two enum casts stand on opposite sides from their row columns, but each pair is
        // still compared; start time 0 and a null sender show that those are left for later.
        Assert.Equal((row.modifierId, (int)modifier.modifierType, (int)modifier.modifierTarget, row.value, row.chance, 0f, null),
            (modifier.id, row.modifierType, row.target, modifier.value, modifier.chance, modifier.startTime, modifier.senderUnit));
    }

    [Fact]
    public void A_survivor_of_any_level_reads_the_level_one_rows_of_its_skill()
    {
        // Created at level 7, yet the number of rows must match those stored for level 1.
        var skill = Survivor(10001, level: 7).GetComponent<HughSandersSkill>()!;
        Assert.Equal(SkillUnitMaster.Instance.GetAllBySkillId(10001, 1).Count, skill.SkillUnitModifiers.Count);
        Assert.Equal(2.5f, skill.skillInfo.damageGainTime);
        Assert.Equal([UnitTag.Zombie, UnitTag.Marauder, UnitTag.Boss], skill.skillInfo.damageTargets);
    }

    /// <summary>
    /// The reach is 2 and its edge counts, so a zombie at exactly 2 is met, while one level with
    /// the owner is not on the right side. At (1, 2) the distance is about 2.24, too far although x
    /// alone would pass.
    /// </summary>
    public static TheoryData<float, float, bool, bool> Ranges => new()
    {
        // x and y of a zombie from the owner, targetable, met
        { 2f, 0f, true, true },
        { 0f, 0f, true, false },
        { 1f, 2f, true, false },
        { -1f, 0f, true, false },
        { 1f, 0f, false, false },
    };

    [Theory]
    [MemberData(nameof(Ranges))]
    public void A_range_condition_takes_units_strictly_on_its_side_within_its_reach(float dx, float dy, bool targetable, bool met)
    {
        var owner = new SceneObject("owner").AddComponent<RangeCondition>();
        // The unknown tag is there to show that a name without any units does not upset the scan.
        owner.OnSetUpCondition(new RangeConditionInfo(2f, [UnitTag.Zombie, "NoSuchTag"], SearchSideDirection.Right));
        var zombie = Zombie(dx, dy);
        if (!targetable)
        {
            // A dying unit stands in for one that can't be targeted, at a place where it would
            // otherwise be met.
            zombie.CurrentState = UnitState.DIE;
        }
        owner.OnUpdateCondition(null);
        Assert.Equal(met, owner.IsSuitable);
        // Passing true meets the condition outright, even in the cases where the scan has just
        // refused the zombie.
        owner.OnUpdateCondition(true);
        Assert.True(owner.IsSuitable);
    }

    [Fact]
    public void A_cooldown_is_met_from_the_first_physics_step_and_again_one_step_after_its_time()
    {
        var cooldown = new SceneObject("owner").AddComponent<CooldownCondition>();
        cooldown.OnSetUpCondition(new CooldownConditionInfo(1f));
        Assert.False(cooldown.IsSuitable);
        // The condition starts unmet and turns met on the first step, so a fresh unit need not
        // wait out its cooldown; only ResetCondition begins a full count.
        Host.Step(1, 0.025f);
        Assert.True(cooldown.IsSuitable);
        cooldown.ResetCondition();
        // With a cooldown of 1 s, 0.9 s after the reset is too early and 1.1 s is enough.
        Host.RunFor(0.9f, Step);
        Assert.False(cooldown.IsSuitable);
        Host.RunFor(0.2f, Step);
        Assert.True(cooldown.IsSuitable);
        cooldown.ResetCondition();
        // Ticks called by hand count as well, without the host; 55 of them at 0.02 s make 1.1 s.
        for (var i = 0; i < 55; i++)
        {
            cooldown.Tick();
        }
        Assert.True(cooldown.IsSuitable);
    }

    /// <summary>
    /// Both kinds accept a null set-up and take any update, even null, as the event itself, and
    /// they stay met until they are reset.
    /// </summary>
    [Theory]
    [InlineData(typeof(KillCondition))]
    [InlineData(typeof(HPBelowCondition))]
    public void Kill_and_health_conditions_hold_from_any_update_until_reset(Type kind)
    {
        var condition = SkillKinds.Condition(new SceneObject("owner"), kind == typeof(KillCondition) ? ConditionName.KillCondition : "TORVA.HPBelowCondition")!;
        condition.OnSetUpCondition(null);
        condition.OnUpdateCondition(null);
        Assert.True(condition.IsSuitable);
        condition.ResetCondition();
        Assert.False(condition.IsSuitable);
    }

    [Fact]
    public void Hugh_blows_once_his_cooldown_and_a_zombie_in_reach_hold_and_is_free_again_at_done()
    {
        using var log = Log.Capture();
        var hugh = (HughSandersUnit)Survivor(10001);
        var skill = hugh.GetComponent<HughSandersSkill>()!;
        Zombie(-3f);
        var components = hugh.GetComponent<SkillComponent>()!;
        // The zombie is in reach but no step has run, so the cooldown is still unmet and the blow
        // must not start.
        components.UpdateCondition(ConditionName.RangeCondition, null);
        Assert.NotEqual(UnitState.SKILL, hugh.CurrentState);
        Host.Step(1, 0.025f);
        components.UpdateCondition(ConditionName.RangeCondition, null);
        Assert.Equal((UnitState.SKILL, true), (hugh.CurrentState, skill.IsActivated));
        Assert.Contains(AnimCommand.Skill, hugh.Anim().Played);
        hugh.Anim().Fire(AnimEvent.Done);
        Assert.False(skill.IsActivated);
        Assert.NotEqual(UnitState.SKILL, hugh.CurrentState);
        // Done has ended the blow and the cooldown counts afresh, so an update straight away is
        // refused and one 8.04 s later is accepted.
        components.UpdateCondition(ConditionName.RangeCondition, null);
        Assert.False(skill.IsActivated);
        Host.RunFor(8.04f, Step);
        components.UpdateCondition(ConditionName.RangeCondition, null);
        Assert.True(skill.IsActivated);
        // Hugh's refused updates must leave no line about an unmet condition in the log.
        Assert.DoesNotContain(log.Infos, i => i.StartsWith("Condition name", StringComparison.Ordinal));
    }

    [Fact]
    public void A_Hugh_knocked_out_of_his_blow_is_free_to_blow_again()
    {
        var hugh = (HughSandersUnit)Survivor(10001);
        var skill = hugh.GetComponent<HughSandersSkill>()!;
        Zombie(-3f);
        Host.Step(1, 0.025f);
        hugh.GetComponent<SkillComponent>()!.UpdateCondition(ConditionName.RangeCondition, null);
        Assert.True(skill.IsActivated);
        // Leaving the skill state this way brings no Done event, so the state change itself must
        // clear the activation, or he could never blow again.
        hugh.ChangeState<KnockdownState>();
        Assert.False(skill.IsActivated);
    }

    [Fact]
    public void A_side_change_switches_the_skill_off_for_good()
    {
        var hugh = Survivor(10001);
        Zombie(-3f);
        Host.Step(1, 0.025f);
        // Both conditions hold at this point, so only the side change can be what keeps the skill
        // from starting.
        hugh.GetComponent<SkillComponent>()!.ChangeAI();
        hugh.GetComponent<SkillComponent>()!.UpdateCondition(ConditionName.RangeCondition, null);
        Assert.False(hugh.GetComponent<HughSandersSkill>()!.IsActivated);
    }

    /// <summary>
    /// Every stack is an entry of its own under the same id, so the count is the number of stacks.
    /// </summary>
    private static int Entries(Unit unit, string id) => unit.StatModifierInfo!.currentModifierInfos.Count(m => m.id == id);

    [Fact]
    public void Draco_stacks_his_focus_on_the_same_target_and_drops_it_on_a_new_one()
    {
        var draco = Survivor(SkillDefinitions.Draco, DracoModel);
        var skill = draco.GetComponent<DracoCaneSkill>()!;
        // The hitbox must hold this very skill, because it is through that reference that a hit
        // can reach the focus.
        Assert.Same(skill, draco.GetComponentInChildren<MeleeDamageDealerDraco>()!.DracoCaneSkill);
        var id = skill.SkillUnitModifiers[0].id;
        // False means another hit on the same target. Seven calls must leave no more entries than
        // maxStack allows, and the single true after them clears them all.
        for (var hit = 0; hit < 7; hit++)
        {
            skill.UpdateInfoSkill(false);
        }
        Assert.Equal((int)skill.SkillUnitModifiers[0].maxStack, Entries(draco, id));
        skill.UpdateInfoSkill(true);
        Assert.Equal(0, Entries(draco, id));
    }

    /// <summary>
    /// Each enemy adds 0.05: three give 0.15, and nine would give 0.45 but stop at 0.25, the worth
    /// of five.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(3, 0.15f)]
    [InlineData(9, 0.25f)]
    public void Caroline_grows_her_focus_with_the_enemies_in_reach_up_to_its_cap(int enemies, float bonus)
    {
        var caroline = Survivor(SkillDefinitions.Caroline, DracoModel);
        var skill = caroline.GetComponent<CarolineCarnellSkill>()!;
        skill.UpdateInfoSkill(enemies);
        // Unlike Draco's stacks, this is one entry whose value is replaced, and it stays in the
        // list with value 0 when no enemy is near.
        var entry = caroline.StatModifierInfo!.currentModifierInfos.Single(m => m.id == skill.SkillUnitModifiers[0].id);
        Assert.Equal(bonus, entry.value, 4);
    }

    [Fact]
    public void Stella_keeps_her_stat_rows_and_hands_the_others_to_her_gun_until_she_changes_side()
    {
        var stella = Survivor(SkillDefinitions.Stella, StellaModel);
        var rows = stella.GetComponent<StellaSkill>()!.SkillUnitModifiers;
        var gun = stella.GetComponent<RangeBulletAttackComponent>()!;
        // Rows are split by type: stat modifiers go to her own receiver, one entry each, and the
        // rest go to the gun in row order. The side change must set the gun's list to null, not
        // leave it empty.
        Assert.Equal(rows.Where(r => r.modifierType != ModifierType.StatModifier).Select(r => r.id), gun.attackModifiers!.Select(m => m.id));
        Assert.All(rows.Where(r => r.modifierType == ModifierType.StatModifier), r => Assert.Equal(1, Entries(stella, r.id)));
        stella.GetComponent<SkillComponent>()!.ChangeAI();
        Assert.Null(gun.attackModifiers);
    }

    [Fact]
    public void Casey_sweeps_half_her_blow_onto_every_enemy_around_the_enemy_base_included_until_she_changes_side()
    {
        var casey = Survivor(SkillDefinitions.Casey, CaseyModel);
        var sweep = casey.GetComponentInChildren<MeleeAOEDamageDealerCasey>()!;
        Assert.Equal(0.5f, sweep.percentDamageAOE);
        // The base has a tag of its own, so it must be named among the sweep's targets to be hit.
        Assert.Contains(UnitTag.ZombieBasement, sweep.damageAOETargets!);
        casey.GetComponent<SkillComponent>()!.ChangeAI();
        // The dealer stays on her body after the side change and is only flagged off.
        Assert.True(sweep.isDisableSkill);
    }

    [Fact]
    public void Adira_gives_her_gun_its_cycle_of_executions_and_the_ricochet_and_keeps_her_buffs_without_an_error()
    {
        using var log = Log.Capture();
        var adira = Survivor(SkillDefinitions.Adira, AdiraModel);
        var gun = adira.GetComponent<AdiraRangeBulletAttackComponent>()!;
        // Order counts in this comparison, so the gun must receive the executions first and the
        // ricochet last.
        Assert.Equal(["adira_execute", "adira_execute_boss", "adira_execute_fourth", "adira_execute_boss_fourth", "adira_ricochet"],
            gun.attackModifiers!.Select(m => m.id));
        // The three buffs must each be on Adira herself exactly once, and not among the gun's
        // rows.
        Assert.Equal([1, 1, 1], new[] { "adira_crit", "adira_tempo", "adira_power" }.Select(id => Entries(adira, id)));
        Assert.Empty(log.Errors);
        adira.GetComponent<SkillComponent>()!.ChangeAI();
        Assert.Null(gun.attackModifiers);
    }

    [Fact]
    public void A_gunner_s_range_jitter_outlives_the_recomputations_her_skill_makes()
    {
        var stella = Survivor(SkillDefinitions.Stella, StellaModel, range: 4f);
        var jittered = stella.UnitInfo.battleInfo.attackRange;
        Assert.NotEqual(4f, jittered);
        Assert.InRange(jittered, 3.7f, 4.3f);
        // Recomputing starts from base values, so the jitter must be part of them. Exact equality
        // shows that it is neither lost, rolled again nor added a second time.
        stella.StatModifierInfo!.ApllyAllModifiers(false, ModifierStat.MeleeDamage);
        Assert.Equal(jittered, stella.UnitInfo.battleInfo.attackRange);
    }

    public static TheoryData<int, int[], int> Cues => new()
    {
        // skill, what the unit meets in turn (Draco: 1 for a hit on the same target, 0 for a new one; Caroline: enemies in reach), pips
        { SkillDefinitions.Draco, [1, 1, 1], 3 },
        { SkillDefinitions.Draco, [1, 1, 0], 0 },
        { SkillDefinitions.Caroline, [2], 2 },
        { SkillDefinitions.Caroline, [9], 5 },
        { SkillDefinitions.Caroline, [3, 0], 0 },
    };

    /// <summary>
    /// Pips follow the receiver, not the calls: Draco's are counted from his entries, and
    /// Caroline's from her one value, so nine enemies give 0.25 / 0.05 = 5 pips and a return to
    /// none gives 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cues))]
    public void A_passive_buff_shows_as_pips_worth_its_rows_in_the_receiver(int skillId, int[] met, int pips)
    {
        var unit = Survivor(skillId, DracoModel);
        var cue = unit.SceneObject.AddComponent<PassiveSkillCue>();
        foreach (var m in met)
        {
            // The skill found on the unit decides how a number is read: for Draco 0 becomes true,
            // a new target, while for Caroline it is the number of enemies.
            if (unit.GetComponent<DracoCaneSkill>() is { } draco)
            {
                draco.UpdateInfoSkill(m == 0);
            }
            else
            {
                unit.GetComponent<CarolineCarnellSkill>()!.UpdateInfoSkill(m);
            }
        }
        Assert.Equal(pips, cue.Count());
    }
}
