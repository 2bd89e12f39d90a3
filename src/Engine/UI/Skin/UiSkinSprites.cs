using LastBasement.Engine.Rendering;

namespace LastBasement.Engine.UI;

/// <summary>
/// The skin's procedural sprites, painted once per process: white faces with the dark outline (tint them with
/// the palette), nine-sliced so they stretch to any size, and the soft shadow drawn under panels.
/// </summary>
public static class UiSkinSprites
{
    private static readonly Lazy<Sprite> PanelSprite = new(() => Face("ui_panel", 96, 96, 26f, 4f, 0f, 34));
    private static readonly Lazy<Sprite> ButtonSprite = new(() => Face("ui_button", 72, 72, 18f, 4f, 0.12f, 26));
    private static readonly Lazy<Sprite> PillSprite = new(() => Face("ui_pill", 64, 32, 16f, 3f, 0f, 15));
    private static readonly Lazy<Sprite> CircleSprite = new(() => Face("ui_circle", 64, 64, 32f, 4f, 0f, 0));
    private static readonly Lazy<Sprite> ShadowSprite = new(() => Shadow("ui_shadow", 128, 128, 26f, 18f, 56));
    private static readonly Lazy<Sprite> WhiteSprite = new(() => new Sprite("ui_white", Texture.Solid("ui_white")));

    /// <summary>Rounded panel, 26 px corners.</summary>
    public static Sprite Panel => PanelSprite.Value;

    /// <summary>Rounded button face with a shaded lower band.</summary>
    public static Sprite Button => ButtonSprite.Value;

    /// <summary>Fully rounded bar for sliders and meters.</summary>
    public static Sprite Pill => PillSprite.Value;

    /// <summary>Outlined disc for toggles and handles (not sliced).</summary>
    public static Sprite Circle => CircleSprite.Value;

    /// <summary>Soft shadow for under panels; its edges fade over 18 px.</summary>
    public static Sprite SoftShadow => ShadowSprite.Value;

    /// <summary>One white pixel: flat colour through the sprite path.</summary>
    public static Sprite White => WhiteSprite.Value;

    private static Sprite Face(string name, int width, int height, float radius, float outline, float shade, int border)
    {
        var texture = Texture.FromPixels(name, width, height, RoundedRectPainter.Face(width, height, radius, outline, shade));
        return new Sprite(name, texture, borders: border > 0 ? SliceBorders.All(border) : default);
    }

    private static Sprite Shadow(string name, int width, int height, float radius, float blur, int border)
    {
        var texture = Texture.FromPixels(name, width, height, RoundedRectPainter.SoftShadow(width, height, radius, blur));
        return new Sprite(name, texture, borders: SliceBorders.All(border));
    }
}
