/*
 * Pins down which strings UrlOpener will open and how it starts the opener program. The start
 * delegate only collects the ProcessStartInfo in _started, so a refusal shows as an empty list and
 * a launch as one entry.
 */
using System.Diagnostics;
using LastBasement.Engine.Logging;
using LastBasement.Engine.Services;

namespace LastBasement.Engine.Tests.Services;

public sealed class UrlOpenerTests
{
    private readonly List<ProcessStartInfo> _started = new();

    /// <summary>
    /// On Unix a rooted path such as /home/player/.bashrc parses as an absolute file URI, so being
    /// absolute is not enough: the scheme has to be checked as well.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("file:///etc/passwd")]
    [InlineData("/home/player/.bashrc")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/file")]
    [InlineData("example.com")]
    [InlineData("--help")]
    [InlineData("http://")]
    [InlineData("https://example.com/\nrm -rf ~")]
    [InlineData("market://details?id=com.lastbasement.game")]
    public void Refuses_anything_but_absolute_http_urls(string? url)
    {
        var opener = new UrlOpener(_started.Add);
        using var log = Log.Capture();

        Assert.False(opener.Open(url));

        Assert.Empty(_started);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.StartsWith("OpenUrl refused", StringComparison.Ordinal));
    }

    /// <summary>
    /// The argument is the normalised URL: a space becomes %20, scheme and host go to lower case
    /// and a bare host gains a slash. The $(id) stays plain text because no shell reads it.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/invite", "https://example.com/invite")]
    [InlineData("http://example.com/a b?x=1;y=$(id)", "http://example.com/a%20b?x=1;y=$(id)")]
    [InlineData("HTTPS://Example.com", "https://example.com/")]
    public void Opens_http_urls_as_one_argument_without_a_shell(string url, string argument)
    {
        var opener = new UrlOpener(_started.Add);

        Assert.True(opener.Open(url));

        var start = Assert.Single(_started);
        Assert.Equal(UrlOpener.Opener, start.FileName);
        Assert.False(start.UseShellExecute);
        Assert.Equal([argument], start.ArgumentList);
    }
}
