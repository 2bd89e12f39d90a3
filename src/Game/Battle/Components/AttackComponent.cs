using LastBasement.Engine;
using LastBasement.Game.Battle.Units;

namespace LastBasement.Game.Battle.Components;

/// <summary>The attack of a unit that cannot attack: nothing is ever in reach.</summary>
public sealed class AttackComponent : Behaviour, IAttack
{
    public void AttackAsync(UnitInfo unitAttackInfo, Unit targetUnit)
    {
    }

    public void CriticalAttack(UnitInfo unitAttackInfo, Unit targetUnit)
    {
    }

    public bool AbleToAttack(UnitInfo unit, Unit? targetUnit) => false;

    public bool WaitToAttack(UnitInfo unit, Unit? targetUnit) => false;

    public void ChangeAI()
    {
    }
}
