namespace LastBasement.Game.Battle.Components;

/// <summary>Walks straight at the destination; the unit stops it when its target is in reach.</summary>
public sealed class MeleeMoveComponent : StepMover
{
    protected override void Step() => StepToward(targetPos, StepLength);
}
