/*
 * Checks how AppOptions.Parse turns the --formation text into five slot numbers and the --loadouts
 * text into three pairs, and that it throws on a wrong count, a non-number, a -2 or a missing
 * colon.
 */
namespace LastBasement.App.Tests.Options;

public sealed class BattleOptionTests
{
    [Fact]
    public void A_formation_and_loadout_pairs_are_read_for_the_run()
    {
        var options = AppOptions.Parse(["--battle", "2", "--formation", "0,3,-1,-1,7", "--loadouts", "0:-1,4:3,-1:-1"]);
        Assert.Equal([0, 3, -1, -1, 7], options.Formation);
        Assert.Equal([(0, -1), (4, 3), (-1, -1)], options.Loadouts);
    }

    /// <summary>
    /// Whatever exception type Parse throws is accepted.
    /// </summary>
    [Theory]
    [InlineData("--formation", "0,1,2")]
    [InlineData("--formation", "0,1,2,3,x")]
    [InlineData("--formation", "0,1,2,3,-2")]
    [InlineData("--loadouts", "0:1,2:3")]
    [InlineData("--loadouts", "0-1,2:3,4:5")]
    public void A_malformed_override_is_refused(string option, string value) =>
        Assert.ThrowsAny<Exception>(() => AppOptions.Parse(["--battle", "0", option, value]));
}
