using System.Numerics;

namespace LastBasement.Engine.Rendering.Components;

/// <summary>Measures a block of text in the units of its font size.</summary>
public interface ITextMeasurer
{
    Vector2 Measure(Font font, float size, string text);
}
