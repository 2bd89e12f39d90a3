/*
 * Checks the behaviour a unit gets from its base class, without a battle world around it. The
 * health and targeting tests use an empty subclass, so every answer comes from the base members.
 * The state tests use a probe unit that writes hook names to Journal; they start it, change states
 * and compare the whole journal, so a missing, extra or reordered hook fails.
 */
using LastBasement.Engine;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Battle.Units.States;

namespace LastBasement.Game.Tests.Battle;

public sealed class UnitBaseTests : BattleTest
{
    private sealed class PlainUnit : Unit;

    [Fact]
    public void A_plain_unit_reports_one_for_every_health_value()
    {
        var unit = new SceneObject("plain").AddComponent<PlainUnit>();
        Assert.Equal((1f, 1f, 1f), (unit.GetCurrentHP(), unit.GetMaxHP(), unit.GetLostHP()));
    }

    [Theory]
    [InlineData(UnitState.IDLE, false)]
    [InlineData(UnitState.IDLEATTACK, false)]
    [InlineData(UnitState.MOVE, false)]
    [InlineData(UnitState.ATTACK, false)]
    [InlineData(UnitState.RELOAD, false)]
    [InlineData(UnitState.SKILL, false)]
    [InlineData(UnitState.STUN, false)]
    [InlineData(UnitState.PARALYZE, false)]
    [InlineData(UnitState.KNOCKBACK, false)]
    [InlineData(UnitState.KNOCKDOWN, true)]
    [InlineData(UnitState.BRAINWASH, true)]
    [InlineData(UnitState.REVIVAL, true)]
    [InlineData(UnitState.DIE, true)]
    public void Only_four_states_cannot_be_targeted(UnitState state, bool expected)
    {
        var unit = new SceneObject("plain").AddComponent<PlainUnit>();
        // Assigned without calling Start, so the answer has to follow from CurrentState alone.
        unit.CurrentState = state;
        Assert.Equal(expected, unit.CantBeTarget);
    }

    [Fact]
    public void Starting_runs_the_default_enter_and_frames_run_its_stay_hook()
    {
        var unit = new SceneObject("probe").AddComponent<ProbeUnit>();
        unit.Start("probe1");
        Host.Step(2);
        Assert.Equal(new[] { "StartIdle", "OnIdle", "OnIdle" }, unit.Journal);
    }

    [Fact]
    public void An_enter_that_requests_another_state_leaves_the_second_current()
    {
        var unit = new SceneObject("probe").AddComponent<ProbeUnit>();
        unit.Start("probe1");
        unit.ChangeState<MoveState>();
        // Set after Start and the move, so only the second idle enter is redirected. The request
        // for AttackState arrives while the idle enter is still running.
        unit.OnStartIdle = () => unit.ChangeState<AttackState>();
        unit.ChangeState<IdleState>();
        // No frame is stepped, so these hooks all run inside Start and ChangeState. Leaving idle
        // adds no entry to the journal.
        Assert.Equal(new[] { "StartIdle", "StartMove", "StopMove", "StartIdle", "StartAttack" }, unit.Journal);
        Assert.True(unit.unitFSM!.IsInState<AttackState>());
    }

    [Fact]
    public void Changing_to_the_current_state_runs_its_exit_and_enter_again()
    {
        var unit = new SceneObject("probe").AddComponent<ProbeUnit>();
        unit.Start("probe1");
        unit.ChangeState<MoveState>();
        unit.ChangeState<MoveState>();
        Assert.Equal(new[] { "StartIdle", "StartMove", "StopMove", "StartMove" }, unit.Journal);
    }
}
