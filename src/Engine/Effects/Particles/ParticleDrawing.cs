using System.Numerics;
using LastBasement.Engine.Rendering;

namespace LastBasement.Engine.Effects.Particles;

/// <summary>Turns one particle into queue commands: its colour and size blended over its life.</summary>
internal static class ParticleDrawing
{
    public static void Draw(RenderQueue queue, ParticleSettings settings, in Particle particle, SortingLayer layer, int order)
    {
        var t = particle.Progress;
        var color = Color.Lerp(particle.StartColor, settings.EndColor, t);
        if (settings.FadeIn > 0f && t < settings.FadeIn)
        {
            color = color.MultiplyAlpha(t / settings.FadeIn);
        }
        if (settings.FadeOut > 0f && t > 1f - settings.FadeOut)
        {
            color = color.MultiplyAlpha((1f - t) / settings.FadeOut);
        }
        if (!color.IsVisible)
        {
            return;
        }
        var size = particle.Size * (1f + (settings.EndSizeFactor - 1f) * t);
        var outline = settings.OutlineColor.MultiplyAlpha(color.A / 255f);
        var thickness = settings.OutlineThickness;
        var at = particle.Position;
        switch (settings.Shape)
        {
            case ParticleShape.Circle:
                queue.Shape(ShapeDraw.Circle(at, size / 2f, color).WithOutline(outline, thickness), layer, order);
                break;
            case ParticleShape.Square:
                queue.Shape(ShapeDraw.Rectangle(at, new Vector2(size), color).WithOutline(outline, thickness) with { Rotation = particle.Rotation }, layer, order);
                break;
            case ParticleShape.Spark:
                queue.Shape(ShapeDraw.Line(at, at - particle.Velocity * settings.SparkLength, size, color), layer, order);
                break;
            case ParticleShape.SoftBlob:
                queue.Sprite(new SpriteDraw(SoftBlob.Sprite, at) { Size = new Vector2(size), Tint = color, Rotation = particle.Rotation }, layer, order);
                break;
            case ParticleShape.Cross:
                var bar = new Vector2(size, size * 0.34f);
                queue.Shape(ShapeDraw.Rectangle(at, bar, color) with { Rotation = particle.Rotation }, layer, order);
                queue.Shape(ShapeDraw.Rectangle(at, bar, color) with { Rotation = particle.Rotation + 90f }, layer, order);
                break;
            case ParticleShape.Coin:
                var width = size * MathF.Max(0.18f, MathF.Abs(MathF.Cos(particle.Rotation * (MathF.PI / 180f))));
                queue.Shape(ShapeDraw.Capsule(at, new Vector2(width, size), color).WithOutline(outline, thickness), layer, order);
                break;
        }
    }
}
