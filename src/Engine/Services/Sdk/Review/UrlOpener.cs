using System.ComponentModel;
using System.Diagnostics;
using LastBasement.Engine.Logging;

namespace LastBasement.Engine.Services.Sdk.Review;

/// <summary>
/// Opens a web page in the desktop's browser. Only absolute http and https URLs pass, and the URL
/// goes to xdg-open as one argument without a shell, so a configured value cannot run anything else.
/// </summary>
internal sealed class UrlOpener
{
    private readonly Func<ProcessStartInfo, bool> _start;

    public UrlOpener()
        : this(StartProcess)
    {
    }

    internal UrlOpener(Func<ProcessStartInfo, bool> start) => _start = start;

    public bool Open(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning("Refusing to open \"{0}\": only http and https URLs are opened", url);
            return false;
        }
        var startInfo = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        startInfo.ArgumentList.Add(uri.AbsoluteUri);
        Log.Info("Opening {0}", uri.AbsoluteUri);
        return _start(startInfo);
    }

    private static bool StartProcess(ProcessStartInfo startInfo)
    {
        try
        {
            using var process = Process.Start(startInfo);
            return process is not null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            Log.Warning("Could not start {0}: {1}", startInfo.FileName, e.Message);
            return false;
        }
    }
}
