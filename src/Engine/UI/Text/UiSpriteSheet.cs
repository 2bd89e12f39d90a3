using LastBasement.Engine.Rendering;

namespace LastBasement.Engine.UI;

/// <summary>The sprites texts show inline with <c>&lt;sprite=N&gt;</c>, by index. <see cref="Default"/> serves texts without a sheet of their own.</summary>
public sealed class UiSpriteSheet(IReadOnlyList<Sprite> sprites)
{
    public static UiSpriteSheet? Default
    {
        get => EngineContext.Current.DefaultSpriteSheet;
        set => EngineContext.Current.DefaultSpriteSheet = value;
    }

    public int Count => sprites.Count;

    public Sprite? Get(int index) => index >= 0 && index < sprites.Count ? sprites[index] : null;
}
