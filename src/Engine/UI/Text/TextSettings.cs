using System.Numerics;
using LastBasement.Engine.Rendering;

namespace LastBasement.Engine.UI;

/// <summary>Everything a text's layout depends on besides its runs; a change in any of them lays it out again.</summary>
internal readonly record struct TextSettings(
    Font Font, float Size, float LineSpacing, Vector2 BoxSize, bool Wrap, TextOverflow Overflow, Alignment Alignment)
{
    public float LineHeight => Size * LineSpacing;
}
