using LastBasement.Engine.Rendering;

namespace LastBasement.Engine.UI;

/// <summary>One piece of parsed rich text: a run of characters in one colour (none: the text's own), or an inline sprite.</summary>
public readonly record struct RichTextRun(string Text, Color? Color, int SpriteIndex = -1)
{
    public bool IsSprite => SpriteIndex >= 0;

    public static RichTextRun Sprite(int index, Color? color) => new("", color, index);
}
