using System.Numerics;
using LastBasement.Engine.Rendering;

namespace LastBasement.Engine.UI;

/// <summary>Measures one line of text in the units of <c>size</c>, for wrapping and alignment.</summary>
public interface ITextMeasurer
{
    Vector2 Measure(Font font, float size, string text);
}
