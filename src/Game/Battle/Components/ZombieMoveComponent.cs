using System.Numerics;

namespace LastBasement.Game.Battle.Components;

/// <summary>A zombie always walks left, towards the player's side, whatever the destination.</summary>
public sealed class ZombieMoveComponent : StepMover
{
    protected override void Step() => Transform.Position += new Vector3(-StepLength, 0f, 0f);
}
