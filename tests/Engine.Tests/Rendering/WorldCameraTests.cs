/*
 * Checks the camera's mappings between world, screen and viewport. The screen is the 1920 × 1080
 * reference with y pointing down, while world and viewport y point up, so a sign error shows as
 * soon as a point leaves the centre. ViewHeight sets how many world units fit from top to bottom.
 */
using System.Numerics;
using LastBasement.Engine.Rendering;

namespace LastBasement.Engine.Tests.Rendering;

public sealed class WorldCameraTests
{
    public static TheoryData<float, float, float, float, float> Cameras => new()
    {
        // camera x, camera y, view height, world x, world y
        { 0f, 0f, 10f, 0f, 0f },
        { 0f, 0f, 10f, 3.5f, -2.25f },
        { 12f, -4f, 10f, 20f, 1f },
        { -3f, 2f, 6.5f, -8f, 7f },
        { 0f, 0f, 40f, 100f, 100f },
    };

    [Theory]
    [MemberData(nameof(Cameras))]
    public void World_to_screen_and_back_is_the_same_point(float cx, float cy, float viewHeight, float x, float y)
    {
        var camera = new WorldCamera { Position = new Vector2(cx, cy), ViewHeight = viewHeight };

        // Going there and back proves that the two mappings are inverses, not that either is
        // right; the tests with fixed points below do that.
        var back = camera.ScreenToWorld(camera.WorldToScreen(new Vector2(x, y)));

        Assert.Equal(x, back.X, 3);
        Assert.Equal(y, back.Y, 3);
        var viewport = camera.WorldToViewportPoint(new Vector2(x, y));
        var fromViewport = camera.ViewportToWorldPoint(viewport);
        Assert.Equal(x, fromViewport.X, 3);
        Assert.Equal(y, fromViewport.Y, 3);
    }

    [Fact]
    public void The_camera_centre_is_the_screen_centre_and_world_up_is_screen_up()
    {
        var camera = new WorldCamera { Position = new Vector2(5f, 5f), ViewHeight = 10f };

        Assert.Equal(new Vector2(960f, 540f), camera.WorldToScreen(new Vector2(5f, 5f)));
        // 1080 pixels over 10 units give 108 per unit, so 5 units above the centre is 540 pixels
        // up, at the top edge, y = 0.
        Assert.Equal(new Vector2(960f, 0f), camera.WorldToScreen(new Vector2(5f, 10f)));
        Assert.Equal(108f, camera.PixelsPerUnit);
    }

    /// <summary>
    /// A view 20 high is 20 × 16 / 9 = 35.5556 wide, so its edges lie 17.7778 to each side.
    /// Viewport (0, 0) is the bottom left corner.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -17.7778f, -10f)]
    [InlineData(1f, 1f, 17.7778f, 10f)]
    [InlineData(0.5f, 0.5f, 0f, 0f)]
    public void Viewport_corners_are_the_edges_of_the_view(float vx, float vy, float wx, float wy)
    {
        var camera = new WorldCamera { ViewHeight = 20f };

        var world = camera.ViewportToWorldPoint(new Vector2(vx, vy));

        Assert.Equal(wx, world.X, 3);
        Assert.Equal(wy, world.Y, 3);
    }

    [Fact]
    public void Zoom_scales_the_view_height()
    {
        var camera = new WorldCamera { Zoom = 2f };

        // ViewHeight reads back with the zoom applied, so zoom 2 shows half the world height. Zero
        // is refused, as no finite scale could fit it to the screen.
        Assert.Equal(WorldCamera.DefaultViewHeight / 2f, camera.ViewHeight);
        Assert.Throws<ArgumentOutOfRangeException>(() => camera.ViewHeight = 0f);
    }
}
