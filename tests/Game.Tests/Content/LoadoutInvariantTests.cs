using Newtonsoft.Json.Linq;

namespace LastBasement.Game.Tests.Content;

public sealed class LoadoutInvariantTests
{
    private static readonly IReadOnlyList<JObject> Loadouts = ShippedContent.Rows("Loadout");

    public static TheoryData<int> LoadoutIds() => new(ShippedContent.Rows("Loadout").Select(r => r.Int("loadoutId")));

    /// <summary>Loadout id i runs the battle's mechanic i and picks side effect i, so ids are 0-5.</summary>
    [Fact]
    public void LoadoutsAreTheSixBattleSlots() =>
        Assert.Equal(Enumerable.Range(0, 6), Loadouts.Select(l => l.Int("loadoutId")).Order());

    [Theory]
    [MemberData(nameof(LoadoutIds))]
    public void MechanicResultAndAscendRowsResolve(int loadoutId)
    {
        var loadout = Loadouts.Single(l => l.Int("loadoutId") == loadoutId);
        Assert.Contains(ShippedContent.Rows("LoadoutMechanic"), m => m.Int("mechanicId") == loadout.Int("mechanicId"));
        Assert.Contains(ShippedContent.Rows("LoadoutResult"), r => r.Int("resultId") == loadout.Int("resultId"));
        var stages = ShippedContent.Rows("LoadoutAscend").Where(a => a.Int("loadoutId") == loadoutId).Select(a => a.Int("stage")).Order();
        Assert.Equal([1, 2, 3, 4, 5], stages);
    }

    /// <summary>A level-up charges the row of the current level, offered below the ascend stage's cap.</summary>
    [Theory]
    [MemberData(nameof(LoadoutIds))]
    public void LevelUpRowsCoverEveryLevelBelowTheTopCap(int loadoutId)
    {
        var upgradeId = Loadouts.Single(l => l.Int("loadoutId") == loadoutId).Int("upgradeId");
        var top = ShippedContent.Rows("LoadoutAscend").Where(a => a.Int("loadoutId") == loadoutId).Max(a => a.Int("levelLimit"));
        var levels = ShippedContent.Rows("LoadoutUpgrade").Where(u => u.Int("upgradeId") == upgradeId).Select(u => u.Int("level")).ToHashSet();
        var missing = Enumerable.Range(1, top - 1).Where(l => !levels.Contains(l)).ToList();
        Assert.Empty(missing);
    }

    /// <summary>The player's basement scales mechanic and result row 5 for its free school bus.</summary>
    [Fact]
    public void SchoolBusRowsExist()
    {
        Assert.Contains(ShippedContent.Rows("LoadoutMechanic"), m => m.Int("mechanicId") == 5);
        Assert.Contains(ShippedContent.Rows("LoadoutResult"), r => r.Int("resultId") == 5);
    }

    /// <summary>The overload salvo has positions for at most ten side effects.</summary>
    [Fact]
    public void OverloadSalvoStaysWithinItsPositions()
    {
        var overload = ShippedContent.Rows("LoadoutMechanic").Single(m => m.Int("mechanicId") == 4);
        var top = ShippedContent.Rows("LoadoutAscend").Max(a => a.Int("levelLimit"));
        for (var level = 1; level <= top; level++)
        {
            var share = (float)(overload.Float("param_1") + overload.Float("increment_1") * (level - 1));
            var each = (float)(overload.Float("param_2") + overload.Float("increment_2") * (level - 1));
            Assert.InRange((int)(share / each), 1, 10);
        }
    }
}
