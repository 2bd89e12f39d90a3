/*
 * Checks when survivor kinds report a target in reach to their skill, and what happens if the
 * skill takes the unit over before the attack. The constructor registers one prefab per kind and
 * starts a level; Survivor then places a survivor and a zombie within its reach, and stepping Host
 * lets the unit act. StandInSkill counts the reports and can move the unit into SkillState at a
 * chosen one, so a test reads the hand-over from the state, the report count and the animations
 * played.
 */
using LastBasement.Engine;
using LastBasement.Engine.Framework;
using LastBasement.Game.Battle.Components;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Battle.Units.States;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Tests.Battle;

/// <summary>How the survivor kinds hand over to their skill, with a stand-in skill that fires on a chosen report.</summary>
public sealed class SkillSeamTests : BattleTest
{
    /// <summary>
    /// These model numbers exist only for these tests: they pick the prefab registered in the
    /// constructor. Model 0 is the plain survivor from RegisterPools.
    /// </summary>
    private const int HughModel = 1;
    private const int ScottModel = 2;
    private const int HerbalistModel = 3;
    private readonly BattleWorld _world;

    /// <summary>
    /// xUnit creates a new instance for each test case, so the world and its meters start afresh
    /// every time.
    /// </summary>
    public SkillSeamTests()
    {
        _world = new BattleWorld(registerUnits: () =>
        {
            UnitKit.RegisterPools(false, [(0, false)], [0]);
            Register<HughSandersUnit>(HughModel);
            Register<ScottUnit>(ScottModel);
            PoolService.Register(Constant.Prefabs.GetSurvivorPrefab(HerbalistModel), new Prefab("herbalist", () => UnitKit.Gun<HerbalistUnit>(false)));
        });
        _world.StartLevel();
        // Survivors are created from cards that cost 1, and this leaves ample energy to pay for
        // them.
        _world.Meters.Energy = 100;
    }

    /// <summary>
    /// Builds a melee body for the kind; the Herbalist is registered separately because it needs a
    /// gun body.
    /// </summary>
    private static void Register<TUnit>(int model) where TUnit : Unit, new() =>
        PoolService.Register(Constant.Prefabs.GetSurvivorPrefab(model), new Prefab(typeof(TUnit).Name,
            () => UnitKit.Build<TUnit, HealthPointComponent, MeleeMoveComponent, GetTargetOnRightSide>(typeof(TUnit).Name, false)));

    /// <summary>A skill that counts range reports and fires, taking the unit into its skill state, at the chosen one.</summary>
    private sealed class StandInSkill : Behaviour, ISkillComponent
    {
        /// <summary>
        /// Zero means never: Reports is raised before the comparison, so the first value compared
        /// is 1.
        /// </summary>
        public int FireOnReport;
        public int Reports;
        public int SideChanges;

        public void UpdateCondition(string conditionName, object? info)
        {
            // A report under any other condition name fails the test at once.
            Assert.Equal(ConditionName.RangeCondition, conditionName);
            // With FireOnReport = 2 the first report compares 1 and passes, and the second matches
            // and changes the state. Equality rather than "at least" keeps later reports from
            // firing again.
            if (++Reports == FireOnReport)
            {
                GetComponent<Unit>()!.ChangeState<SkillState>();
            }
        }

        public void ChangeAI() => SideChanges++;
    }

    /// <summary>
    /// Sets up a survivor at x = -4 with a zombie in reach: 0.8 away for melee kinds, 2 away for
    /// the Herbalist, who shoots. The skill is added after creation and before any frame runs, so
    /// it sees every report.
    /// </summary>
    private SurvivorUnit Survivor(int model, int fireOnReport, bool withSkill)
    {
        var card = BattleWorld.Card(cost: 1, range: 4f);
        card.masterInfo.modelId = model;
        var pulled = _world.Creator.CreateSurvivor(card)!;
        pulled.Place(-4f);
        if (withSkill)
        {
            pulled.AddComponent<StandInSkill>().FireOnReport = fireOnReport;
        }
        var zombie = (ZombieUnit)_world.Creator.CreateZombie(BattleWorld.Zombie(), 1)!;
        zombie.Place(model == HerbalistModel ? -2f : -3.2f);
        zombie.isPrespawn = true;
        return (SurvivorUnit)pulled;
    }

    /// <summary>
    /// Where a kind reports, an idle skill hears two reports before the attack goes ahead, and
    /// firing at the first means the second is never made. The plain survivor and Scott make none,
    /// so their skill cannot take over even when set to fire at once.
    /// </summary>
    public static TheoryData<int, bool, int, UnitState, int> Handovers => new()
    {
        // model, has a skill, report the skill fires on (0: never), state once the target is in reach, reports made
        { HughModel, false, 0, UnitState.ATTACK, 0 },
        { HughModel, true, 0, UnitState.ATTACK, 2 },
        { HughModel, true, 1, UnitState.SKILL, 1 },
        { HughModel, true, 2, UnitState.SKILL, 2 },
        { HerbalistModel, false, 0, UnitState.ATTACK, 0 },
        { HerbalistModel, true, 0, UnitState.ATTACK, 2 },
        { HerbalistModel, true, 1, UnitState.SKILL, 1 },
        { HerbalistModel, true, 2, UnitState.SKILL, 2 },
        { 0, true, 1, UnitState.ATTACK, 0 },
        { ScottModel, true, 1, UnitState.ATTACK, 0 },
    };

    [Theory]
    [MemberData(nameof(Handovers))]
    public void A_target_in_reach_is_reported_to_the_skill_which_may_take_over_before_the_attack(int model, bool withSkill, int fireOn,
        UnitState state, int reports)
    {
        var survivor = Survivor(model, fireOn, withSkill);
        // A melee survivor takes its target in the first frame and acts on it in the next.
        Host.Step(2);
        Assert.Equal(state, survivor.CurrentState);
        // Without a skill there is no counter to read, which counts as zero reports.
        Assert.Equal(reports, survivor.GetComponent<StandInSkill>()?.Reports ?? 0);
        var attacked = survivor.GetComponent<FakeAnimation>()!.Played.Any(a => a is AnimCommand.Attack or AnimCommand.CriticalAttack or AnimCommand.Attack_1);
        // This works both ways: a unit in ATTACK must have played an attack animation, and one
        // taken over by its skill must not have.
        Assert.Equal(state == UnitState.ATTACK, attacked);
    }

    [Fact]
    public void A_Hugh_skill_taking_over_at_the_swing_still_restarts_the_swing_delay()
    {
        // Report 2 is the last one before the swing. Even though the skill takes the unit there,
        // the delay counter must already hold the full delayOnAttack.
        var hugh = (HughSandersUnit)Survivor(HughModel, 2, withSkill: true);
        Host.Step(2);
        Assert.Equal(hugh.delayOnAttack, hugh.timeDelayAttackCount);
    }

    [Theory]
    [InlineData(ScottModel, 1)]
    [InlineData(HughModel, 1)]
    public void The_Scott_and_Hugh_kinds_run_the_skill_end_action_when_they_leave_the_skill_state(int model, int runs)
    {
        // No skill is attached; the state is entered and left by hand, so the callback count
        // depends on the state change alone.
        var survivor = (FieldUnit)Survivor(model, 0, withSkill: false);
        var ended = 0;
        survivor.EndSkillAction = () => ended++;
        survivor.ChangeState<SkillState>();
        survivor.ChangeState<IdleState>();
        Assert.Equal(runs, ended);
    }

    [Fact]
    public void A_brainwashed_survivor_switches_its_skill_off()
    {
        var survivor = Survivor(HughModel, 0, withSkill: true);
        survivor.ChangeState<BrainwashState>();
        // The brainwash animation has to be ended by hand; by then ChangeAI must have been called
        // exactly once.
        survivor.GetComponent<FakeAnimation>()!.Fire(AnimEvent.Done);
        Assert.Equal(1, survivor.GetComponent<StandInSkill>()!.SideChanges);
    }
}
