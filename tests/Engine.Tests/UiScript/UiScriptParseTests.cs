/*
 * Checks how UI scripts are read from line arrays, inline text and files, and how errors name the
 * place. All cases use the built-in vocabulary, and no step is run. Lines are counted from 1 and
 * include skipped ones, while inline scripts count steps.
 */
using LastBasement.Engine.UiScript;

namespace LastBasement.Engine.Tests.UiScript;

/// <summary>Reading a script: the whole script fails before any step runs, naming the line that cannot be read.</summary>
public sealed class UiScriptParseTests
{
    [Theory]
    [InlineData("jump Home", "UI script line 2 (jump Home): unknown step 'jump'")]
    [InlineData("click", "UI script line 2 (click): '' is not a path")]
    [InlineData("click Home//Play", "UI script line 2 (click Home//Play): 'Home//Play' is not a path")]
    [InlineData("click Card#0", "UI script line 2 (click Card#0): 'Card#0' must end in #N")]
    [InlineData("drag Card1", "UI script line 2 (drag Card1): needs two paths")]
    [InlineData("wait", "UI script line 2 (wait): needs one screen identifier")]
    [InlineData("sleep soon", "UI script line 2 (sleep soon): needs a number of seconds")]
    [InlineData("frames 0", "UI script line 2 (frames 0): needs a whole number of frames from 1")]
    [InlineData("shot ../home", "UI script line 2 (shot ../home): needs a file name")]
    [InlineData("quit now", "UI script line 2 (quit now): takes no arguments")]
    public void A_line_that_cannot_be_read_is_named(string line, string message)
    {
        var ex = Assert.Throws<UiScriptSyntaxException>(() =>
            UiScriptSource.Parse(["wait Home", line, "quit"], UiScriptVocabulary.WithBuiltIns()));

        // Only the start is compared, so the message may go on after the reason.
        Assert.StartsWith(message, ex.Message);
    }

    [Fact]
    public void Blank_lines_and_comments_are_skipped_but_still_counted_as_lines()
    {
        var ex = Assert.Throws<UiScriptSyntaxException>(() =>
            UiScriptSource.Parse(["# open the shop", "", "wait Home", "jump"], UiScriptVocabulary.WithBuiltIns()));

        Assert.StartsWith("UI script line 4 (jump)", ex.Message);
    }

    [Fact]
    public void Inline_steps_split_on_semicolons_and_are_numbered_as_steps()
    {
        // Spaces around the semicolons are trimmed from the step text, and the # in PlayButton#2
        // is part of the path, not the start of a comment.
        var steps = UiScriptSource.Read(" wait Home ;click Home/PlayButton#2; drag A > B/C ; sleep 0.5; frames 3; shot home-1; quit", UiScriptVocabulary.WithBuiltIns());

        Assert.Equal(["wait Home", "click Home/PlayButton#2", "drag A > B/C", "sleep 0.5", "frames 3", "shot home-1", "quit"], steps.Select(s => s.Text));
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], steps.Select(s => s.Number));
        var ex = Assert.Throws<UiScriptSyntaxException>(() => UiScriptSource.Read("wait Home; hop", UiScriptVocabulary.WithBuiltIns()));
        // An inline script has no lines, so the error says step 2.
        Assert.StartsWith("UI script step 2 (hop)", ex.Message);
    }

    [Fact]
    public void A_file_holds_one_step_a_line()
    {
        // The random name keeps test runs at the same time from sharing a file.
        var file = Path.Combine(Path.GetTempPath(), $"lb-script-{Guid.NewGuid():N}.txt");
        File.WriteAllLines(file, ["# the shop", "wait Home", "", "click Home/PlayButton"]);
        try
        {
            // The same Read method takes inline text or a file path; given this existing file, it
            // reads the steps from its lines.
            var steps = UiScriptSource.Read(file, UiScriptVocabulary.WithBuiltIns());

            Assert.Equal(["wait Home", "click Home/PlayButton"], steps.Select(s => s.Text));
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void An_app_action_cannot_take_a_word_already_taken()
    {
        var vocabulary = UiScriptVocabulary.WithBuiltIns();

        // Assert.Throws wants exactly ArgumentException, so the test would fail if Add called the
        // factory and let its InvalidOperationException out.
        Assert.Throws<ArgumentException>(() => vocabulary.Add("click", _ => throw new InvalidOperationException()));
    }
}
