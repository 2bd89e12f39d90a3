using LastBasement.Game.Battle.Units;

namespace LastBasement.Game.Battle.Components;

/// <summary>The right-side capsule search that also counts, in each pass, the enemies within attack range for its skill.</summary>
public sealed class GetTargetOnRightSidePhysic2DCaroline : GetTargetOnRightSidePhysic2D
{
    public int targetInRange;
    public ICarolineCarnellSkill? CarolineCarnellSkill;

    protected override void BeginPass() => targetInRange = 0;

    protected override void Qualified(float closestDistance, UnitInfo unitInfo)
    {
        if (closestDistance <= unitInfo.battleInfo.attackRange)
        {
            targetInRange++;
        }
    }

    protected override void EndPass() => CarolineCarnellSkill?.UpdateInfoSkill(targetInRange);
}
