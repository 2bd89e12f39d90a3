/*
 * Writes a sine-shaped fade to the ShapeRenderer on the same object in each update, and does
 * nothing if Start found none.
 */
using LastBasement.Engine;
using LastBasement.Engine.Rendering.Components;

namespace LastBasement.App.Demo;

/// <summary>Fades its object's shape in and out, for stars and lit windows.</summary>
internal sealed class Twinkle : Behaviour
{
    private ShapeRenderer? _shape;

    public float Speed { get; set; } = 1.5f;

    public float Phase { get; set; }

    public float Least { get; set; } = 0.1f;

    public float Most { get; set; } = 0.7f;

    protected override void Start() => _shape = GetComponent<ShapeRenderer>();

    protected override void Update()
    {
        if (_shape is not null)
        {
            var wave = 0.5f + 0.5f * MathF.Sin(Time.TimeSinceStart * Speed + Phase);
            // Maps the 0..1 wave onto Least..Most; with the defaults, a wave of 0.5 gives 0.1 +
            // 0.6 × 0.5 = 0.4.
            _shape.FadeAmount = Least + (Most - Least) * wave;
        }
    }
}
