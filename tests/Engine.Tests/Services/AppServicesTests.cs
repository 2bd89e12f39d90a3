/*
 * Exercises the window, screenshot, frame rate and quit state that AppServices holds, calling it
 * directly with no engine running. xUnit builds a new instance of the class for each case, so no
 * test sees state left by another.
 */
using LastBasement.Engine.Services;

namespace LastBasement.Engine.Tests.Services;

public sealed class AppServicesTests
{
    /// <summary>
    /// The start delegate throws, so an OpenUrl that gets as far as the browser fails; the last
    /// test relies on that to get false back.
    /// </summary>
    private readonly AppServices _services = new(new UrlOpener(_ => throw new InvalidOperationException("no browser here")), () => true);

    /// <summary>
    /// A square window, 800 by 800, counts as landscape; portrait needs the height to exceed the
    /// width.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, ScreenOrientation.Landscape)]
    [InlineData(800, 800, ScreenOrientation.Landscape)]
    [InlineData(720, 1280, ScreenOrientation.Portrait)]
    public void Orientation_follows_the_window_aspect(int width, int height, ScreenOrientation expected)
    {
        _services.SetWindowSize(width, height);

        Assert.Equal(expected, _services.Orientation);
        Assert.Equal(expected == ScreenOrientation.Portrait, _services.IsPortrait);
    }

    [Fact]
    public void Screenshot_requests_are_taken_once_in_order_as_full_paths()
    {
        _services.CaptureScreenshot("shots/a.png");
        _services.CaptureScreenshot("/tmp/b.png");

        Assert.True(_services.TryTakeScreenshotRequest(out var first));
        Assert.True(_services.TryTakeScreenshotRequest(out var second));
        Assert.False(_services.TryTakeScreenshotRequest(out _));
        Assert.Equal(Path.GetFullPath("shots/a.png"), first);
        Assert.Equal("/tmp/b.png", second);
    }

    [Fact]
    public void Target_frame_rate_changes_reach_the_host_once()
    {
        var applied = new List<int>();
        _services.TargetFrameRateChanged += applied.Add;

        _services.TargetFrameRate = 120;
        // Setting the same value again raises no event, so the list still holds a single 120.
        _services.TargetFrameRate = 120;

        Assert.Equal([120], applied);
    }

    [Fact]
    public void A_browser_that_fails_to_start_is_reported_not_thrown()
    {
        Assert.False(_services.OpenUrl("https://example.com"));
        _services.Quit();
        Assert.True(_services.QuitRequested);
    }
}
