/*
 * Keeps candidates at or left of the unit; equal x passes.
 */
namespace LastBasement.Game.Battle.Components;

public sealed class GetTargetOnLeftSide : RegistryTargetSearch
{
    protected override bool LooksRight => false;

    protected override bool Accepts(float ownX, float candidateX) => candidateX <= ownX;
}
