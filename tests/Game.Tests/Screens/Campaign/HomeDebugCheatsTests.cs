/*
 * Runs each debug shortcut of the home screen on the save that a new ShopScreens sets up, and
 * proves that the result reached disk. Grants are checked by reloading the user data, the other
 * shortcuts by parsing the JSON files through Read. The fixture has to exist before a cheat runs,
 * since the cheats act on the shared user data.
 */
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Screens.Campaign.Home;
using LastBasement.Game.Tests.Screens.Shop;
using Newtonsoft.Json.Linq;

namespace LastBasement.Game.Tests.Screens.Campaign;

/// <summary>The home debug panel's shortcuts on a fresh save, each read back from the files it writes.</summary>
public sealed class HomeDebugCheatsTests
{
    /// <summary>
    /// Pairs each cheat with a reader of the balance it raises. The readers are lambdas, so the
    /// user data is looked up when the test calls them, after the fixture is built.
    /// </summary>
    public static TheoryData<Action, Func<int>> Grants => new()
    {
        { HomeDebugCheats.AddGold, () => UserStatus.Instance.GetGold() },
        { HomeDebugCheats.AddExperience, () => UserStatus.Instance.GetExperience() },
    };

    [Theory]
    [MemberData(nameof(Grants))]
    public void A_grant_adds_ten_thousand_and_saves(Action cheat, Func<int> amount)
    {
        using var f = new ShopScreens();
        var before = amount();

        cheat();

        Assert.Equal(before + HomeDebugCheats.Amount, amount());
        Assert.True(File.Exists(f.DataFile("UserItemData.json")));
        // Reloads the user data from the files, so the second comparison tests what was saved and
        // not what was left in memory.
        Assert.True(f.Data.LoadAllUserData());
        Assert.Equal(before + HomeDebugCheats.Amount, amount());
    }

    [Fact]
    public void The_level_cheat_raises_the_saved_level_by_one()
    {
        using var f = new ShopScreens();
        var level = UserStatus.Instance.statusData.level;

        HomeDebugCheats.RaiseLevel();

        Assert.Equal(level + 1, (int)Read(f, "UserStatusData.json")["level"]!);
    }

    [Fact]
    public void The_survivor_cheat_unlocks_the_survivors_with_a_row_and_skips_the_one_without()
    {
        using var f = new ShopScreens();

        HomeDebugCheats.UnlockSurvivors();

        var survivors = Read(f, "UserSurvivorData.json");
        // Single also fails when a survivor has no record or two of them.
        Assert.All(new[] { 6, 7 }, id => Assert.True((bool)survivors.Single(s => (int)s["survivorId"]! == id)["owned"]!));
        Assert.DoesNotContain(survivors, s => (int)s["survivorId"]! == 8);
        Assert.Contains("Survivor 8 has no table row: the cheat skips it", f.Log.Warnings);
        // Errors about JSON files that failed to load are let through; any other error fails the
        // test.
        Assert.DoesNotContain(f.Log.Errors, e => !e.StartsWith("Failed to load JSON file", StringComparison.Ordinal));
    }

    [Fact]
    public void The_stage_cheat_clears_every_stage_on_normal_and_hard_and_leaves_nightmare()
    {
        using var f = new ShopScreens();

        HomeDebugCheats.ClearStages();

        var records = Read(f, "UserQuestStageData.json");
        // Stages 0 to 14 on two difficulties make 30 records, each of which must exist exactly
        // once and be cleared.
        for (var stage = 0; stage <= 14; stage++)
        {
            foreach (var difficulty in new[] { 1, 2 })
            {
                Assert.True((bool)records.Single(r => (int)r["stageId"]! == stage && (int)r["difficulty"]! == difficulty)["isClear"]!);
            }
        }
        // Records for difficulty 3 may exist, but none may be cleared.
        Assert.DoesNotContain(records, r => (int)r["difficulty"]! == 3 && (bool)r["isClear"]!);
        Assert.Equal(14, (int)Read(f, "UserStatusData.json")["currentQuestStageId"]!);
    }

    private static JToken Read(ShopScreens f, string file) => JToken.Parse(File.ReadAllText(f.DataFile(file)));
}
