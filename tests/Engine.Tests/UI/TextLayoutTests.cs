/*
 * Checks where text is broken, cut, coloured and aligned inside its box. NewText makes a 40 px
 * text on a fresh canvas, and a frame lays it out. The tests then read either the text's Pieces,
 * with offsets inside the box, or the draws in the render queue.
 */
using LastBasement.Engine.Rendering;
using LastBasement.Engine.UI;

namespace LastBasement.Engine.Tests.UI;

public sealed class TextLayoutTests : UiTest
{
    /// <summary>
    /// Twelve "a" take 12 × 22 = 264 px and overflow a 250 px box. Ten take 220 and leave room for
    /// the ellipsis, while eleven would leave only 8 px. A box 50 px high holds one line of 46, so
    /// truncated and ellipsized texts keep a single line.
    /// </summary>
    public static TheoryData<string, float, float, bool, TextOverflow, string> Layouts => new()
    {
        // text, box width, box height, wrap, overflow → pieces per line ("|" between lines)
        { "aaaa bbbb cccc", 1000, 100, true, TextOverflow.Overflow, "aaaa bbbb cccc" },
        { "aaaa bbbb cccc", 250, 100, true, TextOverflow.Overflow, "aaaa bbbb|cccc" },
        { "aaaa\nbbbb", 1000, 100, true, TextOverflow.Overflow, "aaaa|bbbb" },
        { "aaaa bbbb cccc dddd", 120, 50, true, TextOverflow.Truncate, "aaaa" },
        { "aaaa bbbb cccc dddd", 250, 50, true, TextOverflow.Ellipsis, "aaaa bbbb…" },
        { "aaaaaaaaaaaa", 250, 50, false, TextOverflow.Ellipsis, "aaaaaaaaaa…" },
        { "aaaaaaaaaaaa", 250, 50, false, TextOverflow.Overflow, "aaaaaaaaaaaa" },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Text_wraps_and_cuts_to_its_box(string value, float width, float height, bool wrap, TextOverflow overflow, string expected)
    {
        // 40 px glyphs: "a" is 22 px wide, a space 12 px, the line 46 px high.
        var text = NewText(value, width, height);
        text.Wrap = wrap;
        text.Overflow = overflow;

        Frame();

        Assert.Equal(expected, Lines(text));
    }

    [Fact]
    public void Coloured_runs_and_sprites_are_drawn_as_separate_pieces()
    {
        var icon = new Sprite("coin", Texture.Solid("coin"));
        var text = NewText("Gold <color=#8BD35A>+5</color> <sprite=0>", 1000, 100);
        text.SpriteSheet = new UiSpriteSheet([icon]);
        text.Color = Color.White;

        Frame();

        var texts = Enumerable.Range(0, Queue.UiCount).Select(i => Queue.UiEntries[i])
            .Where(e => e.Kind == DrawKind.Text).Select(e => Queue.GetText(e.Index)).ToArray();
        // The space between the runs is not part of either drawn text; it shows only in the
        // position of the second one.
        Assert.Equal(["Gold", "+5"], texts.Select(t => t.Text));
        Assert.Equal([Color.White, Color.FromHex("#8BD35A")], texts.Select(t => t.Color));
        Assert.True(texts[1].Position.X > texts[0].Position.X);
        var sprite = Queue.UiEntries.ToArray().Single(e => e.Kind == DrawKind.Sprite);
        Assert.Same(icon, Queue.GetSprite(sprite.Index).Sprite);
    }

    [Theory]
    [InlineData(Alignment.UpperLeft, 0f, 0f)]
    [InlineData(Alignment.MiddleCenter, 39f, 27f)]
    [InlineData(Alignment.LowerRight, 78f, 54f)]
    public void Alignment_places_the_block_in_its_box(Alignment alignment, float x, float y)
    {
        var text = NewText("aa", 122, 100);
        text.Alignment = alignment;

        Frame();

        Assert.Equal(x, text.Pieces[0].Offset.X, 2);
        // The piece sits 3 px below the top of its line, whatever the alignment.
        Assert.Equal(y + 3f, text.Pieces[0].Offset.Y, 2);
    }

    private Text NewText(string value, float width, float height)
    {
        var canvas = NewCanvas();
        var text = UiBuilder.Text(canvas.Transform, "text", value, size: 40f);
        text.Rect.Place(Alignment.UpperLeft, new System.Numerics.Vector2(10, -10), new System.Numerics.Vector2(width, height));
        return text;
    }

    /// <summary>
    /// Pieces with the same y offset form one line. Grouping keeps the order in which the lines
    /// first appear.
    /// </summary>
    private static string Lines(Text text) =>
        string.Join('|', text.Pieces.GroupBy(p => p.Offset.Y).Select(line => string.Concat(line.Select(p => p.Text))));
}
