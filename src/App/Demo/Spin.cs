using LastBasement.Engine;

namespace LastBasement.App.Demo;

/// <summary>Turns its object at a steady rate.</summary>
internal sealed class Spin : Behaviour
{
    public float DegreesPerSecond { get; set; } = 40f;

    protected override void Update() => Transform.LocalRotation += DegreesPerSecond * Time.DeltaTime;
}
