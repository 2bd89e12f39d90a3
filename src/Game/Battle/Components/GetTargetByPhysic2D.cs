/*
 * Lets the capsule alone bound the search, on both sides.
 */
namespace LastBasement.Game.Battle.Components;

public sealed class GetTargetByPhysic2D : CapsuleTargetSearch
{
    protected override bool Accepts(float ownX, float candidateX) => true;
}
