using System.Numerics;
using LastBasement.Engine.Rendering;

namespace LastBasement.Engine.UI;

/// <summary>Measures with the render backend's loaded fonts, so wrapping matches what is drawn.</summary>
public sealed class BackendTextMeasurer(IRenderBackend backend) : ITextMeasurer
{
    public Vector2 Measure(Font font, float size, string text) => backend.MeasureText(font, size, text);
}
