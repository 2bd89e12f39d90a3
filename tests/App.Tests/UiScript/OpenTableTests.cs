/*
 * Checks how the text of an open step becomes a call on the navigation service. The first test
 * goes straight to NavigationOpenTable.Parse and compares the chosen operation and its filled-in
 * arguments. The second sends bad text through AppScript.Read, which also covers the prefix naming
 * the step. Neither test runs an operation.
 */
using LastBasement.App.UiScript;
using LastBasement.Engine.UiScript;

namespace LastBasement.App.Tests.UiScript;

/// <summary>The <c>open</c> table: operations of the navigation service by name, with whole-number and true/false arguments.</summary>
public sealed class OpenTableTests
{
    /// <summary>
    /// The last column is the values joined by commas, defaults included. A null prints as nothing,
    /// so "4," stands for two values, the second one blank.
    /// </summary>
    [Theory]
    [InlineData("OpenUnitIntroModal(3)", "OpenUnitIntroModal", "3")]
    [InlineData("OpenStageSelectPage( 2 , 3 )", "OpenStageSelectPage", "2,3")]
    [InlineData("OpenStageSelectPage", "OpenStageSelectPage", "-1,1")]
    [InlineData("OpenSurvivorDetailPage(4)", "OpenSurvivorDetailPage", "4,")]
    [InlineData("BattleFinishTriggered(true, 0, 1)", "BattleFinishTriggered", "True,0,1,True")]
    [InlineData("PopToHomePage()", "PopToHomePage", "Main,Main")]
    public void An_operation_takes_its_written_arguments_and_the_defaults_of_the_rest(string text, string name, string arguments)
    {
        var (operation, values) = NavigationOpenTable.Parse(text);

        Assert.Equal(name, operation.Name);
        Assert.Equal(arguments, string.Join(",", values));
    }

    [Theory]
    [InlineData("OpenNowhere", "'OpenNowhere' is not an operation the open table accepts (")]
    [InlineData("IsContainPage", "'IsContainPage' is not an operation")]
    [InlineData("OpenItemReceiveModal", "'OpenItemReceiveModal' is not an operation")]
    [InlineData("OpenUnitIntroModal", "OpenUnitIntroModal takes (int unitId)")]
    [InlineData("OpenUnitIntroModal(1, 2)", "OpenUnitIntroModal takes (int unitId)")]
    [InlineData("OpenUnitIntroModal(three)", "'three' is not a value for unitId")]
    [InlineData("OpenUnitIntroModal(3", "'OpenUnitIntroModal(3' lacks its closing ')'")]
    [InlineData("OpenSurvivorSortModal(1)", "OpenSurvivorSortModal takes ()")]
    public void A_line_the_table_cannot_call_fails_when_the_script_is_read(string text, string message)
    {
        // The bad step comes second, after a valid wait, so the message has to count to step 2.
        // The error comes from reading, before any step runs.
        var ex = Assert.Throws<UiScriptSyntaxException>(() => AppScript.Read($"wait LoadingPage; open {text}"));

        Assert.StartsWith($"UI script step 2 (open {text}): ", ex.Message);
        Assert.Contains(message, ex.Message);
    }
}
