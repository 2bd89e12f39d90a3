using System.Diagnostics;
using LastBasement.Engine.Logging;
using LastBasement.Engine.Services;
using LastBasement.Engine.Services.Sdk.Review;

namespace LastBasement.Engine.Tests.Sdk;

public sealed class StoreReviewTests
{
    private readonly List<ProcessStartInfo> _started = new();

    /// <summary>
    /// The start is recorded before the delegate throws, so a failed start still leaves an entry in
    /// _started and can be told from a launch that never got that far.
    /// </summary>
    private StoreReviewStandIn Review(string url, bool requestFails = false, bool startWorks = true) =>
        new(requestFails, url, new UrlOpener(info =>
        {
            _started.Add(info);
            if (!startWorks)
            {
                throw new InvalidOperationException("no browser");
            }
        }));

    [Fact]
    public void Without_a_store_url_the_flow_succeeds_and_only_logs()
    {
        using var log = Log.Capture();
        var review = Review("");

        var request = review.RequestReviewFlow();
        var error = review.LaunchReviewFlow(request.Info!);

        Assert.Null(request.Error);
        Assert.Null(error);
        Assert.Empty(_started);
        Assert.Contains(log.Infos, m => m.Contains("no store page URL", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("https://store.example/app?id=1&x=2", "https://store.example/app?id=1&x=2")]
    [InlineData("http://store.example/a b", "http://store.example/a%20b")]
    public void A_web_url_is_handed_to_xdg_open_as_one_argument_without_a_shell(string url, string argument)
    {
        var error = Review(url).LaunchReviewFlow(Review(url).RequestReviewFlow().Info!);

        Assert.Null(error);
        var started = Assert.Single(_started);
        Assert.Equal("xdg-open", started.FileName);
        Assert.False(started.UseShellExecute);
        Assert.Equal(new[] { argument }, started.ArgumentList);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("--help")]
    [InlineData("store.example/app")]
    [InlineData("ftp://store.example/app")]
    public void Anything_but_an_absolute_web_url_is_refused(string url)
    {
        using var log = Log.Capture();
        var review = Review(url);

        var error = review.LaunchReviewFlow(review.RequestReviewFlow().Info!);

        Assert.NotNull(error);
        Assert.Empty(_started);
        Assert.Single(log.Warnings);
    }

    [Fact]
    public void A_failed_request_a_reused_info_and_a_failed_start_are_errors()
    {
        Assert.NotNull(Review("", requestFails: true).RequestReviewFlow().Error);
        Assert.Null(Review("", requestFails: true).RequestReviewFlow().Info);

        var review = Review("https://store.example/app", startWorks: false);
        var info = review.RequestReviewFlow().Info!;
        Assert.NotNull(review.LaunchReviewFlow(info));
        // The failed first launch has used up the info: this second one returns an error without
        // reaching the delegate, which is why _started holds one entry and not two.
        Assert.NotNull(review.LaunchReviewFlow(info));
        Assert.Single(_started);
    }
}
