using LastBasement.Engine;

namespace LastBasement.Game.Battle.Presentation;

/// <summary>Turns its object at a steady rate, for the look of a thrown thing; its flying root stays unrotated.</summary>
public sealed class SpinView : Behaviour
{
    /// <summary>Negative turns clockwise.</summary>
    public float DegreesPerSecond = -720f;

    protected override void Update() => Transform.LocalRotation = (Transform.LocalRotation + DegreesPerSecond * Time.DeltaTime) % 360f;
}
