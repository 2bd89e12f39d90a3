using LastBasement.Engine.Logging;

namespace LastBasement.Engine.Services;

/// <summary>
/// The application's services as the game sees them. The host reports the window size, applies the target
/// frame rate, takes screenshot requests and ends the run when a quit was requested.
/// </summary>
public sealed class AppServices
{
    public const int DefaultTargetFrameRate = 60;
    private readonly UrlOpener _urls;
    private readonly Func<bool> _reachable;
    private readonly Queue<string> _screenshots = new();
    private int _targetFrameRate = DefaultTargetFrameRate;

    public AppServices()
        : this(new UrlOpener(), NetworkReachability.IsInternetReachable)
    {
    }

    public AppServices(UrlOpener urls, Func<bool> reachable)
    {
        _urls = urls;
        _reachable = reachable;
    }

    /// <summary>The services of the running game.</summary>
    public static AppServices Current
    {
        get => EngineContext.Current.AppServices;
        set => EngineContext.Current.AppServices = value;
    }

    public string Identifier { get; init; } = "com.lastbasement.game";

    public int WindowWidth { get; private set; } = 1280;

    public int WindowHeight { get; private set; } = 720;

    /// <summary>Landscape when the window is at least as wide as it is tall.</summary>
    public ScreenOrientation Orientation => OrientationOf(WindowWidth, WindowHeight);

    public bool IsPortrait => Orientation == ScreenOrientation.Portrait;

    public bool InternetReachable => _reachable();

    /// <summary>Frames per second the host aims for; 0 or less means as fast as it can.</summary>
    public int TargetFrameRate
    {
        get => _targetFrameRate;
        set
        {
            if (_targetFrameRate != value)
            {
                _targetFrameRate = value;
                TargetFrameRateChanged?.Invoke(value);
            }
        }
    }

    public event Action<int>? TargetFrameRateChanged;

    public bool QuitRequested { get; private set; }

    /// <summary>The process exit code the host returns once the run ends: the first quit's, 0 by default.</summary>
    public int ExitCode { get; private set; }

    public static ScreenOrientation OrientationOf(int width, int height) =>
        width >= height ? ScreenOrientation.Landscape : ScreenOrientation.Portrait;

    public bool OpenUrl(string? url) => _urls.Open(url);

    public void Quit() => Quit(0);

    /// <summary>Ends the run with <paramref name="exitCode"/>; a later quit keeps the first one's code.</summary>
    public void Quit(int exitCode)
    {
        if (QuitRequested)
        {
            return;
        }
        Log.Info("Quit requested");
        QuitRequested = true;
        ExitCode = exitCode;
    }

    /// <summary>Asks for the next frame to be saved as a PNG; the folder is created when needed.</summary>
    public void CaptureScreenshot(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        _screenshots.Enqueue(Path.GetFullPath(path));
    }

    /// <summary>For the host: the next screenshot asked for, if any.</summary>
    public bool TryTakeScreenshotRequest(out string path) => _screenshots.TryDequeue(out path!);

    /// <summary>For the host: the window's size in pixels.</summary>
    public void SetWindowSize(int width, int height)
    {
        WindowWidth = width;
        WindowHeight = height;
    }
}
