using LastBasement.Engine.Input;
using LastBasement.Engine.Services;
using LastBasement.Engine.Systems;

namespace LastBasement.Engine.Desktop;

/// <summary>
/// The desktop host: one engine loop driven once per window frame with the window's frame time, with the
/// Raylib mouse and keyboard, sound device (or the silent one) and renderer installed as its services.
/// </summary>
public static class DesktopGame
{
    /// <summary>
    /// Opens the window, installs the services, lets <paramref name="start"/> register and load the scenes,
    /// then runs until the window closes. <paramref name="wrapInput"/>, when given, puts a source of its own
    /// around the window's mouse and keyboard. Returns the process exit code: 1 when no window could be
    /// opened, else the code the run quit with.
    /// </summary>
    public static int Run(DesktopWindowSettings settings, AppServices services, Action<EngineServices> start,
        Func<IInputSource, IInputSource>? wrapInput = null)
    {
        var loop = new EngineLoop();
        loop.MakeCurrent();
        using var window = DesktopWindow.Open(settings, services);
        if (window is null)
        {
            return 1;
        }
        var engine = EngineServices.Install(loop, new EngineServicesOptions
        {
            InputSource = wrapInput is null ? window.InputSource : wrapInput(window.InputSource),
            AudioDevice = window.Audio,
            RenderBackend = window.Renderer,
        });
        loop.Clock.TargetFrameRate = services.TargetFrameRate;
        start(engine);
        window.Run(loop.RunFrame);
        loop.Quit();
        return services.ExitCode;
    }
}
