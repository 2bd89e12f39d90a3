using System.Diagnostics;
using LastBasement.Engine.Logging;

namespace LastBasement.Engine.Services;

/// <summary>
/// Opens web links in the user's browser. Only absolute http and https URLs are opened, and the URL is handed
/// to xdg-open as one argument without a shell, so no text can turn into a command or a local file.
/// </summary>
public sealed class UrlOpener
{
    public const string Opener = "xdg-open";
    private readonly Action<ProcessStartInfo> _start;

    public UrlOpener()
        : this(StartProcess)
    {
    }

    /// <summary>Takes the process starter, so tests can see what would run.</summary>
    public UrlOpener(Action<ProcessStartInfo> start) => _start = start;

    public static bool IsOpenable(string? url, out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(url) || url.Any(char.IsControl)
            || !Uri.TryCreate(url, UriKind.Absolute, out var parsed)
            || (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps)
            || string.IsNullOrEmpty(parsed.Host))
        {
            return false;
        }
        uri = parsed;
        return true;
    }

    /// <summary>True when the browser was asked to open the URL; false, with a warning logged, when refused or failed.</summary>
    public bool Open(string? url)
    {
        if (!IsOpenable(url, out var uri))
        {
            Log.Warning("OpenUrl refused a link that is not an absolute http or https URL: {0}", url ?? "(null)");
            return false;
        }
        var start = new ProcessStartInfo(Opener) { UseShellExecute = false };
        start.ArgumentList.Add(uri!.AbsoluteUri);
        try
        {
            _start(start);
            return true;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning("OpenUrl could not start {0}: {1}", Opener, ex.Message);
            return false;
        }
    }

    private static void StartProcess(ProcessStartInfo start)
    {
        using var process = Process.Start(start);
    }
}
