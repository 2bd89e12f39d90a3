/*
 * Builds the battle's static backdrop as one root object with a child per shape, all on a sorting
 * layer of their own. Build paints from far to near: sky, houses, pavement, road, kerb, dashes,
 * lamps. The shared counter raises the sorting order with every shape, so the order of the calls
 * decides what covers what. Nothing is random, so the street comes out the same each time.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.Rendering.Components;

namespace LastBasement.Game.Battle.Presentation;

/// <summary>The battle's backdrop in shapes: a dusk sky, a row of dark houses, the street with its kerb and lamps.</summary>
public static class StreetBackdrop
{
    public const string LayerName = "Backdrop";
    private const short LayerOrder = -100;
    private const float Left = -14f;
    private const float Width = 28f;

    private const float SkyTop = 8f;
    private const float Horizon = 2.6f;
    private const int SkySteps = 14;

    // Night above, the last of the sun at the horizon.
    private static readonly Color[] SkyStops =
        [Color.FromHex("#1A1230"), Color.FromHex("#3A1F4A"), Color.FromHex("#7A3158"), Color.FromHex("#C4525A"), Color.FromHex("#E8844E")];

    public static void Build()
    {
        var layer = SortingLayerRegistry.Shared.Add(LayerName, LayerOrder);
        var root = new SceneObject("backdrop");
        var order = 0;
        // Captures root, layer and order from Build; moving a call also moves its shape in depth.
        void Shape(ShapeDraw shape)
        {
            var node = new SceneObject("shape", root.Transform).AddComponent<ShapeRenderer>();
            node.Shape = shape;
            node.SortingLayer = layer;
            node.SortingOrder = order++;
        }
        // Each band reaches down to the street; the lower, warmer ones cover the colder ones above them.
        for (var i = 0; i < SkySteps; i++)
        {
            // Runs from 0 to 1 inclusive, which needs at least two steps; the tops sink from 8 to
            // 2.6.
            var t = i / (SkySteps - 1f);
            var top = SkyTop + (Horizon - SkyTop) * t;
            Shape(ShapeDraw.Rectangle(new Vector2(0f, top / 2f), new Vector2(Width, top), SkyColour(t)));
        }
        for (var i = 0; i < 12; i++)
        {
            // The remainders scatter sizes without a random source: heights run from 2.2 to 4,
            // widths from 1.6 to 2.6. House 1 gets 37 % 5 = 2, so 3.1 high.
            var height = 2.2f + (i * 37 % 5) * 0.45f;
            var width = 1.6f + (i * 53 % 3) * 0.5f;
            var x = Left + i * 2.4f;
            Shape(ShapeDraw.Rectangle(new Vector2(x, 1f + height / 2f), new Vector2(width, height), Color.FromHex("#24182E")));
            Shape(ShapeDraw.Rectangle(new Vector2(x - width / 4f, 1.6f + height / 2f), new Vector2(0.3f, 0.35f), Color.FromHex(i % 3 == 0 ? "#F2B45A" : "#3B2A45")));
        }
        // Reaches up to y = 1.15 and hides the house bottoms at y = 1.
        Shape(ShapeDraw.Rectangle(new Vector2(0f, 0.9f), new Vector2(Width, 0.5f), Color.FromHex("#3A3340")));
        Shape(ShapeDraw.Rectangle(new Vector2(0f, -1.1f), new Vector2(Width, 3.6f), Color.FromHex("#2B2730")));
        Shape(ShapeDraw.Rectangle(new Vector2(0f, 0.62f), new Vector2(Width, 0.08f), Color.FromHex("#5A5260")));
        for (var x = Left; x < Left + Width; x += 1.8f)
        {
            Shape(ShapeDraw.Rectangle(new Vector2(x, -1.5f), new Vector2(0.8f, 0.07f), Color.FromHex("#8C8070")));
        }
        // Five lamps; 4.5 is exact in binary, so x lands on 9 and the last lamp is kept.
        for (var x = -9f; x <= 9f; x += 4.5f)
        {
            Shape(ShapeDraw.Circle(new Vector2(x + 0.4f, 3.98f), 0.8f, Color.FromHex("#F7C96A18")));
            Shape(ShapeDraw.Circle(new Vector2(x + 0.4f, 3.98f), 0.45f, Color.FromHex("#F7C96A28")));
            Shape(ShapeDraw.Rectangle(new Vector2(x, 2.5f), new Vector2(0.1f, 3.2f), Color.FromHex("#14101A")));
            Shape(ShapeDraw.Line(new Vector2(x, 4.1f), new Vector2(x + 0.4f, 4.1f), 0.08f, Color.FromHex("#14101A")));
            Shape(ShapeDraw.Circle(new Vector2(x + 0.4f, 3.98f), 0.14f, Color.FromHex("#FFE2A0")));
        }
    }

    private static Color SkyColour(float t)
    {
        var scaled = t * (SkyStops.Length - 1);
        // The cap leaves a stop to blend towards: t = 1 scales to 4, takes index 3 and blends
        // fully into the last colour.
        var index = Math.Min((int)scaled, SkyStops.Length - 2);
        return Color.Lerp(SkyStops[index], SkyStops[index + 1], scaled - index);
    }
}
