/*
 * Checks the text helpers: placeholder filling, percentage scaling, the remaining subscription
 * time and skill descriptions. The fixture supplies the tables, the settable clock and the
 * localization hook that the last two depend on. Number formatting follows the thread's culture,
 * so it is pinned for each test and put back in Dispose.
 */
using System.Globalization;
using LastBasement.Engine.Logging;
using LastBasement.Game.Core.Rules;

namespace LastBasement.Game.Tests.Core.Rules;

public sealed class StringUtilityTests : IDisposable
{
    private readonly GameDataFixture _f = new GameDataFixture().WithCampaign();
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the culture from before
    /// the switch.
    /// </summary>
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    public StringUtilityTests() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

    public void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        _f.Dispose();
    }

    /// <summary>
    /// Arguments are filled from index 0 up to the number of placeholders. "{1} only" has one
    /// placeholder, so only {0} is tried and {1} stays. Float noise is rounded away, as 15.000001
    /// shows.
    /// </summary>
    [Theory]
    [InlineData("Deal {0} damage for {1}s", new object[] { 25, 1.5f }, "Deal 25 damage for 1.5s")]
    [InlineData("{0} + {0}", new object[] { 3 }, "3 + 3")]
    [InlineData("{1} only", new object[] { 1, 2 }, "{1} only")]
    [InlineData("no placeholder", new object[] { 1 }, "no placeholder")]
    [InlineData("{0} and {1}", new object[0], "{0} and {1}")]
    [InlineData("{0}%", new object[] { 15.000001f }, "15%")]
    public void Placeholders_are_filled_up_to_their_count(string format, object[] args, string expected) =>
        Assert.Equal(expected, StringUtility.FormatString(format, args));

    [Fact]
    public void Data_types_scale_percentages()
    {
        // Type 1 multiplies by 100 and type 0 passes the value through.
        Assert.Equal((25f, 0.25f, 300, 3), (StringUtility.ApplyDataType(0.25f, 1), StringUtility.ApplyDataType(0.25f, 0), StringUtility.ApplyDataType(3, 1), StringUtility.ApplyDataType(3, 0)));
        // Repeated indexes count again and {x} does not count, which gives 3.
        Assert.Equal(3, StringUtility.CountPlaceholders("{0} {12} {0} {x}"));
    }

    [Theory]
    [InlineData(15, 40, "3 days 9 hours")]
    [InlineData(0, 10, "3 days 24 hours")]
    public void The_subscription_end_counts_the_hours_to_midnight(int hour, int minute, string text)
    {
        // 72 hours make 3 days. At 15:40 midnight is 8 hours 20 minutes away and shows as 9; at
        // 00:10 it shows as 24.
        _f.Clock.Now = new DateTime(2026, 3, 10, hour, minute, 0);
        Assert.Equal(text, StringUtility.TimeToEndSubscription(72));
    }

    [Fact]
    public void A_skill_description_is_filled_from_its_rows()
    {
        // Replaces the localization that the fixture's constructor installed; the template comes
        // from here, the numbers from the skill rows.
        Game.Core.Services.CoreHooks.Localization = new Descriptions();
        Assert.Equal("20 for 3s then 50", StringUtility.GetSkillDescription(10007, 1));
        Assert.Equal("15", StringUtility.GetSkillDescription(10000, 1));
        using var log = Log.Capture();
        Assert.Equal("", StringUtility.GetSkillDescription(5, 2));
        Assert.Equal(new[] { "SkillUnit data with SkillId 5 and Level 2 not found!" }, log.Errors);
    }

    private sealed class Descriptions : Game.Core.Services.ILocalization
    {
        public IReadOnlyList<string> Languages { get; } = new[] { "English" };

        public string CurrentLanguage { get; set; } = "English";

        public string Get(string key) => key switch
        {
            "skill_description_10007" => "{0} for {1}s then {2}",
            "skill_description_10000" => "{0}",
            _ => key,
        };
    }
}
