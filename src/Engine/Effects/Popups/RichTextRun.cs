namespace LastBasement.Engine.Effects.Popups;

/// <summary>One piece of a rich text line: plain text, or an inline sprite of the sheet by index.</summary>
public readonly record struct RichTextRun(string? Text, int SpriteIndex = -1)
{
    public bool IsSprite => Text is null;

    public static RichTextRun Sprite(int index) => new(null, index);
}
