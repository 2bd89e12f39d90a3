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

    /// <summary>How the simulated payment store answers: ok, cancel, fail or slow; the settings decide when absent.</summary>
    public string? Store { get; init; }

    /// <summary>Debug path: shows a rewarded ad as soon as one is loaded.</summary>
    public bool ShowRewarded { get; init; }

    /// <summary>Opens the widget gallery instead of the game.</summary>
    public bool Gallery { get; init; }

    /// <summary>Opens the widget gallery on the game's shared widgets.</summary>
    public bool GalleryShared { get; init; }

    /// <summary>Opens this battle stage directly instead of the start-up chain.</summary>
    public int? Battle { get; init; }

    /// <summary>The direct battle's difficulty; Normal when absent.</summary>
    public int? Difficulty { get; init; }

    /// <summary>In a direct battle, deploys survivors by itself.</summary>
    public bool Autoplay { get; init; }

    /// <summary>In a direct battle, the survivor ids of the five formation slots (−1 empty), for that run only.</summary>
    public IReadOnlyList<int>? Formation { get; init; }

    /// <summary>In a direct battle, the main and sub loadout ids of the three cards (−1 none), for that run only.</summary>
    public IReadOnlyList<(int Main, int Sub)>? Loadouts { get; init; }

    /// <summary>Shows the screens' debug controls: the battle's win and lose shortcuts.</summary>
    public bool DebugUi { get; init; }

    /// <summary>Starts on the title page (<c>--start-at top</c>) instead of the loading page.</summary>
    public bool StartAtTop { get; init; }

    /// <summary>A UI script file, or steps written inline and separated by ";".</summary>
    public string? UiScript { get; init; }

    /// <summary>Where the UI script's shots go; the data folder's screenshots/ when absent.</summary>
    public string? Shots { get; init; }

    /// <summary>Reads the options; a missing, malformed or out-of-range value throws <see cref="AppOptionException"/>.</summary>
    public static AppOptions Parse(IReadOnlyList<string> args)
    {
        var options = new AppOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var option = args[i];
            string Value() => i + 1 < args.Count ? args[++i] : throw new AppOptionException(option, "needs a value");
            int Number(int min, int max = int.MaxValue) => WholeNumber(option, Value(), min, max);
            string Path() => NonEmpty(option, Value());
            options = option switch
            {
                "--frames" => options with { Frames = Number(1) },
                "--screenshot" => options with { ScreenshotPath = Path() },
                "--data-dir" => options with { DataDir = Path() },
                "--seed" => options with { Seed = Number(int.MinValue) },
                "--ads" => options with { Ads = AdsMode(Value()) },
                "--store" => options with { Store = StoreMode(Value()) },
                "--show-rewarded" => options with { ShowRewarded = true },
                "--gallery" => options with { Gallery = true },
                "--gallery-shared" => options with { Gallery = true, GalleryShared = true },
                "--battle" => options with { Battle = Number(0) },
                "--difficulty" => options with { Difficulty = Number(0) },
                "--autoplay" => options with { Autoplay = true },
                "--formation" => options with { Formation = FormationIds(Value()) },
                "--loadouts" => options with { Loadouts = LoadoutPairs(Value()) },
                "--debug-ui" => options with { DebugUi = true },
                "--start-at" => options with { StartAtTop = StartAt(Value()) },
                "--ui-script" => options with { UiScript = Path() },
                "--shots" => options with { Shots = Path() },
                _ => throw new AppOptionException(option, "is not an option"),
            };
        }
        return options;
    }

    private static int WholeNumber(string option, string value, int min, int max) =>
        int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number) && number >= min && number <= max
            ? number
            : throw new AppOptionException(option, $"must be a whole number from {min} to {max}, not '{value}'");

    private static int[] FormationIds(string value)
    {
        var ids = value.Split(',').Select(id => WholeNumber("--formation", id.Trim(), -1, int.MaxValue)).ToArray();
        return ids.Length == 5 ? ids : throw new AppOptionException("--formation", $"takes five survivor ids, not '{value}'");
    }

    private static (int Main, int Sub)[] LoadoutPairs(string value)
    {
        var pairs = value.Split(',').Select(pair => pair.Split(':') is [var main, var sub]
            ? (WholeNumber("--loadouts", main.Trim(), -1, int.MaxValue), WholeNumber("--loadouts", sub.Trim(), -1, int.MaxValue))
            : throw new AppOptionException("--loadouts", $"takes MAIN:SUB pairs, not '{pair}'")).ToArray();
        return pairs.Length == 3 ? pairs : throw new AppOptionException("--loadouts", $"takes three MAIN:SUB pairs, not '{value}'");
    }

    private static string NonEmpty(string option, string value) =>
        value.Trim().Length > 0 ? value : throw new AppOptionException(option, "needs a path, not ''");

    private static string StoreMode(string value) =>
        SdkSettingsLoader.ParseStoreMode(value) is not null ? value : throw new AppOptionException("--store", $"must be ok, cancel, fail or slow, not '{value}'");

    private static bool StartAt(string value) =>
        value == "top" ? true : throw new AppOptionException("--start-at", $"must be top, not '{value}'");

    private static string AdsMode(string value) =>
        SdkSettingsLoader.ParseAdsMode(value) is not null ? value : throw new AppOptionException("--ads", $"must be ready, none, fail or slow, not '{value}'");
}
