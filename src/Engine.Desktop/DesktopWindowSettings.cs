namespace LastBasement.Engine.Desktop;

/// <summary>How the window runs: a frame limit and a last-frame screenshot serve the smoke test.</summary>
public sealed record DesktopWindowSettings(int? QuitAfterFrames, string? ScreenshotPath)
{
    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;
}
