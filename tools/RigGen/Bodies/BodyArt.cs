using LastBasement.Tools.RigGen.Art;
using LastBasement.Tools.RigGen.Format;

namespace LastBasement.Tools.RigGen.Bodies;

/// <summary>
/// The body's shapes, each in its bone's space. The torso bone points up the spine with +y towards the back;
/// the head bone's +x faces forward; limbs point along +x from the joint; the shin's +y is the toe side.
/// </summary>
internal static class BodyArt
{
    private const string EyeInk = "#1b1430";

    public static Shape Torso(Proportions p, string fill) => Shapes.Box(p.Torso + 0.1f, p.TorsoWidth, fill, p.Torso / 2f, 0f, 0.1f);

    /// <summary>The torso with a ripped, jagged hem.</summary>
    public static Shape TornTorso(Proportions p, string fill)
    {
        var half = p.TorsoWidth / 2f;
        var top = p.Torso + 0.05f;
        return Shapes.Polygon(fill, (0.02f, -half), (top, -half), (top, half), (0.06f, half), (-0.06f, half * 0.5f), (0.04f, half * 0.1f), (-0.08f, -half * 0.35f), (0.03f, -half * 0.7f));
    }

    public static Shape Belly(Proportions p, string fill) =>
        Shapes.Circle(p.TorsoWidth * 0.95f, fill, p.Torso * 0.42f, -p.TorsoWidth * 0.22f);

    public static Shape Head(Proportions p, string fill) => Shapes.Circle(p.Head, fill, 0f, p.Head);

    public static Shape Eye(Proportions p, bool infected) =>
        Shapes.Plain(Shapes.Circle(p.Head * (infected ? 0.17f : 0.12f), infected ? Palette.InfectedEye : EyeInk, p.Head * 0.5f, p.Head * 1.12f));

    /// <summary>A wincing eye, for the injured look.</summary>
    public static Shape HurtEye(Proportions p) =>
        Shapes.Line(EyeInk, 0.035f, (p.Head * 0.32f, p.Head * 1.2f), (p.Head * 0.5f, p.Head * 1.08f), (p.Head * 0.68f, p.Head * 1.14f));

    /// <summary>A gaping jaw on the front of the head, its rim the colour of old teeth.</summary>
    public static Shape Maw(Proportions p)
    {
        var r = p.Head;
        return Shapes.Polygon("#4a1020", (0.1f * r, 1.15f * r), (0.1f * r, 0.35f * r), (0.75f * r, -0.1f * r), (1.25f * r, 0.25f * r), (1.15f * r, 1.0f * r), (0.7f * r, 1.35f * r))
            with
        { Outline = "#e6dcc0", OutlineWidth = 0.05f };
    }

    /// <summary>Tendrils fanning out of the back (+y), waving on the extra bone.</summary>
    public static Shape Tendrils(string fill) => Shapes.Star(fill, 0.05f, 0.05f,
        (-100f, 0.14f), (-70f, 0.14f), (-40f, 0.14f), (-10f, 0.16f), (15f, 0.5f), (35f, 0.22f), (55f, 0.55f), (75f, 0.22f), (95f, 0.5f), (115f, 0.22f), (140f, 0.45f), (170f, 0.18f), (200f, 0.14f), (230f, 0.14f));

    public static Shape Hat(Proportions p, string fill, float tilt)
    {
        var r = p.Head;
        return Shapes.Polygon(fill, (1.65f * r, 1.5f * r), (1.3f * r, 1.72f * r), (0.75f * r, 1.78f * r), (0.62f * r, 2.4f * r), (-0.68f * r, 2.38f * r),
            (-0.8f * r, 1.78f * r), (-1.4f * r, 1.68f * r), (-1.6f * r, 1.45f * r)) with
        { Rotation = tilt };
    }

    public static Shape UpperLimb(float length, float thickness, string fill) => Shapes.Limb(length, thickness, fill);

    /// <summary>The shin and its boot in one piece, the toe pointing to +y.</summary>
    public static Shape Boot(Proportions p, string fill)
    {
        var half = p.Limb * 0.5f;
        var ankle = p.Shin;
        return Shapes.Polygon(fill, (0f, -half), (ankle + 0.05f, -half - 0.01f), (ankle + 0.05f, half + 0.13f), (ankle - 0.05f, half + 0.11f), (0f, half));
    }

    public static Shape Motorbike(string fill) =>
        Shapes.Polygon(fill, (-0.6f, 0.02f), (0.45f, 0f), (0.68f, 0.3f), (0.5f, 0.42f), (0.2f, 0.3f), (-0.25f, 0.32f), (-0.62f, 0.22f));

    public static Shape Wheel() => Shapes.Circle(0.2f, "#2a2633");
}
