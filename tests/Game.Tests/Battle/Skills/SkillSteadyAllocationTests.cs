using LastBasement.Engine;
using LastBasement.Engine.Framework;
using LastBasement.Game.Battle.Components;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Skills;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Tests.Support;

namespace LastBasement.Game.Tests.Battle.Skills;

[Collection(AllocationCountCollection.Name)]
public sealed class SkillSteadyAllocationTests : BattleTest
{
    private const int Model = 2;
    private readonly BattleWorld _world;

    public SkillSteadyAllocationTests()
    {
        _world = new BattleWorld(registerUnits: () =>
        {
            UnitKit.RegisterPools(false, [(0, false)], [0]);
            PoolService.Register(Constant.Prefabs.GetSurvivorPrefab(Model), new Prefab("caroline", () =>
            {
                var body = UnitKit.Build<MeleeUnit, HealthPointComponent, MeleeMoveComponent, GetTargetOnRightSide>("caroline", false);
                body.AddComponent<StatModifierReceiver>();
                body.AddComponent<SkillComponent>();
                return body;
            }));
        });
        _world.StartLevel();
        _world.Meters.Energy = 100;
    }

    private Unit Survivor(int skillId)
    {
        var card = BattleWorld.Card(cost: 1);
        card.masterInfo.modelId = Model;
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
        Assert.Equal(MathF.Min(row.maxValue, row.value * 2), entry.value, 4);
        Assert.Equal(Time.TimeSinceStart, entry.startTime);
    }
}
