/*
 * Checks how a stored rarity becomes a tier and a star count. Two scales are accepted, 0 to 2 and
 * 4 to 6, and the second maps down by four: 5 gives tier 1 and 5 stars. Accepted values must log
 * no warning.
 */
using LastBasement.Engine.Logging;
using LastBasement.Game.Shell.Widgets.Cards;
using Xunit;

namespace LastBasement.Game.Tests.Shell.Widgets.Cards;

public sealed class CardTierTests
{
    [Theory]
    [InlineData(0, 0, 4)]
    [InlineData(1, 1, 5)]
    [InlineData(2, 2, 6)]
    [InlineData(4, 0, 4)]
    [InlineData(5, 1, 5)]
    [InlineData(6, 2, 6)]
    public void A_stored_rarity_reads_as_its_tier_with_tier_plus_four_stars(int rarity, int tier, int stars)
    {
        using var log = Log.Capture();
        Assert.Equal((tier, stars), (CardTier.Of(rarity), CardTier.Stars(rarity)));
        Assert.Empty(log.Warnings);
    }

    /// <summary>
    /// 3 lies in the gap between the scales and goes to the top tier, 2, as 9 does; -1 goes to 0.
    /// </summary>
    [Theory]
    [InlineData(3, 2)]
    [InlineData(9, 2)]
    [InlineData(-1, 0)]
    public void A_rarity_outside_both_scales_is_clamped_with_a_warning_naming_it(int rarity, int tier)
    {
        using var log = Log.Capture();
        Assert.Equal(tier, CardTier.Of(rarity));
        Assert.Contains(log.Warnings, line => line.Contains($"rarity {rarity}", StringComparison.Ordinal));
    }
}
