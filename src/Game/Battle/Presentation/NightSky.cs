using System.Numerics;
using LastBasement.Engine.Rendering;

namespace LastBasement.Game.Battle.Presentation;

/// <summary>The dusk turned to a bad night: a dark wash over the backdrop, a big red moon and the infected fog.</summary>
public static class NightSky
{
    private const float Width = 28f;
    private const float Top = 8f;
    private const float Bottom = -3f;
    private const int Bands = 12;
    // Deep blue above, a bruised red over the street.
    private static readonly Color WashTop = Color.FromHex("#060A36D0");
    private static readonly Color WashBottom = Color.FromHex("#2A061C70");

    public static void Wash(DecorPainter p)
    {
        var height = (Top - Bottom) / Bands;
        for (var i = 0; i < Bands; i++)
        {
            var centre = Top - height * (i + 0.5f);
            p.Shape(ShapeDraw.Rectangle(new Vector2(0f, centre), new Vector2(Width, height), Color.Lerp(WashTop, WashBottom, i / (Bands - 1f))));
        }
    }

    public static void Moon(DecorPainter p)
    {
        p.Shape(ShapeDraw.Circle(Vector2.Zero, 2.3f, Color.FromHex("#D0203A12")));
        p.Shape(ShapeDraw.Circle(Vector2.Zero, 1.65f, Color.FromHex("#E0303A1C")));
        p.Shape(ShapeDraw.Circle(Vector2.Zero, 1.2f, Color.FromHex("#FF404A26")));
        p.Shape(ShapeDraw.Circle(Vector2.Zero, 0.85f, Color.FromHex("#C42A36")).WithOutline(DecorPainter.Ink, 0.06f));
        p.Shape(ShapeDraw.Circle(new Vector2(-0.14f, 0.14f), 0.6f, Color.FromHex("#DA4046")));
        p.Shape(ShapeDraw.Circle(new Vector2(-0.28f, 0.22f), 0.18f, Color.FromHex("#A8202E")));
        p.Shape(ShapeDraw.Circle(new Vector2(0.3f, -0.1f), 0.13f, Color.FromHex("#A8202E")));
        p.Shape(ShapeDraw.Circle(new Vector2(0.05f, -0.45f), 0.1f, Color.FromHex("#A8202E")));
    }

    /// <summary>Fog lying low along the whole street, with banks drifting through it.</summary>
    public static void Fog(DecorPainter p, int seed)
    {
        for (var x = -10f; x <= 10f; x += 5f)
        {
            p.Shape(ShapeDraw.Capsule(new Vector2(x, 0.55f), new Vector2(6.5f, 0.9f), Color.FromHex("#5FBF4A1A")));
        }
        for (var i = 0; i < 4; i++)
        {
            p.Particles(new Vector2(-7f + i * 4.5f, 0.5f), DecorParticles.Fog(), seed + i);
        }
    }
}
