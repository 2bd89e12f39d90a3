using LastBasement.Game.Battle.Units;

namespace LastBasement.Game.Battle.Components;

/// <summary>A unit's reach test and blows; the unit decides the timing from its animation events.</summary>
public interface IAttack
{
    void AttackAsync(UnitInfo unitAttackInfo, Unit targetUnit);

    void CriticalAttack(UnitInfo unitAttackInfo, Unit targetUnit);

    bool AbleToAttack(UnitInfo unit, Unit? targetUnit);

    bool WaitToAttack(UnitInfo unit, Unit? targetUnit);

    /// <summary>The unit has switched sides.</summary>
    void ChangeAI();
}
