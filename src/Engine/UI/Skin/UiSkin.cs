using LastBasement.Engine.Rendering;

namespace LastBasement.Engine.UI;

/// <summary>
/// The game's look for every screen: a dusk palette of deep blue-violet panels, warm lamp-light accents,
/// sickly green for gains and red for losses, bold dark outlines, a display font for titles and numbers
/// and a text font for body copy.
/// </summary>
public static class UiSkin
{
    public static readonly Color Outline = Color.FromHex("#1B1430");
    public static readonly Color Panel = Color.FromHex("#2A1E4A");
    public static readonly Color PanelDeep = Color.FromHex("#1F1638");
    public static readonly Color PanelLight = Color.FromHex("#3D2D66");
    public static readonly Color Accent = Color.FromHex("#FFC870");
    public static readonly Color AccentDeep = Color.FromHex("#D9963F");
    public static readonly Color Positive = Color.FromHex("#8BD35A");
    public static readonly Color Negative = Color.FromHex("#E6422E");
    public static readonly Color TextLight = Color.FromHex("#F4EEDC");
    public static readonly Color TextDim = Color.FromHex("#B7A9D6");
    public static readonly Color Disabled = Color.FromHex("#6B6280");
    public static readonly Color ShadowColor = new(8, 4, 20, 120);

    public const float TitleSize = 56f;
    public const float BodySize = 30f;
    public const float ButtonLabelSize = 36f;

    public static Font TitleFont => Font.Display;

    public static Font BodyFont => Font.Text;

    /// <summary>Dark ink on light faces (lamp buttons), warm white on dark ones (panel-coloured buttons).</summary>
    public static Color LabelOn(Color face) => 0.299f * face.R + 0.587f * face.G + 0.114f * face.B >= 140f ? Outline : TextLight;

    /// <summary>State tints for a button of <paramref name="face"/> colour drawn on a white sprite: lighter under the pointer, darker pressed, grey disabled.</summary>
    public static ColorBlock ButtonColors(Color face) => new(
        face,
        Color.Lerp(face, Color.White, 0.2f),
        Color.Lerp(face, Color.Black, 0.28f),
        Disabled.WithAlpha(220));
}
