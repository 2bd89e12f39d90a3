/*
 * Checks how markup is split into coloured text runs and sprite runs, and how it is stripped. Each
 * parsed run is turned into a short string by Describe, so that a table row can state the whole
 * result.
 */
using LastBasement.Engine.Rendering;
using LastBasement.Engine.UI;

namespace LastBasement.Engine.Tests.UI;

public sealed class RichTextTests
{
    /// <summary>
    /// Colours nest: closing the inner one returns to the outer. A colour without alpha gets FF,
    /// and one left open lasts to the end. Tags with a bad value, and a closing tag with nothing
    /// open, remain as plain text.
    /// </summary>
    public static TheoryData<string, string> Markup => new()
    {
        // source → runs as "text|colour" or "[sprite N|colour]"
        { "plain", "plain|-" },
        { "Lv <color=#79DE29>5</color> ➡ 6", "Lv |- 5|#79DE29FF  ➡ 6|-" },
        { "<color=#E6422E>-3</color>", "-3|#E6422EFF" },
        { "<color=#FF000080>a<color=#00FF00>b</color>c</color>", "a|#FF000080 b|#00FF00FF c|#FF000080" },
        { "cost <sprite=2> x3", "cost |- [sprite 2|-]  x3|-" },
        { "<color=#FFC870><sprite=0></color>", "[sprite 0|#FFC870FF]" },
        { "<b>bold</b> <size=3>", "<b>bold</b> <size=3>|-" },
        { "<color=red>x</color>", "<color=red>x</color>|-" },
        { "a </color> b", "a </color> b|-" },
        { "1 < 2 <color=#FFFFFF>ok", "1 < 2 |- ok|#FFFFFFFF" },
        { "<sprite=x>", "<sprite=x>|-" },
        { "Level {0} → {1}", "Level {0} → {1}|-" },
    };

    [Theory]
    [MemberData(nameof(Markup))]
    public void Tags_split_the_text_into_runs_and_unknown_tags_stay(string source, string expected)
    {
        var runs = new List<RichTextRun>();

        RichText.Parse(source, runs);

        Assert.Equal(expected, string.Join(' ', runs.Select(Describe)));
    }

    [Fact]
    public void Strip_removes_only_understood_tags()
    {
        Assert.Equal("Gold 5 <b>!</b>", RichText.Strip("Gold <color=#FFC870>5</color> <b>!</b>"));
    }

    private static string Describe(RichTextRun run)
    {
        // A run without a colour of its own shows "-", which keeps it apart from explicit white.
        var color = run.Color is { } c ? c.ToHex() : "-";
        return run.IsSprite ? $"[sprite {run.SpriteIndex}|{color}]" : $"{run.Text}|{color}";
    }
}
