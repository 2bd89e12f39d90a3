using System.Numerics;
using LastBasement.Engine.Logging;
using Raylib_cs;

namespace LastBasement.Engine.Desktop;

/// <summary>The game's window: a resizable Raylib window that shows the 1920×1080 reference screen letterboxed.</summary>
public sealed class DesktopWindow
{
    public const string Title = "Last Basement";
    private readonly DesktopWindowSettings _settings;

    public DesktopWindow(DesktopWindowSettings settings) => _settings = settings;

    public int RunDemo()
    {
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, Title);
        Raylib.SetTargetFPS(60);
        var frame = 0;
        while (!Raylib.WindowShouldClose())
        {
            frame++;
            var t = (float)Raylib.GetTime();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(32, 24, 58, 255));
            for (var i = 0; i < 6; i++)
            {
                var x = 200 + i * 160 + MathF.Sin(t * 2 + i) * 30;
                Raylib.DrawCircleV(new Vector2(x, 400), 40, new Color(120 + i * 20, 200 - i * 15, 90, 255));
            }
            Raylib.DrawText(Title, 40, 40, 48, new Color(255, 200, 120, 255));
            Raylib.EndDrawing();
            if (_settings.QuitAfterFrames is { } limit && frame >= limit)
            {
                break;
            }
        }
        if (_settings.ScreenshotPath is { } path)
        {
            SaveScreenshot(path);
        }
        Raylib.CloseWindow();
        return 0;
    }

    private static void SaveScreenshot(string path)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        var image = Raylib.LoadImageFromScreen();
        if (!Raylib.ExportImage(image, full))
        {
            Log.Error("Screenshot could not be written to {0}", full);
        }
        Raylib.UnloadImage(image);
    }
}
