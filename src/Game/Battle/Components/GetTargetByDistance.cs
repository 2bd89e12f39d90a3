/*
 * Rules out no candidate by its horizontal position relative to the unit.
 */
namespace LastBasement.Game.Battle.Components;

public sealed class GetTargetByDistance : RegistryTargetSearch
{
    protected override bool Accepts(float ownX, float candidateX) => true;
}
