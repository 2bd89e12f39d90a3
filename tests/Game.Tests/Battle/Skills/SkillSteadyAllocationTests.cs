/*
 * Checks that two survivor skills allocate no managed memory once they are warmed up. Each test
 * creates its unit in the shared battle world and repeats the skill's work until first-time costs
 * are paid. It then compares the thread's allocated-byte counter before and after the steady part.
 * The assertions come last, since they may allocate themselves.
 */
using LastBasement.Engine;
using LastBasement.Engine.Framework;
using LastBasement.Game.Battle.Components;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Skills;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Core.Services.Torva;
using LastBasement.Game.Tests.Support;

namespace LastBasement.Game.Tests.Battle.Skills;

[Collection(AllocationCountCollection.Name)]
public sealed class SkillSteadyAllocationTests : BattleTest
{
    private const int Model = 2;
    private const int HughModel = 1;
    private const float Step = 0.02f;
    private readonly BattleWorld _world;

    public SkillSteadyAllocationTests()
    {
        _world = new BattleWorld(registerUnits: () =>
        {
            UnitKit.RegisterPools(false, [(0, false)], [0]);
            UnitKit.RegisterSkillSurvivor<MeleeUnit>(Model, "caroline");
            UnitKit.RegisterSkillSurvivor<HughSandersUnit>(HughModel, "hugh");
        });
        _world.StartLevel();
        _world.Meters.Energy = 100;
    }

    /// <summary>
    /// Gives the card a skill id and a rank skill id 1000 above it; the unit stands at -4, which
    /// the zombie position in the cooldown test relies on.
    /// </summary>
    private Unit Survivor(int skillId, int model = Model)
    {
        var card = BattleWorld.Card(cost: 1);
        card.masterInfo.modelId = model;
        card.skillInfo.passiveSkillId = skillId;
        card.skillInfo.rankSkillId = skillId + 1000;
        var unit = _world.Creator.CreateSurvivor(card)!;
        unit.Place(-4f);
        return unit;
    }

    [Fact]
    public void Caroline_changing_her_count_back_and_forth_reuses_her_copies_and_keeps_one_buff()
    {
        var caroline = Survivor(SkillDefinitions.Caroline);
        var skill = caroline.GetComponent<CarolineCarnellSkill>()!;
        var receiver = caroline.StatModifierInfo!;
        var row = skill.SkillUnitModifiers[0];
        // Warm-up: the counts run 1, 2, 1, 2, so both values have been seen before counting
        // starts.
        for (var i = 0; i < 4; i++)
        {
            skill.UpdateInfoSkill(1 + i % 2);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++)
        {
            skill.UpdateInfoSkill(1 + i % 2);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        var entry = Assert.Single(receiver.currentModifierInfos, m => m.id == row.id);
        // The last pass has i = 199, so the count ends at 2 and the buff is twice the row's value,
        // capped at maxValue.
        Assert.Equal(MathF.Min(row.maxValue, row.value * 2), entry.value, 4);
        Assert.Equal(Time.TimeSinceStart, entry.startTime);
    }

    [Fact]
    public void Hugh_checked_every_frame_through_his_cooldown_and_fired_again_and_again_allocates_nothing()
    {
        var hugh = (HughSandersUnit)Survivor(SkillDefinitions.Hugh, HughModel);
        var skill = hugh.GetComponent<HughSandersSkill>()!;
        var components = hugh.GetComponent<SkillComponent>()!;
        _world.ZombieAt(-3f);
        Host.Step(1, 0.025f);
        long allocated = 0;
        var fired = 0;
        for (var round = 0; round < 5; round++)
        {
            hugh.Anim().Played.Clear();
            var before = GC.GetAllocatedBytesForCurrentThread();
            components.UpdateCondition(ConditionName.RangeCondition, null);
            fired += skill.IsActivated ? 1 : 0;
            hugh.Anim().Fire(AnimEvent.Done);
            for (var i = 0; i < 50; i++)
            {
                components.UpdateCondition(ConditionName.RangeCondition, null);
            }
            // Rounds 0 and 1 are warm-up; only rounds 2, 3 and 4 add to the total.
            allocated += round < 2 ? 0 : GC.GetAllocatedBytesForCurrentThread() - before;
            // Lets the cooldown run out, or the next round would not fire and the total of 5 would
            // fail. These frames lie outside the measured span.
            Host.RunFor(8.04f, Step);
        }

        Assert.Equal(5, fired);
        Assert.False(skill.IsActivated);
        Assert.Equal(0, allocated);
    }
}
