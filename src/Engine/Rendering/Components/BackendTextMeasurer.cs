using System.Numerics;

namespace LastBasement.Engine.Rendering.Components;

/// <summary>Measures with the fonts the backend draws with.</summary>
public sealed class BackendTextMeasurer(IRenderBackend backend) : ITextMeasurer
{
    public Vector2 Measure(Font font, float size, string text) => backend.MeasureText(font, size, text);
}
