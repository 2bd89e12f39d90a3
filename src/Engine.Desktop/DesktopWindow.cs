using System.Globalization;
using LastBasement.Engine.Audio;
using LastBasement.Engine.Logging;
using LastBasement.Engine.Platform;
using LastBasement.Engine.Services;
using Raylib_cs;

namespace LastBasement.Engine.Desktop;

/// <summary>
/// The game's window: a resizable Raylib window showing the 1920×1080 reference screen letterboxed, with the
/// mouse as the pointer, the keyboard, and sound when a device opens. F12 saves a screenshot in the data folder.
/// </summary>
public sealed class DesktopWindow : IDisposable
{
    public const string Title = "Last Basement";
    private readonly DesktopWindowSettings _settings;
    private readonly AppServices _services;

    private DesktopWindow(DesktopWindowSettings settings, AppServices services, RaylibRenderBackend renderer, IAudioDevice audio)
    {
        _settings = settings;
        _services = services;
        Renderer = renderer;
        Audio = audio;
        InputSource = new RaylibInputSource(() => Renderer.Letterbox);
        _services.TargetFrameRateChanged += Raylib.SetTargetFPS;
    }

    public RaylibRenderBackend Renderer { get; }

    public IAudioDevice Audio { get; }

    /// <summary>The mouse and keyboard, in reference-screen coordinates.</summary>
    public RaylibInputSource InputSource { get; }

    public long FrameCount { get; private set; }

    /// <summary>Opens the window, or returns none (with an error logged) when no display is available.</summary>
    public static DesktopWindow? Open(DesktopWindowSettings settings, AppServices services)
    {
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(settings.Width, settings.Height, Title);
        if (!Raylib.IsWindowReady())
        {
            Log.Error("The window could not be opened");
            return null;
        }
        Raylib.SetWindowMinSize(320, 180);
        // Escape belongs to the game (back and close), not to Raylib.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(services.TargetFrameRate);
        return new DesktopWindow(settings, services, new RaylibRenderBackend(), RaylibAudioDevice.OpenOrSilent());
    }

    /// <summary>
    /// Runs frames until the window closes, a quit is requested or the frame limit is reached. Each frame the
    /// letterbox follows the window, screenshot requests reach the renderer, then <paramref name="frame"/> runs
    /// with the real frame time: it samples input, updates, plays sound and renders through the engine.
    /// </summary>
    public void Run(Action<float> frame)
    {
        while (!Raylib.WindowShouldClose() && !_services.QuitRequested)
        {
            var deltaSeconds = Raylib.GetFrameTime();
            Renderer.UpdateLetterbox();
            _services.SetWindowSize(Renderer.WindowWidth, Renderer.WindowHeight);
            if (Raylib.IsKeyPressed(KeyboardKey.F12))
            {
                _services.CaptureScreenshot(ScreenshotInDataFolder());
            }
            FrameCount++;
            var last = _settings.QuitAfterFrames is { } limit && FrameCount >= limit;
            if (last && _settings.ScreenshotPath is { } path)
            {
                _services.CaptureScreenshot(path);
            }
            while (_services.TryTakeScreenshotRequest(out var requested))
            {
                Renderer.RequestScreenshot(requested);
            }
            frame(deltaSeconds);
            if (last)
            {
                break;
            }
        }
    }

    public void Dispose()
    {
        _services.TargetFrameRateChanged -= Raylib.SetTargetFPS;
        Audio.Dispose();
        Renderer.Dispose();
        Raylib.CloseWindow();
    }

    private static string ScreenshotInDataFolder()
    {
        var name = "screenshot-" + DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture) + ".png";
        return Path.Combine(AppPaths.PersistentDataPath, "screenshots", name);
    }
}
