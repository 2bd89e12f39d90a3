/*
 * Checks hex colour parsing, the refusal of malformed text, and fading.
 */
using LastBasement.Engine.Rendering;

namespace LastBasement.Engine.Tests.Rendering;

public sealed class ColorTests
{
    /// <summary>
    /// Six digits imply alpha 255, eight carry their own (80 is 128), and three are doubled, so 0f0
    /// reads as 00ff00.
    /// </summary>
    [Theory]
    [InlineData("#FF8800", 255, 136, 0, 255)]
    [InlineData("ff880080", 255, 136, 0, 128)]
    [InlineData("#0f0", 0, 255, 0, 255)]
    public void Parses_hex(string hex, int r, int g, int b, int a) =>
        Assert.Equal(new Color((byte)r, (byte)g, (byte)b, (byte)a), Color.FromHex(hex));

    /// <summary>
    /// The last row has six characters after the #, so a length check alone would accept it.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("#12345")]
    [InlineData("#GG0000")]
    [InlineData("#+12345")]
    public void Rejects_malformed_hex(string hex) => Assert.False(Color.TryFromHex(hex, out _));

    /// <summary>
    /// Alpha is scaled by 1 - fade: 200 × 0.5 = 100. A fade above 1 stops at 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 200)]
    [InlineData(0.5f, 100)]
    [InlineData(1f, 0)]
    [InlineData(3f, 0)]
    public void Fade_takes_alpha_away(float fade, int alpha) =>
        Assert.Equal(alpha, new Color(10, 20, 30, 200).Faded(fade).A);
}
