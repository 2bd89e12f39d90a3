/*
 * Runs the countdown for control effects that end by themselves. Begin stores the duration and
 * calls Hold; Tick counts down and calls Release once at zero. Subclasses supply the state to hold
 * and the ways in and out of it.
 */
using LastBasement.Engine;
using LastBasement.Game.Battle.Units;

namespace LastBasement.Game.Battle.Effects;

/// <summary>A control effect that holds for its duration, then releases the unit if it is still held.</summary>
public abstract class TimedControlEffect : ControlEffect
{
    public float timeEffect;

    public override void DeActiveEffect() => IsActive = false;

    public override void Tick()
    {
        // A negative duration never counts down and holds until something else ends it; a zero
        // duration releases on the first tick.
        if (!IsActive || timeEffect < 0f)
        {
            return;
        }
        timeEffect -= Time.FixedDeltaTime;
        if (timeEffect <= 0f)
        {
            IsActive = false;
            // A unit that has since moved to another state, such as death, is left as it is.
            if (unitReceive is { } unit && unit.CurrentState == HeldState)
            {
                Release(unit);
            }
        }
    }

    protected abstract UnitState HeldState { get; }

    protected override void Begin(Unit unit, Unit attacker, EffectBattleInfo info)
    {
        timeEffect = info.durationEffect;
        Hold(unit);
    }

    protected abstract void Hold(Unit unit);

    protected abstract void Release(Unit unit);
}
