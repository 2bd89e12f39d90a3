using LastBasement.Engine.Logging;

namespace LastBasement.Game.Shell.Widgets;

public static class NetworkUtils
{
    /// <summary>Opens the device's Wi-Fi settings where the platform has such a page; the desktop has none.</summary>
    public static void OpenSettings() => Log.Warning("Opening the Wi-Fi settings is not supported on this platform");
}
