using LastBasement.Game.Battle.Components;

namespace LastBasement.Game.Battle.Presentation;

/// <summary>Drives straight along the lane at the destination itself and arrives once, snapping onto it within a step.</summary>
public sealed class LaneDriveComponent : StepMover
{
    protected override void Step()
    {
        var length = StepLength;
        if ((targetPos - Transform.Position).Length() <= length)
        {
            Transform.Position = targetPos;
            StopMove();
            DoneMoveAction?.Invoke();
            return;
        }
        StepToward(targetPos, length);
    }
}
