namespace LastBasement.Engine.Desktop;

public sealed record DesktopWindowSettings(int? QuitAfterFrames, string? ScreenshotPath);
