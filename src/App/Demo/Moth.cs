/*
 * Computes the whole pose from the time since start in each update, relative to the parent, so no
 * error builds up and the moth stays with its light wherever that hangs.
 */
using LastBasement.Engine;
using LastBasement.Engine.Rendering.Components;

namespace LastBasement.App.Demo;

/// <summary>Circles its parent light, facing the way it flies and fading as it passes behind the glare.</summary>
internal sealed class Moth : Behaviour
{
    private SpriteRenderer? _sprite;

    public int Index { get; set; }

    protected override void Start() => _sprite = GetComponent<SpriteRenderer>();

    protected override void Update()
    {
        var time = Time.TimeSinceStart;
        // Index 0 turns at 1.6 radians per second; index 1 turns at 2.1 and starts half a turn
        // ahead.
        var angle = time * (1.6f + Index * 0.5f) + Index * MathF.PI;
        Transform.LocalPosition = new(MathF.Cos(angle) * (0.7f + Index * 0.2f), MathF.Sin(angle * 1.3f) * 0.35f, 0f);
        Transform.LocalRotation = MathF.Sin(time * 14f + Index) * 12f;
        Transform.LocalScale = new(1f, 0.7f + 0.3f * MathF.Abs(MathF.Sin(time * 20f + Index)), 1f);
        if (_sprite is not null)
        {
            // Horizontal speed has the sign of -sin(angle), so a positive sine means flying left.
            _sprite.FlipX = MathF.Sin(angle) > 0f;
            _sprite.FadeAmount = 0.35f + 0.35f * MathF.Cos(angle);
        }
    }
}
