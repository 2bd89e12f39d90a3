/*
 * Narrows the capsule search to candidates at or left of the unit.
 */
namespace LastBasement.Game.Battle.Components;

public sealed class GetTargetOnLeftSidePhysic2D : CapsuleTargetSearch
{
    protected override bool Accepts(float ownX, float candidateX) => candidateX <= ownX;
}
