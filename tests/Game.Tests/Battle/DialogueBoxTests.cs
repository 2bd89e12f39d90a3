/*
 * Tests the speech bubble of a unit in two respects: the timing of a plain line, driven by host
 * time, and the image size that a sized line gets from its text.
 */
using LastBasement.Engine;
using LastBasement.Game.Battle.Units;

namespace LastBasement.Game.Tests.Battle;

public sealed class DialogueBoxTests : BattleTest
{
    private readonly UnitDialogueBox _box;

    public DialogueBoxTests() => _box = new SceneObject("bubble").AddComponent<UnitDialogueBox>();

    [Fact]
    public void A_line_holds_two_seconds_fades_until_three_then_hides_and_a_second_line_is_ignored()
    {
        _box.SetTextDialogue("battle_dialog_unit_on_field_1");
        var shown = _box.Text;
        Host.RunFor(1f);
        // The refused line must not restart the clock either, or the bubble would still be opaque
        // at 2.5 s.
        _box.SetTextDialogue("battle_dialog_unit_on_field_2");
        Assert.Equal(shown, _box.Text);
        Host.RunFor(1.5f);
        // At 2.5 s the fade from 2 s to 3 s is half done, so alpha is near 0.5.
        Assert.InRange(_box.ImageColor.W, 0.4f, 0.6f);
        Host.RunFor(0.6f);
        Assert.Equal((false, false, ""), (_box.isActive, _box.ImageShown, _box.Text));
    }

    /// <summary>
    /// Each line of text adds 1.1 to the height, while the width stays at 1.54.
    /// </summary>
    [Theory]
    [InlineData("one line", 1.1f)]
    [InlineData("two\nlines", 2.2f)]
    public void A_sized_bubble_grows_with_its_text(string text, float height)
    {
        _box.SetTextDialogueWithSize(text);
        Assert.Equal(1.54f, _box.ImageSize.X, 3);
        Assert.Equal(height, _box.ImageSize.Y, 3);
    }
}
