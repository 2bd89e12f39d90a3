using LastBasement.Engine.Rendering;
using LastBasement.Engine.Services.Sdk.Ads;

namespace LastBasement.Game.Core.Sdk.Presentation;

/// <summary>The colours and draw order shared by the SDK overlays; they draw above every screen.</summary>
public static class OverlayPalette
{
    public const int SortingOrder = 30000;

    public static readonly Color Dim = Color.FromHex("#0B0812").WithAlpha(225);
    public static readonly Color Panel = Color.FromHex("#2A2140");
    public static readonly Color PanelEdge = Color.FromHex("#F2C46D");
    public static readonly Color Ink = Color.FromHex("#F6EEDF");
    public static readonly Color Muted = Color.FromHex("#A99BC4");
    public static readonly Color Accept = Color.FromHex("#3E8E5A");
    public static readonly Color Decline = Color.FromHex("#7A3344");
    public static readonly Color Neutral = Color.FromHex("#4A3D66");
    public static readonly Color Reward = Color.FromHex("#7CE08A");

    /// <summary>A colour the ad SDKs report, as the renderer takes it.</summary>
    public static Color Of(AdColor color) => new(color.R, color.G, color.B, color.A);
}
