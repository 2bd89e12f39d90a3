/*
 * Draws each street prop as a fixed series of shapes sent to the caller's painter, with y = 0 as
 * the ground line the props stand on. Call order is the stacking order: a later shape covers an
 * earlier one, so details must follow the body they sit on. Bins, wheels and crates are built by
 * helpers that take an offset, which lets one prop repeat them; nothing is kept between calls.
 */
using System.Numerics;
using LastBasement.Engine.Rendering;

namespace LastBasement.Game.Battle.Presentation;

/// <summary>The props of a street still in one piece: bins, a parked car, a road barricade, a stack of crates.</summary>
public static class StreetProps
{
    private static readonly Color Tyre = Color.FromHex("#14101A");
    private static readonly Color Hub = Color.FromHex("#6A6270");
    private static readonly Color Glass = Color.FromHex("#2B3A6A");
    private static readonly Color Shine = Color.FromHex("#5A6EA0");

    public static void TrashBins(DecorPainter p)
    {
        Bin(p, 0f, Color.FromHex("#3F5F66"), Color.FromHex("#2E474D"));
        Bin(p, 0.62f, Color.FromHex("#5A4A6A"), Color.FromHex("#43364F"));
        p.Outlined(ShapeDraw.Circle(new Vector2(-0.46f, 0.18f), 0.2f, Color.FromHex("#1E1A26")));
        p.Outlined(ShapeDraw.Circle(new Vector2(-0.7f, 0.13f), 0.14f, Color.FromHex("#2A2434")));
    }

    private static void Bin(DecorPainter p, float x, Color body, Color dark)
    {
        p.Outlined(ShapeDraw.RoundedRectangle(new Vector2(x, 0.36f), new Vector2(0.5f, 0.72f), 0.06f, body));
        p.Shape(ShapeDraw.Line(new Vector2(x - 0.12f, 0.1f), new Vector2(x - 0.12f, 0.62f), 0.04f, dark));
        p.Shape(ShapeDraw.Line(new Vector2(x + 0.12f, 0.1f), new Vector2(x + 0.12f, 0.62f), 0.04f, dark));
        // The lid spans y 0.705 to 0.815, so it overlaps the body's top edge at 0.72 and has to
        // come after it.
        p.Outlined(ShapeDraw.RoundedRectangle(new Vector2(x, 0.76f), new Vector2(0.6f, 0.11f), 0.04f, dark));
    }

    public static void ParkedCar(DecorPainter p, Color paint)
    {
        var dark = Color.Lerp(paint, DecorPainter.Ink, 0.3f);
        p.Outlined(ShapeDraw.Polygon(new Vector2(0.05f, 0.98f), [new(-0.8f, -0.25f), new(0.85f, -0.25f), new(0.5f, 0.28f), new(-0.5f, 0.28f)], dark));
        p.Shape(ShapeDraw.Polygon(new Vector2(0.05f, 0.97f), [new(-0.62f, -0.18f), new(0.66f, -0.18f), new(0.42f, 0.19f), new(-0.42f, 0.19f)], Glass));
        p.Shape(ShapeDraw.Line(new Vector2(-0.3f, 0.82f), new Vector2(-0.1f, 1.12f), 0.06f, Shine));
        p.Shape(ShapeDraw.Line(new Vector2(0.06f, 0.78f), new Vector2(0.06f, 1.17f), 0.07f, dark));
        // The body spans y 0.24 to 0.8 and comes after the cabin, whose base lies at 0.73, so it
        // hides the seam between them.
        p.Outlined(ShapeDraw.RoundedRectangle(new Vector2(0f, 0.52f), new Vector2(2.6f, 0.56f), 0.16f, paint));
        p.Shape(ShapeDraw.Line(new Vector2(-1.1f, 0.5f), new Vector2(1.1f, 0.5f), 0.04f, dark));
        p.Outlined(ShapeDraw.Circle(new Vector2(1.22f, 0.6f), 0.08f, Color.FromHex("#FFE2A0")));
        p.Outlined(ShapeDraw.Rectangle(new Vector2(-1.26f, 0.6f), new Vector2(0.08f, 0.16f), Color.FromHex("#C4525A")));
        Wheel(p, -0.8f);
        Wheel(p, 0.8f);
    }

    public static void Wheel(DecorPainter p, float x)
    {
        // Centre 0.22 with radius 0.24 sinks the tyre 0.02 below the ground line, and its top at
        // 0.46 covers the car body's lower edge.
        p.Outlined(ShapeDraw.Circle(new Vector2(x, 0.22f), 0.24f, Tyre));
        p.Shape(ShapeDraw.Circle(new Vector2(x, 0.22f), 0.1f, Hub));
    }

    public static void Barricade(DecorPainter p)
    {
        var leg = Color.FromHex("#1E1A24");
        foreach (var x in new[] { -0.5f, 0.5f })
        {
            // Each pair of legs meets at 0.75, above the board's top edge at 0.7, so the tips
            // still show once the board covers the rest.
            p.Shape(ShapeDraw.Line(new Vector2(x - 0.14f, 0f), new Vector2(x, 0.75f), 0.07f, leg));
            p.Shape(ShapeDraw.Line(new Vector2(x + 0.14f, 0f), new Vector2(x, 0.75f), 0.07f, leg));
        }
        p.Outlined(ShapeDraw.Rectangle(new Vector2(0f, 0.56f), new Vector2(1.36f, 0.28f), Color.FromHex("#E8C04A")));
        foreach (var x in new[] { -0.42f, 0f, 0.42f })
        {
            // The stripe leans right and reaches 0.13 up and down on a board 0.14 to each side,
            // which leaves a thin yellow rim.
            p.Shape(ShapeDraw.Polygon(new Vector2(x, 0.56f), [new(-0.13f, -0.13f), new(0.01f, -0.13f), new(0.13f, 0.13f), new(-0.01f, 0.13f)], Color.FromHex("#2A2030")));
        }
        p.Outlined(ShapeDraw.Circle(new Vector2(-0.5f, 0.8f), 0.08f, Color.FromHex("#FF9A3D")));
        // The last two hex digits are alpha: 30 is 48 of 255, about 19%, so the lamp shows through
        // its halo.
        p.Shape(ShapeDraw.Circle(new Vector2(-0.5f, 0.8f), 0.22f, Color.FromHex("#FF9A3D30")));
    }

    public static void Crates(DecorPainter p)
    {
        Crate(p, new Vector2(0f, 0.3f), 0.6f);
        Crate(p, new Vector2(0.62f, 0.25f), 0.5f);
        // Its base, 0.84 - 0.24 = 0.6, rests on the first crate's top, so resizing that crate
        // means moving this one.
        Crate(p, new Vector2(0.22f, 0.84f), 0.48f);
    }

    private static void Crate(DecorPainter p, Vector2 centre, float side)
    {
        var wood = Color.FromHex("#7A5A3A");
        var plank = Color.FromHex("#55402C");
        // The braces stop 0.06 short of the edges: a side of 0.6 gives 0.24. The side must exceed
        // 0.12 to keep this positive.
        var half = side / 2f - 0.06f;
        p.Outlined(ShapeDraw.Rectangle(centre, new Vector2(side), wood));
        p.Shape(ShapeDraw.Line(centre - new Vector2(half), centre + new Vector2(half), 0.05f, plank));
        p.Shape(ShapeDraw.Line(centre + new Vector2(-half, half), centre + new Vector2(half, -half), 0.05f, plank));
    }

    /// <summary>A manhole lid on the near side of the road.</summary>
    public static void Manhole(DecorPainter p)
    {
        // Centred on the origin, so half of the lid lies below y = 0, unlike the standing props.
        p.Outlined(ShapeDraw.Capsule(Vector2.Zero, new Vector2(0.9f, 0.26f), Color.FromHex("#1E1A24")));
        p.Shape(ShapeDraw.Capsule(Vector2.Zero, new Vector2(0.6f, 0.14f), Color.FromHex("#34303C")));
    }
}
