/*
 * Checks Scott's skill, which answers a kill by throwing axes at the two nearest enemies ahead of
 * him. Scott() creates him at -4 with his walk switched off, and Zombie() places targets around
 * him. A kill reported to his SkillComponent runs the conditions, then the skill searches for
 * targets, and the Skill1 and Skill2 animation events throw the axes. The prefab factory records
 * each axe it builds in _axes, which is where the tests read what was thrown.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Framework;
using LastBasement.Engine.Logging;
using LastBasement.Game.Battle.Components;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Projectiles;
using LastBasement.Game.Battle.Skills;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Tests.Battle.Skills;

public sealed class ScottSkillTests : BattleTest
{
    private readonly BattleWorld _world;
    /// <summary>
    /// Filled when the pool builds an axe, not when one is thrown, so an axe reused from the pool
    /// would not add an entry.
    /// </summary>
    private readonly List<ScottProjectile> _axes = [];

    public ScottSkillTests()
    {
        _world = new BattleWorld(registerUnits: () =>
        {
            UnitKit.RegisterPools(false, [(1, false)], [0]);
            UnitKit.RegisterSkillSurvivor<ScottUnit>(0, "scott");
            PoolService.Register(ScottProjectile.PoolNameValue, new Prefab("axe", () =>
            {
                var axe = new SceneObject("axe");
                _axes.Add(axe.AddComponent<ScottProjectile>());
                axe.AddComponent<ProjectileMoveComponent>();
                return axe;
            }));
        });
        _world.StartLevel();
        _world.Meters.Energy = 100;
    }

    private ScottUnit Scott()
    {
        var card = BattleWorld.Card(cost: 1);
        card.skillInfo.passiveSkillId = SkillDefinitions.Scott;
        var unit = (ScottUnit)_world.Creator.CreateSurvivor(card)!;
        unit.Place(-4f);
        unit.GetComponent<MeleeMoveComponent>()!.Enabled = false;
        return unit;
    }

    private Unit Zombie(float x, float y = 0f) => _world.ZombieAt(x, y);

    /// <summary>
    /// The search reaches 6 and is strict, so 5 ahead is found and 6 is not; 0 still counts as
    /// ahead, -1 does not. With 4 and 2 the nearer zombie comes first although it was created
    /// second.
    /// </summary>
    public static TheoryData<float[], int, int> Searches => new()
    {
        // zombies' x ahead of Scott; the indexes of the first and second target (-1: none)
        { [3f], 0, -1 },
        { [4f, 2f], 1, 0 },
        { [-1f], -1, -1 },
        { [6f], -1, -1 },
        { [5f], 0, -1 },
        { [0f], 0, -1 },
    };

    [Theory]
    [MemberData(nameof(Searches))]
    public void The_axes_find_the_two_nearest_enemies_at_or_ahead_of_him_strictly_within_reach(float[] ahead, int first, int second)
    {
        var scott = Scott();
        var zombies = ahead.Select(dx => Zombie(-4f + dx)).ToList();
        var skill = scott.GetComponent<ScottSkill>()!;
        Assert.Equal(6f, skill.skillInfo.rangeSkill);
        // Calls the search directly, past the conditions; the result has two slots, and a slot
        // without a target holds null.
        var found = skill.GetTargetWithDistance(skill.skillInfo, scott.UnitInfo);
        Assert.Equal(first < 0 ? null : zombies[first], found[0]);
        Assert.Equal(second < 0 ? null : zombies[second], found[1]);
    }

    [Fact]
    public void A_kill_with_enemies_ahead_throws_a_sure_axe_at_each_of_the_two_nearest_then_he_is_idle()
    {
        var scott = Scott();
        var near = Zombie(-2f);
        var far = Zombie(0f);
        var skill = scott.GetComponent<ScottSkill>()!;
        Assert.Equal(1.5f, skill.skillInfo.percentDamage);
        Assert.Equal([UnitTag.Zombie, UnitTag.Marauder, UnitTag.Boss], skill.skillInfo.targets);
        // One kill is enough here because zombies 2 and 4 units ahead already satisfy the range
        // condition.
        scott.GetComponent<SkillComponent>()!.UpdateCondition(ConditionName.KillCondition, null);
        Assert.Equal((UnitState.SKILL, true, AnimCommand.Skill), (scott.CurrentState, skill.IsActivated, scott.Anim().Current));
        scott.Anim().Fire(AnimEvent.Skill1);
        scott.Anim().Fire(AnimEvent.Skill2);
        Assert.Equal(2, _axes.Count);
        // Each axe carries an accuracy of 100, one and a half times his melee damage, and Scott as
        // the attacker.
        Assert.All(_axes, axe => Assert.Equal((100f, scott.UnitInfo.battleInfo.meleeDamage * 1.5f, scott),
            (axe.UnitInfo.battleInfo.accuracy, axe.damageCurrent, axe.attackerUnit)));
        // Skill1's axe goes to the nearer zombie and Skill2's to the farther one, so the order of
        // the list matters.
        Assert.Equal([near.Transform.Position.X, far.Transform.Position.X], _axes.Select(a => a.GetComponent<ProjectileMoveComponent>()!.targetPos.X));
        scott.Anim().Fire(AnimEvent.Done);
        Assert.Equal((UnitState.IDLE, false), (scott.CurrentState, skill.IsActivated));
    }

    [Fact]
    public void A_kill_without_an_enemy_in_range_ahead_throws_nothing_and_names_the_range_condition()
    {
        using var log = Log.Capture();
        var scott = Scott();
        // One zombie is a unit behind him and the other 5.5 ahead: that is within the search's 6,
        // yet the range condition refuses it, so the two reaches differ.
        Zombie(-5f);
        Zombie(1.5f);
        scott.GetComponent<SkillComponent>()!.UpdateCondition(ConditionName.KillCondition, null);
        Assert.NotEqual(UnitState.SKILL, scott.CurrentState);
        Assert.Contains("Condition name: " + ConditionName.RangeCondition, log.Infos);
    }

    [Fact]
    public void A_search_that_reaches_less_far_than_the_condition_frees_him_at_once()
    {
        var scott = Scott();
        Zombie(1f);
        var skill = scott.GetComponent<ScottSkill>()!;
        // Shortened after set-up, so the condition keeps its own reach and accepts the zombie 5
        // ahead, while the search stops at 4 and finds nothing. The skill must then release him
        // without playing its animation, since no Done would come to free him.
        skill.skillInfo.rangeSkill = 4f;
        scott.GetComponent<SkillComponent>()!.UpdateCondition(ConditionName.KillCondition, null);
        Assert.Equal((UnitState.IDLE, false), (scott.CurrentState, skill.IsActivated));
        Assert.Empty(_axes);
        Assert.DoesNotContain(AnimCommand.Skill, scott.Anim().Played);
    }
}
