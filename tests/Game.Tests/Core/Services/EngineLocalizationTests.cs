/*
 * Checks that EngineLocalization accepts the languages it lists, keeps the current one when asked
 * for another, and gives an unknown key back as its own text.
 */
using LastBasement.Engine.Logging;
using LastBasement.Game.Core.Services;

namespace LastBasement.Game.Tests.Core.Services;

public sealed class EngineLocalizationTests
{
    private readonly EngineLocalization _texts = new();

    [Theory]
    [InlineData("English", "English")]
    [InlineData("Spanish", "Spanish")]
    [InlineData("Klingon", "English")]
    [InlineData("../English", "English")]
    public void Only_a_shipped_language_can_be_chosen(string asked, string current)
    {
        using var log = Log.Capture();
        _texts.CurrentLanguage = asked;
        Assert.Equal(current, _texts.CurrentLanguage);
        // A refused name logs an error. The whole name has to match: "../English" is refused
        // although it ends in a listed language.
        Assert.Equal(asked != current, log.Errors.Any());
    }

    [Fact]
    public void Texts_follow_the_language_and_a_missing_key_is_its_own_text()
    {
        Assert.Equal(new[] { "English", "Spanish" }, _texts.Languages);
        var english = _texts.Get("stat_meleedmg");
        _texts.CurrentLanguage = "Spanish";
        Assert.NotEqual(english, _texts.Get("stat_meleedmg"));
        Assert.Equal("no_such_key", _texts.Get("no_such_key"));
    }
}
