/*
 * Draws one street lamp straight into the render queue and keeps the on/off state that picks which
 * head is drawn. A click that ContainsPoint accepts flips On, and the next Draw shows the result.
 * Both measure from Head, so the clickable spot follows the picture.
 */
using System.Numerics;
using LastBasement.Engine.Input;
using LastBasement.Engine.Rendering;

namespace LastBasement.App.Demo;

/// <summary>A street lamp in the world; clicking its head switches it on or off.</summary>
internal sealed class DemoLamp(Vector2 foot, float height, float phase) : IPointerTarget
{
    private const float HeadRadius = 0.28f;
    private const int GlowRings = 9;

    public bool On { get; set; } = true;

    public Vector2 Head => foot + new Vector2(0f, height);

    /// <summary>
    /// The hit circle is twice as wide as the drawn head, 0.28 × 2 = 0.56 units, and its edge
    /// counts as a hit.
    /// </summary>
    public bool ContainsPoint(Vector2 point) => Vector2.Distance(point, Head) <= HeadRadius * 2f;

    public void OnPointerClick(in PointerEvent e) => On = !On;

    public void Draw(RenderQueue queue, float time, SortingLayer glowLayer)
    {
        // The product of the sines stays within -1..1, so flicker stays within 0.7..1.0.
        var flicker = 0.85f + 0.15f * MathF.Sin(time * 7f + phase) * MathF.Sin(time * 3.1f + phase * 2f);
        queue.Shape(ShapeDraw.Capsule(foot + new Vector2(0f, height / 2f), new Vector2(0.12f, height), DemoArt.Ink), SortingLayer.Default, 1);
        queue.Shape(ShapeDraw.Rectangle(foot + new Vector2(0f, 0.06f), new Vector2(0.4f, 0.12f), DemoArt.Ink), SortingLayer.Default, 1);
        if (On)
        {
            // Many faint discs stack into a soft glow.
            for (var ring = GlowRings; ring >= 1; ring--)
            {
                // The cast truncates, so a flicker of 0.7 gives 9.8 and thus alpha 9.
                var alpha = (byte)(14 * flicker);
                queue.Shape(ShapeDraw.Circle(Head, HeadRadius * (1f + ring * 0.55f), DemoArt.LampWarm.WithAlpha(alpha)), glowLayer);
            }
            queue.Shape(ShapeDraw.Circle(Head, HeadRadius, DemoArt.LampCore).WithOutline(DemoArt.LampWarm, 0.06f), SortingLayer.Default, 2);
        }
        else
        {
            queue.Shape(ShapeDraw.Circle(Head, HeadRadius, DemoArt.Skyline).WithOutline(DemoArt.Ink, 0.06f), SortingLayer.Default, 2);
        }
    }
}
