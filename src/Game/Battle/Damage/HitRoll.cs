using LastBasement.Engine.Framework;
using LastBasement.Game.Battle.Units;

namespace LastBasement.Game.Battle.Damage;

/// <summary>The hit roll of a strike; a miss shows its popup at the receiver.</summary>
public static class HitRoll
{
    public static bool Lands(float accuracy, IDamageReceive receiver, UnitInfo target)
    {
        if (FormulaGlobal.AttackSuccess(accuracy, target.battleInfo.dodge))
        {
            return true;
        }
        if (SceneServices.TryGetCurrent<IHitFeedback>(out var creator))
        {
            creator.CreateTextPrefab(receiver.BloodTrans);
        }
        return false;
    }
}
