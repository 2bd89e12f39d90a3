using System.Numerics;
using LastBasement.Engine.Rendering;

namespace LastBasement.Engine.UI;

/// <summary>One laid-out run: text in one colour on one line, or an inline sprite, placed from the box's top-left.</summary>
public readonly record struct TextPiece(string Text, Vector2 Offset, float Width, Color? Color, Sprite? Sprite = null);
