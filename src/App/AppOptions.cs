using System.Globalization;
using LastBasement.Engine.Services.Sdk;

namespace LastBasement.App;

/// <summary>Command-line options of the game.</summary>
public sealed record AppOptions
{
    public int? Frames { get; init; }

    public string? ScreenshotPath { get; init; }

    public string? DataDir { get; init; }

    public int? Seed { get; init; }

    /// <summary>How the simulated ad network answers: ready, none, fail or slow; the settings decide when absent.</summary>
    public string? Ads { get; init; }

    /// <summary>Debug path: shows a rewarded ad as soon as one is loaded.</summary>
    public bool ShowRewarded { get; init; }

    /// <summary>Opens the widget gallery instead of the game.</summary>
    public bool Gallery { get; init; }

    /// <summary>Opens the widget gallery on the game's shared widgets.</summary>
    public bool GalleryShared { get; init; }

    /// <summary>Opens this battle stage directly instead of the start-up chain.</summary>
    public int? Battle { get; init; }

    public int Difficulty { get; init; } = 1;

    /// <summary>In a direct battle, deploys survivors by itself.</summary>
    public bool Autoplay { get; init; }

    /// <summary>A UI script file, or steps written inline and separated by ";".</summary>
    public string? UiScript { get; init; }

    /// <summary>Where the UI script's shots go; the data folder's screenshots/ when absent.</summary>
    public string? Shots { get; init; }

    public static AppOptions Parse(IReadOnlyList<string> args)
    {
        var options = new AppOptions();
        for (var i = 0; i < args.Count; i++)
        {
            string Value() => i + 1 < args.Count ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            options = args[i] switch
            {
                "--frames" => options with { Frames = int.Parse(Value(), CultureInfo.InvariantCulture) },
                "--screenshot" => options with { ScreenshotPath = Value() },
                "--data-dir" => options with { DataDir = Value() },
                "--seed" => options with { Seed = int.Parse(Value(), CultureInfo.InvariantCulture) },
                "--ads" => options with { Ads = AdsMode(Value()) },
                "--show-rewarded" => options with { ShowRewarded = true },
                "--gallery" => options with { Gallery = true },
                "--gallery-shared" => options with { Gallery = true, GalleryShared = true },
                "--battle" => options with { Battle = int.Parse(Value(), CultureInfo.InvariantCulture) },
                "--difficulty" => options with { Difficulty = int.Parse(Value(), CultureInfo.InvariantCulture) },
                "--autoplay" => options with { Autoplay = true },
                "--ui-script" => options with { UiScript = Value() },
                "--shots" => options with { Shots = Value() },
                _ => throw new ArgumentException($"Unknown option {args[i]}"),
            };
        }
        return options;
    }

    private static string AdsMode(string value) =>
        SdkSettingsLoader.ParseAdsMode(value) is not null ? value : throw new ArgumentException($"--ads must be ready, none, fail or slow, not '{value}'");
}
