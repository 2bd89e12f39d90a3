/*
 * Compares a complete skill description at level 1 with the exact English sentence, so a change to
 * the shipped rows, the shipped text or the filling code shows up here.
 */
using System.Globalization;
using LastBasement.Game.Core.Rules;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Tests.Content;

namespace LastBasement.Game.Tests.Core.Shipped;

/// <summary>The skill descriptions a player reads, filled from the shipped rows and the shipped English texts.</summary>
public sealed class ShippedSkillDescriptionTests : IDisposable
{
    private readonly GameDataFixture _f = new GameDataFixture().WithShippedContent();
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the culture that Dispose
    /// must put back.
    /// </summary>
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    public ShippedSkillDescriptionTests()
    {
        // Fixes number formatting, so the expected text does not depend on the machine's regional
        // settings.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CoreHooks.Localization = new ShippedEnglish();
    }

    public void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        _f.Dispose();
    }

    [Theory]
    [InlineData(10008, "Each shot may ricochet for 60% damage. Critical chance +10%. Enemies below 15% health are finished off at once, below 30% by every fourth shot; bosses below 5%, below 10% by every fourth shot.")]
    public void A_description_names_the_numbers_of_the_rows_it_describes(int skillId, string text) =>
        Assert.Equal(text, StringUtility.GetSkillDescription(skillId, 1));

    private sealed class ShippedEnglish : ILocalization
    {
        public IReadOnlyList<string> Languages { get; } = ["English"];

        public string CurrentLanguage { get; set; } = "English";

        /// <summary>
        /// A key without a text comes back as itself.
        /// </summary>
        public string Get(string key) => (string?)ShippedContent.Languages["English"][key] ?? key;
    }
}
