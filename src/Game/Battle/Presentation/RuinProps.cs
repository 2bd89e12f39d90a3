/*
 * Composes ruined-street props out of flat shapes handed to a DecorPainter, issued from back to
 * front so that highlights and details follow the bodies they sit on. Coordinates are local to the
 * prop: the barrel, car, debris and tyres stand on y = 0, while slime and rubble are centred on
 * the origin. The methods hold no state and pick nothing at random; the caller passes the paint,
 * the kind and the particle seeds, so equal arguments ask for an equal prop.
 */
using System.Numerics;
using LastBasement.Engine.Rendering;

namespace LastBasement.Game.Battle.Presentation;

/// <summary>The props of a street the horde has been through: burning barrels, wrecks, rubble, infected slime.</summary>
public static class RuinProps
{
    private static readonly Color Rust = Color.FromHex("#7A3A22");
    private static readonly Color Concrete = Color.FromHex("#4A4450");
    private static readonly Color Plank = Color.FromHex("#6A4A32");
    private static readonly Color Goo = Color.FromHex("#6FBF3A");

    public static void BurningBarrel(DecorPainter p, int seed)
    {
        // The two glow discs come before the barrel so that they stay behind it; the last hex pair
        // is the alpha, about 11% for the wide disc and 14% for the inner one, which adds up to a
        // brighter middle.
        p.Shape(ShapeDraw.Circle(new Vector2(0f, 1f), 1.1f, Color.FromHex("#FF8A3D1C")));
        p.Shape(ShapeDraw.Circle(new Vector2(0f, 0.95f), 0.65f, Color.FromHex("#FFB45A24")));
        // Centre height is half the body's height (0.38 of 0.76), which puts the bottom on y = 0;
        // keep that ratio when resizing, and move the hoops and rim with it.
        p.Outlined(ShapeDraw.RoundedRectangle(new Vector2(0f, 0.38f), new Vector2(0.56f, 0.76f), 0.05f, Color.FromHex("#6A2E24")));
        p.Shape(ShapeDraw.Rectangle(new Vector2(0f, 0.2f), new Vector2(0.56f, 0.06f), Color.FromHex("#4A1E18")));
        p.Shape(ShapeDraw.Rectangle(new Vector2(0f, 0.54f), new Vector2(0.56f, 0.06f), Color.FromHex("#4A1E18")));
        p.Outlined(ShapeDraw.Rectangle(new Vector2(0f, 0.77f), new Vector2(0.62f, 0.08f), Color.FromHex("#3A1812")));
        // Both flame polygons start at y = 0.82 (0.92 - 0.1 and 0.9 - 0.08), just over the rim's
        // top edge at 0.81, so the fire seems to rise out of the barrel.
        p.Shape(ShapeDraw.Polygon(new Vector2(0f, 0.92f), [new(-0.26f, -0.1f), new(0.26f, -0.1f), new(0.12f, 0.3f), new(-0.04f, 0.4f)], Color.FromHex("#FF8A3D")));
        p.Shape(ShapeDraw.Polygon(new Vector2(0f, 0.9f), [new(-0.16f, -0.08f), new(0.16f, -0.08f), new(0.06f, 0.2f), new(-0.06f, 0.24f)], Color.FromHex("#FFE2A0")));
        p.Particles(new Vector2(0f, 0.85f), DecorParticles.Flame(), seed);
        // The neighbouring seed keeps the embers from sharing the flame's random sequence while
        // both still follow from the caller's one seed.
        p.Particles(new Vector2(0f, 1f), DecorParticles.Embers(), seed + 1);
    }

    public static void WreckedCar(DecorPainter p, Color paint, int seed)
    {
        // Shade for the cabin and the door line, mixed 35% of the way from the paint to ink, so it
        // follows whatever paint is passed.
        var dark = Color.Lerp(paint, DecorPainter.Ink, 0.35f);
        // Nose down on a burst tyre.
        p.Outlined(ShapeDraw.Polygon(new Vector2(-0.05f, 0.92f), [new(-0.75f, -0.2f), new(0.72f, -0.3f), new(0.34f, 0.1f), new(-0.55f, 0.22f)], dark));
        p.Shape(ShapeDraw.Polygon(new Vector2(-0.08f, 0.91f), [new(-0.58f, -0.14f), new(0.5f, -0.21f), new(0.26f, 0.05f), new(-0.44f, 0.14f)], Color.FromHex("#0E0A18")));
        p.Shape(ShapeDraw.Line(new Vector2(-0.3f, 0.82f), new Vector2(-0.05f, 1.0f), 0.03f, Color.FromHex("#8C8070")));
        p.Shape(ShapeDraw.Line(new Vector2(-0.05f, 1.0f), new Vector2(0.15f, 0.86f), 0.03f, Color.FromHex("#8C8070")));
        // The body's right end spans y 0.14 to 0.60 and its left end 0.26 to 0.76, and that slope
        // is what tips the nose down to the right.
        p.Outlined(ShapeDraw.Polygon(new Vector2(0f, 0.46f), [new(-1.3f, -0.2f), new(1.3f, -0.32f), new(1.3f, 0.14f), new(-1.3f, 0.3f)], paint));
        p.Shape(ShapeDraw.Circle(new Vector2(-0.35f, 0.48f), 0.16f, Rust));
        p.Shape(ShapeDraw.Circle(new Vector2(0.65f, 0.36f), 0.11f, Rust));
        p.Shape(ShapeDraw.Line(new Vector2(0.1f, 0.3f), new Vector2(0.3f, 0.55f), 0.04f, dark));
        StreetProps.Wheel(p, -0.8f);
        // Only the rear gets a round wheel; the front tyre is a capsule 0.2 high at y = 0.1,
        // squashed flat on the ground under the lowered nose.
        p.Outlined(ShapeDraw.Capsule(new Vector2(0.85f, 0.1f), new Vector2(0.56f, 0.2f), Color.FromHex("#14101A")));
        p.Particles(new Vector2(1f, 0.6f), DecorParticles.Smoke(), seed);
    }

    public static void DebrisPile(DecorPainter p)
    {
        // The heap comes first with its base on y = 0 and its peak at 0.48; the plank, bricks and
        // rod then lie over it.
        p.Outlined(ShapeDraw.Polygon(new Vector2(0f, 0.22f), [new(-0.7f, -0.22f), new(0.75f, -0.22f), new(0.3f, 0.22f), new(-0.35f, 0.26f)], Concrete));
        // The tilt is set on a copy of the shape before it is outlined, so the outline belongs to
        // the turned plank.
        p.Outlined(ShapeDraw.Rectangle(new Vector2(-0.15f, 0.55f), new Vector2(1.2f, 0.13f), Plank) with { Rotation = 18f });
        p.Outlined(ShapeDraw.Rectangle(new Vector2(0.4f, 0.5f), new Vector2(0.32f, 0.18f), Color.FromHex("#8A4A3A")) with { Rotation = -12f });
        p.Outlined(ShapeDraw.Rectangle(new Vector2(-0.5f, 0.1f), new Vector2(0.3f, 0.16f), Color.FromHex("#8A4A3A")) with { Rotation = 8f });
        p.Shape(ShapeDraw.Line(new Vector2(0.1f, 0.3f), new Vector2(0.6f, 0.95f), 0.04f, Color.FromHex("#5A5260")));
    }

    public static void Tyres(DecorPainter p)
    {
        p.Outlined(ShapeDraw.Capsule(new Vector2(0f, 0.12f), new Vector2(0.8f, 0.24f), Color.FromHex("#14101A")));
        // Spans y 0.23 to 0.45 and so overlaps the tyre below, which ends at 0.24, by a hair;
        // without that the stack would show a gap.
        p.Outlined(ShapeDraw.Capsule(new Vector2(0.05f, 0.34f), new Vector2(0.76f, 0.22f), Color.FromHex("#1A1620")));
        // Radius and centre height are both 0.26, so the upright tyre just touches the ground
        // beside the stack.
        p.Outlined(ShapeDraw.Circle(new Vector2(0.7f, 0.26f), 0.26f, Color.FromHex("#14101A")));
        p.Shape(ShapeDraw.Circle(new Vector2(0.7f, 0.26f), 0.11f, Color.FromHex("#2B2730")));
    }

    /// <summary>A puddle of the infection, flat on the road.</summary>
    public static void Slime(DecorPainter p)
    {
        // Goo's own colour at about 19% alpha, wider than the puddle, gives it a soft wet edge.
        p.Shape(ShapeDraw.Capsule(Vector2.Zero, new Vector2(1.5f, 0.34f), Color.FromHex("#6FBF3A30")));
        p.Outlined(ShapeDraw.Capsule(Vector2.Zero, new Vector2(1f, 0.18f), Goo));
        p.Shape(ShapeDraw.Capsule(new Vector2(-0.15f, 0.03f), new Vector2(0.4f, 0.06f), Color.FromHex("#A8E86A")));
        p.Outlined(ShapeDraw.Circle(new Vector2(0.6f, 0.02f), 0.07f, Goo));
    }

    /// <summary>A small piece of rubble lying on the near side of the road.</summary>
    public static void Rubble(DecorPainter p, int kind)
    {
        // Wraps any kind onto three looks: 4 gives the plank, 5 the brick. A negative kind that is
        // no multiple of 3 leaves a negative remainder and takes the default brick too.
        switch (kind % 3)
        {
            case 0:
                p.Outlined(ShapeDraw.Polygon(Vector2.Zero, [new(-0.2f, -0.1f), new(0.22f, -0.1f), new(0.1f, 0.12f), new(-0.12f, 0.1f)], Concrete));
                break;
            case 1:
                p.Outlined(ShapeDraw.Rectangle(Vector2.Zero, new Vector2(0.7f, 0.1f), Plank) with { Rotation = 6f });
                break;
            default:
                p.Outlined(ShapeDraw.Rectangle(Vector2.Zero, new Vector2(0.28f, 0.14f), Color.FromHex("#8A4A3A")) with { Rotation = -10f });
                break;
        }
    }
}
