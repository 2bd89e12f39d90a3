using LastBasement.Engine;

namespace LastBasement.App.Demo;

/// <summary>Strolls back and forth along the street with a bob in its step.</summary>
internal sealed class Walker : Behaviour
{
    public float HomeX { get; set; }

    public float GroundY { get; set; } = -3.25f;

    public int Index { get; set; }

    protected override void Update()
    {
        var time = Time.TimeSinceStart;
        var x = HomeX + MathF.Sin(time * 0.6f + Index * 2f) * 1.4f;
        var bob = MathF.Abs(MathF.Sin(time * 5f + Index)) * 0.12f;
        Transform.Position = new(x, GroundY + bob, 0f);
    }
}
