using System.Numerics;

namespace LastBasement.Engine.Rendering;

/// <summary>
/// How the reference screen sits in a window: scaled uniformly to fit, centred, with bars on the two sides
/// that are left over.
/// </summary>
public readonly record struct Letterbox(int WindowWidth, int WindowHeight, float Scale, Vector2 Offset)
{
    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        var width = Math.Max(1, windowWidth);
        var height = Math.Max(1, windowHeight);
        var scale = MathF.Min((float)width / ReferenceScreen.Width, (float)height / ReferenceScreen.Height);
        var offset = new Vector2((width - ReferenceScreen.Width * scale) / 2f, (height - ReferenceScreen.Height * scale) / 2f);
        return new Letterbox(width, height, scale, offset);
    }

    /// <summary>The area of the window the reference screen covers, in window pixels.</summary>
    public (Vector2 Position, Vector2 Size) Viewport =>
        (Offset, new Vector2(ReferenceScreen.Width * Scale, ReferenceScreen.Height * Scale));

    public Vector2 WindowToReference(Vector2 window) => (window - Offset) / Scale;

    public Vector2 ReferenceToWindow(Vector2 reference) => reference * Scale + Offset;
}
