/*
 * Checks how Engine.Localization picks texts from one JSON file per language. The constructor
 * writes two language files into a temporary content folder, points AppPaths at that folder and
 * resets the static localization state, so each test reads these files and begins in English;
 * Dispose removes the folder.
 */
using LastBasement.Engine.Platform;

namespace LastBasement.Engine.Tests.Localization;

public sealed class LocalizationTests : IDisposable
{
    private readonly string _content = Directory.CreateTempSubdirectory("content").FullName;

    public LocalizationTests()
    {
        var folder = Directory.CreateDirectory(Path.Combine(_content, "Localization")).FullName;
        File.WriteAllText(Path.Combine(folder, "English.json"), """{ "Bubble_1": "Hold the line!" }""");
        File.WriteAllText(Path.Combine(folder, "Vietnamese.json"), """{ "Bubble_1": "Giữ vững!" }""");
        AppPaths.OverrideContentRoot(_content);
        // Localization is static and outlives a test, so without the reset a language set by one
        // test could carry over into the next.
        Engine.Localization.Reset();
    }

    public void Dispose() => Directory.Delete(_content, recursive: true);

    [Fact]
    public void Texts_come_from_the_current_language_file()
    {
        Assert.Equal(new[] { "English", "Vietnamese" }, Engine.Localization.Languages);
        Assert.Equal("Hold the line!", Engine.Localization.Get("Bubble_1"));

        Engine.Localization.CurrentLanguage = "Vietnamese";

        Assert.Equal("Giữ vững!", Engine.Localization.Get("Bubble_1"));
    }

    [Theory]
    [InlineData("Klingon")]
    [InlineData("../English")]
    public void An_unknown_language_is_refused_and_the_current_one_stays(string language)
    {
        // The setter is expected to refuse with a single logged error, so the log is captured
        // before the assignment.
        using var log = Logging.Log.Capture();

        Engine.Localization.CurrentLanguage = language;

        Assert.Equal("English", Engine.Localization.CurrentLanguage);
        Assert.Single(log.Errors);
    }

    [Fact]
    public void A_missing_key_warns_and_gives_the_key()
    {
        using var log = Logging.Log.Capture();

        Assert.Equal("Bubble_404", Engine.Localization.Get("Bubble_404"));
        Assert.Single(log.Warnings);
    }
}
