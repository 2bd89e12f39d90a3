using System.Numerics;
using LastBasement.Engine.Animation;

namespace LastBasement.Engine.Rendering.Components;

/// <summary>
/// Draws a sprite at its object's world position, rotation and scale. A negative x scale mirrors it, like
/// <see cref="FlipX"/>; the "_FadeAmount" material parameter (0 opaque .. 1 gone) fades it.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    /// <summary>Multiplied into the sprite's pixels.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The drawn size in world units before the object's scale; zero uses the sprite's own size.</summary>
    public Vector2 Size { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public MaterialParameters Material { get; } = new();

    public float FadeAmount
    {
        get => Material.GetFloat(MaterialParameters.FadeAmount);
        set => Material.SetFloat(MaterialParameters.FadeAmount, Math.Clamp(value, 0f, 1f));
    }

    protected override void Submit(RenderQueue queue)
    {
        if (Sprite is null)
        {
            return;
        }
        var transform = Transform;
        var position = transform.Position;
        var scale = transform.LossyScale;
        var draw = new SpriteDraw(Sprite, new Vector2(position.X, position.Y))
        {
            Size = Size,
            Scale = new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)),
            Rotation = transform.Rotation,
            Tint = Color,
            Fade = Math.Clamp(Material.GetFloat(MaterialParameters.FadeAmount), 0f, 1f),
            FlipX = FlipX ^ (scale.X < 0f),
            FlipY = FlipY ^ (scale.Y < 0f),
        };
        queue.Sprite(draw, SortingLayer, SortingOrder);
    }
}
