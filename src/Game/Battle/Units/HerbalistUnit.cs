using LastBasement.Engine.Logging;

namespace LastBasement.Game.Battle.Units;

/// <summary>A gun survivor whose skill may take over whenever its target is in reach and when it starts to shoot.</summary>
public sealed class HerbalistUnit : RangeUnit
{
    protected override bool SkillFiresInReach() => RangeConditionFired();

    public override void StartAttack()
    {
        CurrentState = UnitState.ATTACK;
        if (HasValidTarget)
        {
            var fired = RangeConditionFired();
            Log.Info("UpdateCondition SkillComponent");
            if (fired)
            {
                return;
            }
        }
        base.StartAttack();
    }
}
