/*
 * Checks that the wait-moment step takes names joined by a plus sign, ignoring outer spaces, and
 * refuses "victory" or an empty argument with a syntax error.
 */
using LastBasement.App.UiScript;
using LastBasement.Engine.UiScript;

namespace LastBasement.App.Tests.UiScript;

public sealed class WaitMomentStepTests
{
    [Theory]
    [InlineData("aiming", true)]
    [InlineData(" enemy-skill+loadout ", true)]
    [InlineData("victory", false)]
    [InlineData("", false)]
    public void Only_the_battle_moments_are_steps(string args, bool accepted)
    {
        // Kept as a delegate so that Assert.Throws can make the failing call itself.
        var parse = () => WaitMomentStep.Parse(args);
        if (accepted)
        {
            Assert.NotNull(parse());
        }
        else
        {
            Assert.Throws<UiScriptSyntaxException>(parse);
        }
    }
}
