/*
 * A battle unit whose health comes from plain fields and which writes down each state hook as it
 * is called, so tests can check the order of state changes.
 */
using LastBasement.Engine.Framework;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Battle.Units.States;

namespace LastBasement.Game.Tests.Battle;

/// <summary>A unit with fixed health numbers that journals its hooks.</summary>
internal sealed class ProbeUnit : Unit
{
    public readonly List<string> Journal = [];
    public Action? OnStartIdle;
    public float CurrentHP = 30f;
    public float MaxHP = 100f;

    public override float GetCurrentHP() => CurrentHP;

    public override float GetMaxHP() => MaxHP;

    public override float GetLostHP() => MaxHP - CurrentHP;

    public void Start(string name) => StartMachine<IdleState>(name, new IFsmState<Unit>[] { new MoveState(), new IdleState(), new AttackState(), new DieState() });

    public override void StartIdle()
    {
        Journal.Add("StartIdle");
        // The action is taken out of its field before it runs, so it fires once even if it leads
        // back into StartIdle, and it may set a new action for the next entry.
        var action = OnStartIdle;
        OnStartIdle = null;
        action?.Invoke();
    }

    public override void OnIdle() => Journal.Add("OnIdle");

    public override void StartMove() => Journal.Add("StartMove");

    public override void StopMove() => Journal.Add("StopMove");

    public override void StartAttack() => Journal.Add("StartAttack");

    public override void StartDie() => Journal.Add("StartDie");
}
