/*
 * Fixes the width and height in pixels for the icon families; IconFactory passes one of these
 * pairs with a key, and its Bake step makes a canvas of that size and a texture from it.
 */
namespace LastBasement.Game.Core.Art;

/// <summary>The pixel size each family of icon keys is baked at.</summary>
public static class IconSizes
{
    /// <summary>
    /// Bake keys its canvases by size, so the families that are 128 by 128 draw on one shared
    /// canvas, cleared before each icon.
    /// </summary>
    public static readonly (int Width, int Height) PortraitSmall = (128, 128);
    public static readonly (int Width, int Height) PortraitMedium = (256, 256);
    public static readonly (int Width, int Height) PortraitLarge = (320, 480);
    public static readonly (int Width, int Height) EnemySmall = (128, 128);
    public static readonly (int Width, int Height) EnemyLarge = (320, 480);
    public static readonly (int Width, int Height) Group = (128, 128);
    public static readonly (int Width, int Height) Role = (96, 96);
    public static readonly (int Width, int Height) Skill = (128, 128);
    public static readonly (int Width, int Height) Loadout = (192, 192);
    public static readonly (int Width, int Height) Item = (128, 128);
    public static readonly (int Width, int Height) Product = (256, 256);
    public static readonly (int Width, int Height) Feature = (384, 256);
    public static readonly (int Width, int Height) Difficulty = (128, 128);
    public static readonly (int Width, int Height) StageDetail = (640, 360);
}
