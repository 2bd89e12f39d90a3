/*
 * Checks when BattleMoments reports a named battle moment as holding. The queries are evaluated
 * against the live battle, so a test changes a unit state or advances the host and asks again. The
 * constructor fixes the camera because the enemy skill moments depend on what is in view.
 */
using System.Numerics;
using LastBasement.Engine.Rendering;
using LastBasement.Game.Battle.Presentation;
using LastBasement.Game.Battle.Units;

namespace LastBasement.Game.Tests.Battle.Loadouts;

public sealed class BattleMomentTests : BattleTest
{
    private readonly LoadoutWorld _w;

    public BattleMomentTests()
    {
        _w = new LoadoutWorld(Host);
        _w.World.Director.mainCamera = new WorldCamera { Position = new Vector2(-0.2f, 2.5f), ViewHeight = 9.4f };
        _w.Insanity = 100;
    }

    /// <summary>
    /// The moment spans two phases: the marker while aiming, then the bomb's flight. It must
    /// therefore still hold straight after the release.
    /// </summary>
    [Fact]
    public void Aiming_holds_from_the_marker_showing_until_the_bomb_lands()
    {
        _w.Slots.SetUp(0, 0, -1);
        _w.Aim.Point = new Vector3(0f, 0f, 0f);
        Assert.False(BattleMoments.Holds(BattleMoments.Aiming));
        _w.Slots.Press(0);
        Host.Step();
        Assert.True(BattleMoments.Holds(BattleMoments.Aiming));
        _w.Slots.Release(0, null);
        Assert.True(BattleMoments.Holds(BattleMoments.Aiming));
        Host.RunFor(2f, 0.02f);
        Assert.False(BattleMoments.Holds(BattleMoments.Aiming));
    }

    [Fact]
    public void An_enemy_skill_with_a_loadout_needs_both_in_view()
    {
        _w.Slots.SetUp(0, 5, -1);
        var zombie = _w.World.Creator.CreateZombie(BattleWorld.Zombie(), new Vector3(-2f, 0f, 0f))!;
        zombie.CurrentState = UnitState.SKILL;
        Assert.False(BattleMoments.Holds(BattleMoments.EnemySkillAndLoadout));
        _w.Slots.Click(0);
        Host.RunFor(1f, 0.02f);
        // The state is set again because the zombie has lived through a second of battle, which
        // may have moved it on from SKILL.
        zombie.CurrentState = UnitState.SKILL;
        Assert.True(BattleMoments.Holds(BattleMoments.EnemySkillAndLoadout));
        zombie.CurrentState = UnitState.MOVE;
        Assert.False(BattleMoments.Holds(BattleMoments.EnemySkillAndLoadout));
    }

    /// <summary>
    /// The open street has a limit on both sides: x = -2 counts, while x = 2 and x = -12 do not,
    /// although the zombie is in SKILL in all three rows.
    /// </summary>
    [Theory]
    [InlineData(-2f, true)]
    [InlineData(2f, false)]
    [InlineData(-12f, false)]
    public void An_enemy_skill_counts_only_on_the_street_left_open_by_the_loadout_cards(float x, bool holds)
    {
        var zombie = _w.World.Creator.CreateZombie(BattleWorld.Zombie(), new Vector3(x, 0f, 0f))!;
        // The position is written again so that the row's x holds whatever placement creation
        // applied.
        zombie.Transform.Position = new Vector3(x, 0f, 0f);
        zombie.CurrentState = UnitState.SKILL;
        Assert.Equal(holds, BattleMoments.Holds(BattleMoments.EnemySkill));
    }
}
