using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Battle.Components;

/// <summary>Looks right; a unit that changed sides looks left from then on. Its switch search skips every base.</summary>
public class GetTargetOnRightSidePhysic2D : CapsuleTargetSearch
{
    public bool changed;

    public override void ChangeAI() => changed = true;

    protected override bool Accepts(float ownX, float candidateX) => changed ? candidateX <= ownX : candidateX >= ownX;

    protected override bool IsExcludedFromSwitch(string tag) => tag.Contains(UnitTag.Basement, StringComparison.Ordinal);
}
