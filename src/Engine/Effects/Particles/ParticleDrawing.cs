/*
 * Draws a particle from its progress through life, 0 to 1. Colour and fades are worked out first,
 * so an invisible particle leaves before any command is queued; then size is blended and the
 * settings' shape picks the commands. Nothing is kept between calls.
 */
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
        // Fades are fractions of the lifetime: with FadeIn 0.2, progress 0.05 gives a quarter of
        // the alpha. The zero check also guards the division.
        if (settings.FadeIn > 0f && t < settings.FadeIn)
        {
            color = color.MultiplyAlpha(t / settings.FadeIn);
        }
        // With FadeOut 0.25, progress 0.9 leaves 0.4 of the alpha. Where both fades overlap, their
        // factors multiply.
        if (settings.FadeOut > 0f && t > 1f - settings.FadeOut)
        {
            color = color.MultiplyAlpha((1f - t) / settings.FadeOut);
        }
        if (!color.IsVisible)
        {
            return;
        }
        // The factor runs from 1 to EndSizeFactor: an end factor of 0.5 gives 0.75 at half life.
        var size = particle.Size * (1f + (settings.EndSizeFactor - 1f) * t);
        var at = particle.Position;
        // Each draw is built in one go, and the outline fades only for the shapes that have one.
        switch (settings.Shape)
        {
            case ParticleShape.Circle:
                queue.Shape(new ShapeDraw { Kind = ShapeKind.Circle, Position = at, Radius = size / 2f, Fill = color, Outline = Outline(settings, color), OutlineThickness = settings.OutlineThickness }, layer, order);
                break;
            case ParticleShape.Square:
                queue.Shape(new ShapeDraw { Kind = ShapeKind.Rectangle, Position = at, Size = new Vector2(size), Fill = color, Outline = Outline(settings, color), OutlineThickness = settings.OutlineThickness, Rotation = particle.Rotation }, layer, order);
                break;
            case ParticleShape.Spark:
                // The line trails behind the motion, so faster particles draw longer sparks. It
                // takes its colour from Outline and its width from the particle's size.
                queue.Shape(new ShapeDraw { Kind = ShapeKind.Line, Position = at, End = at - particle.Velocity * settings.SparkLength, Outline = color, OutlineThickness = size }, layer, order);
                break;
            case ParticleShape.SoftBlob:
                queue.Sprite(new SpriteDraw(SoftBlob.Sprite, at) { Size = new Vector2(size), Tint = color, Rotation = particle.Rotation }, layer, order);
                break;
            case ParticleShape.Cross:
                // Two thin bars at right angles make the cross, turning together.
                var bar = new Vector2(size, size * 0.34f);
                queue.Shape(new ShapeDraw { Kind = ShapeKind.Rectangle, Position = at, Size = bar, Fill = color, Rotation = particle.Rotation }, layer, order);
                queue.Shape(new ShapeDraw { Kind = ShapeKind.Rectangle, Position = at, Size = bar, Fill = color, Rotation = particle.Rotation + 90f }, layer, order);
                break;
            case ParticleShape.Coin:
                // Rotation in degrees acts as a spin seen edge-on rather than a tilt: 60 degrees
                // halves the width, and 90 stops at the 0.18 minimum instead of vanishing.
                var width = size * MathF.Max(0.18f, MathF.Abs(MathF.Cos(particle.Rotation * (MathF.PI / 180f))));
                queue.Shape(new ShapeDraw { Kind = ShapeKind.Capsule, Position = at, Size = new Vector2(width, size), Fill = color, Outline = Outline(settings, color), OutlineThickness = settings.OutlineThickness }, layer, order);
                break;
        }
    }

    /// <summary>
    /// Scales the outline by the fill's current alpha, a 0 to 255 value, so both fade together.
    /// </summary>
    private static Color Outline(ParticleSettings settings, Color color) => settings.OutlineColor.MultiplyAlpha(color.A / 255f);
}
