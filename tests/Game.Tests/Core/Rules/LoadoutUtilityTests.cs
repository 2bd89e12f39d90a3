/*
 * Checks how loadout values grow with level and what levelling up and ascending cost. Each test
 * gets its own fixture with the campaign tables and a fresh save, sets item amounts directly, and
 * calls LoadoutUtility. Outcomes are read from the user data and, for refusals, from the captured
 * log. Gold is the amount of item 0, which is also what UserStatus.GetGold returns.
 */
using LastBasement.Engine.Logging;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Data.Save.Records;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Rules;
using LastBasement.Game.Core.Services;

namespace LastBasement.Game.Tests.Core.Rules;

public sealed class LoadoutUtilityTests : IDisposable
{
    private readonly GameDataFixture _f = new GameDataFixture().WithCampaign();

    public LoadoutUtilityTests() => _f.LoadSaves();

    public void Dispose() => _f.Dispose();

    private static UserLoadoutData Zombard => UserLoadout.Instance.GetByLoadoutId(1)!;

    [Theory]
    [InlineData(1, 10f)]
    [InlineData(5, 20f)]
    public void Values_grow_by_their_increment_per_level(int level, float param1)
    {
        // The increment counts from level 1: four steps of 2.5 take 10 to 20 at level 5. The table
        // row must still read 10 afterwards, so the scaled values go into a separate object.
        var mechanic = LoadoutMechanicMaster.Instance.GetByMechanicId(1)!;
        Assert.Equal(param1, LoadoutUtility.GetFinalMechanicLoadout(level, mechanic).param_1);
        Assert.Equal(10f, mechanic.param_1);
        Assert.Equal(4f + level, LoadoutUtility.GetFinalResultLoadout(level, LoadoutResultMaster.Instance.GetByResultId(1)!).param_1);
    }

    [Theory]
    [InlineData(20, 10, true)]
    [InlineData(19, 10, false)]
    [InlineData(20, 9, false)]
    public void A_level_up_spends_its_gold_and_experience(int gold, int experience, bool levelsUp)
    {
        UserItem.Instance.GetByItemId(0)!.amount = gold;
        UserItem.Instance.GetByItemId(3)!.amount = experience;
        using var log = Log.Capture();
        LoadoutUtility.DoLevelUp(1);
        Assert.Equal(levelsUp ? 2 : 1, Zombard.level);
        // Lines that begin with "Saving" are left out so that only a refusal counts.
        Assert.Equal(levelsUp ? Array.Empty<string>() : new[] { "Not enough material to evolve" }, log.Infos.Where(i => !i.StartsWith("Saving", StringComparison.Ordinal)));
    }

    [Fact]
    public void Ascending_spends_gold_only()
    {
        UserItem.Instance.GetByItemId(0)!.amount = 150;
        LoadoutUtility.DoAscend(1);
        // Item 100 is at zero throughout, so the ascension needs none; the 50 gold left cannot pay
        // the next 100.
        Assert.Equal((2, 50, 0), (Zombard.ascend, UserStatus.Instance.GetGold(), UserItem.Instance.GetByItemId(100)!.amount));
        using var log = Log.Capture();
        LoadoutUtility.DoAscend(1);
        Assert.Equal(new[] { "Not enough gold to evolve" }, log.Infos);
    }

    [Fact]
    public void Both_operations_stop_at_their_caps()
    {
        Zombard.level = 100;
        Zombard.ascend = 5;
        // Ample gold makes sure that the caps, and not the price, cause both refusals.
        UserItem.Instance.GetByItemId(0)!.amount = 1000;
        using var log = Log.Capture();
        LoadoutUtility.DoLevelUp(1);
        LoadoutUtility.DoAscend(1);
        Assert.Equal(new[] { "Survivor is at max level", "Survivor is at max level" }, log.Infos);
        Assert.Equal(1000, UserStatus.Instance.GetGold());
    }
}
