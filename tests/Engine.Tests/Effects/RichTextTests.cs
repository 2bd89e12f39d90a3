/*
 * Parses lines into text and sprite runs against a small two-sprite sheet, and checks the sword in
 * the built-in icon sheet. A tag becomes a sprite run only when it is closed and resolves to a
 * sprite of the sheet; otherwise it stays in the text as written.
 */
using LastBasement.Engine.Effects.Popups;
using LastBasement.Engine.Rendering;

namespace LastBasement.Engine.Tests.Effects;

public sealed class RichTextTests
{
    private static readonly SpriteSheet Sheet = new SpriteSheet("test")
        .Add(16, "sword", new Sprite("sword", Texture.Solid("a")))
        .Add(3, "coin", new Sprite("coin", Texture.Solid("b")));

    [Theory]
    [InlineData("+<sprite=16>", "+|#16")]
    [InlineData("<sprite=16>", "#16")]
    [InlineData("<sprite=3> x <sprite=16>", "#3| x |#16")]
    [InlineData("a<sprite name=sword>b", "a|#16|b")]
    [InlineData("<sprite name=\"coin\">", "#3")]
    [InlineData("<sprite=\"16\">", "#16")]
    [InlineData("plain", "plain")]
    [InlineData("<b>bold</b>", "<b>bold</b>")]
    [InlineData("<sprite=x>", "<sprite=x>")]
    [InlineData("<sprite name=nope>!", "<sprite name=nope>!")]
    [InlineData("+<sprite=16", "+<sprite=16")]
    [InlineData("", "")]
    public void Lines_split_into_text_and_sprite_runs(string line, string expected)
    {
        var runs = new List<RichTextRun>();

        RichText.Parse(line, Sheet, runs);

        // Runs are flattened to one string, with # before a sprite index and | between runs, so a
        // split in the wrong place shows up as a misplaced bar.
        Assert.Equal(expected, string.Join("|", runs.Select(r => r.IsSprite ? $"#{r.SpriteIndex}" : r.Text)));
    }

    [Fact]
    public void The_built_in_sheet_holds_the_sword_at_16_by_index_and_name()
    {
        Assert.True(BuiltInIcons.Sheet.TryGet(BuiltInIcons.Sword, out var sword));
        Assert.True(BuiltInIcons.Sheet.TryGetIndex("sword", out var index));
        Assert.Equal(16, index);
        var pixels = sword.Texture.Pixels!;
        Assert.Contains(pixels, p => p.A == 255);
        // A clear first pixel beside opaque ones elsewhere rules out a solid block.
        Assert.Equal(0, pixels[0].A);
    }
}
