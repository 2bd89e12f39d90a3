/*
 * Keeps candidates at or right of the unit; equal x passes.
 */
namespace LastBasement.Game.Battle.Components;

public sealed class GetTargetOnRightSide : RegistryTargetSearch
{
    protected override bool LooksLeft => false;

    protected override bool Accepts(float ownX, float candidateX) => candidateX >= ownX;
}
