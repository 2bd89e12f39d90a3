/*
 * Checks that NumberText.Of drops single-precision noise: 0.15f * 100f comes out as 15.000001,
 * which must read "15". The current culture is switched to invariant for the call, so that 0.5
 * gets a dot, and restored in the finally.
 */
using System.Globalization;
using LastBasement.Game.Screens.Collection.Common;
using Xunit;

namespace LastBasement.Game.Tests.Screens.Collection.Common;

public sealed class NumberTextTests
{
    [Theory]
    [InlineData(0.15f, 100f, "15")]
    [InlineData(0.3f, 100f, "30")]
    [InlineData(0.005f, 100f, "0.5")]
    [InlineData(1.5f, 1f, "1.5")]
    public void Single_precision_products_read_in_seven_significant_digits(float value, float factor, string expected)
    {
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            Assert.Equal(expected, NumberText.Of(value * factor));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }
}
