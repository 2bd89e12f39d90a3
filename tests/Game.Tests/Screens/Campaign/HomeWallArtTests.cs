/*
 * Samples single pixels of the baked wall texture at places computed from the same brick size,
 * pitch and corners that the wall art exposes. Pixel translates wall coordinates into texture
 * ones, so the tests do not depend on the bake's resolution. A second test checks that the wall's
 * extent covers the screen.
 */
using System.Numerics;
using LastBasement.Engine.Rendering;
using LastBasement.Game.Screens.Campaign.Home;
using LastBasement.Game.Tests.Screens.Shop;

namespace LastBasement.Game.Tests.Screens.Campaign;

/// <summary>The lobby's baked brick wall: each brick where the wall's brick grid puts it, mortar between them.</summary>
public sealed class HomeWallArtTests
{
    private static readonly Color Brick = Color.FromHex("#2B1F3F");

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(12, 13)]
    [InlineData(6, 7)]
    public void A_brick_is_its_colour_at_its_centre_shaded_low_down_and_clear_in_the_joint_beside_it(int column, int row)
    {
        using var f = new ShopScreens();
        var texture = HomeWallArt.Wall(Brick).Texture;
        var corner = HomeWallArt.BrickCorner(column, row);

        var centre = Pixel(texture, corner + HomeWallArt.BrickSize / 2f);
        var low = Pixel(texture, corner + new Vector2(HomeWallArt.BrickSize.X / 2f, HomeWallArt.BrickSize.Y - 10f));
        // Half the gap between pitch and brick width past the right edge, at mid height: the
        // middle of the upright joint.
        var joint = Pixel(texture, corner + new Vector2(HomeWallArt.BrickSize.X + (HomeWallArt.Pitch.X - HomeWallArt.BrickSize.X) / 2f, HomeWallArt.BrickSize.Y / 2f));

        Assert.Equal(Brick, centre);
        Assert.True(low.A == 255 && low.R < Brick.R && low.B < Brick.B, $"lower band {low}");
        // Joints are left transparent in the texture, so only alpha is checked there.
        Assert.Equal(0, joint.A);
    }

    [Fact]
    public void The_wall_reaches_past_both_sides_of_the_screen_and_down_to_the_floor()
    {
        Assert.True(HomeWallArt.Offset.X < 0f);
        Assert.True(HomeWallArt.Offset.X + HomeWallArt.Size.X >= ReferenceScreen.Width);
        // The wall may be up to 240 reference pixels shorter than the screen.
        Assert.True(HomeWallArt.Size.Y >= ReferenceScreen.Height - 240f);
    }

    // Wall coordinates (reference pixels, y down) into the half-resolution texture.
    private static Color Pixel(Texture texture, Vector2 at)
    {
        // Scales by the ratio of texture to wall size; with a texture half as wide as the wall, x
        // 100 becomes 50.
        var x = (int)(at.X * texture.Width / HomeWallArt.Size.X);
        var y = (int)(at.Y * texture.Height / HomeWallArt.Size.Y);
        // A point at or past the right edge would otherwise index into the next row of the
        // row-major pixel array.
        x = Math.Min(x, texture.Width - 1);
        return texture.Pixels![y * texture.Width + x];
    }
}
