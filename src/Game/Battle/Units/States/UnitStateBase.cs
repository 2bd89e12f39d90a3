/*
 * Resolves the machine's owner and passes it to the Enter, Stay and Exit steps, of which a
 * concrete state must supply only Enter.
 */
using LastBasement.Engine.Framework;

namespace LastBasement.Game.Battle.Units.States;

/// <summary>A unit state forwards the machine's callbacks to its owner's hooks and adds no transitions.</summary>
public abstract class UnitStateBase : IFsmState<Unit>
{
    protected Unit ownerUnit = null!;

    public void OnEnter(Fsm<Unit> machine) => Enter(Owner(machine));

    public void OnCheckTransitions(Fsm<Unit> machine)
    {
    }

    public void OnStay(Fsm<Unit> machine) => Stay(Owner(machine));

    public void OnExit(Fsm<Unit> machine) => Exit(Owner(machine));

    protected abstract void Enter(Unit unit);

    protected virtual void Stay(Unit unit)
    {
    }

    protected virtual void Exit(Unit unit)
    {
    }

    private Unit Owner(Fsm<Unit> machine)
    {
        // Kept from the first callback on, so a state instance must not be shared between machines
        // with different owners.
        ownerUnit ??= machine.Owner;
        return ownerUnit;
    }
}
