using System.Numerics;
using LastBasement.Game.Battle.Units;

namespace LastBasement.Game.Battle.Components;

/// <summary>Approaches until the destination is within attack range, then slides up or down at half speed into its height band.</summary>
public sealed class RangeMoveComponent : StepMover
{
    public float rangeAttack;

    public override void StartMove(Vector3 destination, UnitInfo unitInfo)
    {
        base.StartMove(destination, unitInfo);
        rangeAttack = unitInfo.battleInfo.attackRange;
    }

    protected override void Step()
    {
        var own = Transform.Position;
        if (Vector2.Distance(new Vector2(own.X, own.Y), new Vector2(targetPos.X, targetPos.Y)) > rangeAttack)
        {
            StepToward(targetPos, StepLength);
            return;
        }
        var up = targetPos.Y > own.Y ? 1f : -1f;
        Transform.Position += new Vector3(0f, up * 0.5f * StepLength, 0f);
    }
}
