using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.Rendering.Raster;
using LastBasement.Engine.UI;

namespace LastBasement.Game.Screens.Campaign.Home;

/// <summary>
/// The lobby's brick wall baked into one texture on first load: a couple of hundred separate brick images made the
/// home page slow to open. Half resolution; drawn stretched over <see cref="Size"/> from <see cref="Offset"/>.
/// </summary>
public static class HomeWallArt
{
    public const string Key = "Textures/tex_ui_home_brick_wall";
    public const int Rows = 14;
    public const int Columns = 13;
    public static readonly Vector2 BrickSize = new(150f, 56f);
    public static readonly Vector2 Pitch = new(160f, 64f);

    /// <summary>Odd rows start half a brick to the left, so the wall begins that far off screen.</summary>
    public static readonly Vector2 Offset = new(-Pitch.X / 2f, 0f);

    public static readonly Vector2 Size = new(Columns * Pitch.X, Rows * Pitch.Y);

    private const float Scale = 0.5f;
    private const float Corner = 18f;
    private const float OutlineWidth = 4f;
    // The shaded lower band of the skin's button face, in pixels from the brick's bottom edge.
    private const float ShadeBand = 20f;
    private const float Shade = 0.88f;

    public static Sprite Wall(Color brick)
    {
        var assets = EngineLoop.Require().Assets;
        if (!assets.Contains(Key))
        {
            assets.Register(Key, () => Bake(brick));
        }
        return assets.Load<Sprite>(Key);
    }

    /// <summary>The top-left corner of a brick in wall coordinates (y down).</summary>
    public static Vector2 BrickCorner(int column, int row) => new(column * Pitch.X - (row % 2) * Pitch.X / 2f - Offset.X, row * Pitch.Y);

    private static Sprite Bake(Color brick)
    {
        var canvas = new RasterCanvas((int)(Size.X * Scale), (int)(Size.Y * Scale));
        canvas.Clear(Color.Transparent);
        // The skin's faces are white tinted by the wall colour: the ink and the shade are tinted alike.
        var outline = UiSkin.Outline.Multiply(brick);
        var shaded = Color.FromFloats(brick.R / 255f * Shade, brick.G / 255f * Shade, brick.B / 255f * Shade);
        var band = 1f - ShadeBand / BrickSize.Y;
        var inset = new Vector2(OutlineWidth, OutlineWidth);
        for (var row = 0; row < Rows; row++)
        {
            for (var column = 0; column < Columns; column++)
            {
                var top = BrickCorner(column, row) * Scale;
                var bottom = top + BrickSize * Scale;
                var paint = RasterPaint.Linear(top, top with { Y = bottom.Y },
                    new GradientStop(0f, brick), new GradientStop(band - 0.001f, brick), new GradientStop(band, shaded), new GradientStop(1f, shaded));
                // The outline is stroked on the edge: inset by half its width so it stays inside the brick.
                var shape = RasterShape.RoundedBox((top + bottom) / 2f, (BrickSize - inset) * Scale, (Corner - OutlineWidth / 2f) * Scale);
                canvas.Draw(shape, RasterStyle.Outlined(paint, outline, OutlineWidth * Scale));
            }
        }
        return new Sprite(Key, canvas.ToTexture(Key));
    }
}
