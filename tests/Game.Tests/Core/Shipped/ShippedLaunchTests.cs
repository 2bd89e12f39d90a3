/*
 * Runs the loading page's start-up against the shipped content and checks what it leaves in
 * memory, on disk and in the log. Launch is the shared path: it loads the user files, then the
 * local settings, saves both when the player is new, and applies volume and language. One test
 * starts with no saved files, the next launches twice and compares the files, and the last drives
 * the settings file directly after a launch. The tables must be loaded before Launch, because the
 * starting records are compared with their rows.
 */
using System.Text.RegularExpressions;
using LastBasement.Engine.Logging;
using LastBasement.Game.Core.Data;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Rules;
using LastBasement.Game.Core.Services;

namespace LastBasement.Game.Tests.Core.Shipped;

/// <summary>The start-up of the loading page on the shipped content: tables, user files, local settings.</summary>
public sealed partial class ShippedLaunchTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so a first launch here cannot find
    /// files saved by another test.
    /// </summary>
    private readonly GameDataFixture _f = new();

    public ShippedLaunchTests() => CoreHooks.Localization = new EngineLocalization();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Evaluated afresh on each use, giving the path in the fixture's data folder for each
    /// registered user file.
    /// </summary>
    private IEnumerable<string> UserFiles => GameData.UserFiles.Select(u => _f.DataFile(u.Name));

    [Fact]
    public void The_first_start_up_loads_everything_without_a_miss_and_writes_the_starting_records()
    {
        // Capture starts before the content is loaded, so table errors and warnings would also
        // fail this test.
        using var log = Log.Capture();
        _f.WithShippedContent();
        Launch();

        // The only errors are the files a first launch cannot find yet.
        Assert.All(log.Errors, e => Assert.StartsWith("Failed to load JSON file: ", e, StringComparison.Ordinal));
        // One miss for each user file plus one for the local settings file.
        Assert.Equal(GameData.UserFiles.Count + 1, log.Errors.Count());
        Assert.Empty(log.Warnings);
        Assert.All(UserFiles.Append(_f.DataFile("/LocalSettingData.json")), path => Assert.True(File.Exists(path), path));

        // Comparing whole id sequences checks order as well as content: one user record for each
        // master row, in table order.
        Assert.Equal(ItemMaster.Instance.Rows.Select(r => r.id), UserItem.Instance.itemDataList.Select(i => i.itemId));
        Assert.All(UserItem.Instance.itemDataList, i => Assert.Equal(0, i.amount));
        Assert.Equal(SurvivorMaster.Instance.Rows.Select(r => r.survivorId), UserSurvivor.Instance.survivorDataList.Select(s => s.survivorId));
        Assert.Equal(new[] { Constant.DefaultSurvivorId }, UserSurvivor.Instance.survivorDataList.Where(s => s.owned).Select(s => s.survivorId));
        Assert.Equal(LoadoutMaster.Instance.Rows.Select(r => r.loadoutId), UserLoadout.Instance.loadoutDataList.Select(l => l.loadoutId));
        Assert.Equal(ShopProductMaster.Instance.Rows.Select(r => r.limitBuy), UserShop.Instance.shopDataList.Select(s => s.remain));
        Assert.Equal(16, UserTutorial.Instance.tutorialDataList.Count(t => t.isNew));
        // A new player has just stage 0, at difficulties 1, 2 and 3.
        Assert.Equal(new[] { (0, 1), (0, 2), (0, 3) }, UserQuestStage.Instance.questStageDataList.Select(q => (q.stageId, q.difficulty)));
        Assert.Equal(Constant.DefaultSurvivorId, FormationUtility.GetSurvivorIdAt(0));
        Assert.False(UserStatus.Instance.statusData.isNew);
        Assert.Equal(("English", 1f, 1f), (LocalSetting.Instance.setting!.language, RuntimeData.Instance!.SettingConfig.music, RuntimeData.Instance.SettingConfig.volume));
    }

    [Fact]
    public void A_second_start_up_rewrites_every_file_identically_but_the_stamped_dates()
    {
        _f.WithShippedContent();
        Launch();
        // ToDictionary reads the texts at once, before the second launch overwrites the files.
        var first = UserFiles.ToDictionary(p => p, File.ReadAllText);
        _f.Clock.Advance(TimeSpan.FromHours(3));

        using var log = Log.Capture();
        _f.LoadTables();
        Launch();

        Assert.Empty(log.Errors);
        Assert.Empty(log.Warnings);
        foreach (var (path, before) in first)
        {
            var after = File.ReadAllText(path);
            // The pattern accepts an empty run of digits too, so a date that was blank before and
            // stamped after still compares equal. Both sides become the same marker, and the
            // remaining text must match exactly.
            Assert.Equal(Stamp().Replace(before, "<date>"), Stamp().Replace(after, "<date>"));
        }
        // The loop masks this field, so the new stamp is checked here against the advanced clock.
        Assert.Equal("20260310130000", UserStatus.Instance.statusData.lastLogin);
    }

    [Fact]
    public void The_saved_language_is_applied_and_an_unknown_one_falls_back_to_English()
    {
        _f.WithShippedContent();
        Launch();
        LocalSetting.Instance.setting!.language = "Spanish";
        // Saving and loading again sends the language through the file, not just through memory.
        _f.Data.SaveAllLocalData();
        _f.Data.LoadAllLocalData();
        CoreHooks.Localization.CurrentLanguage = LocalSetting.Instance.setting.language!;
        Assert.Equal("Spanish", CoreHooks.Localization.CurrentLanguage);
        Assert.NotEqual(Content.ShippedContent.Languages["English"]["stat_meleedmg"]!.ToString(), CoreHooks.Localization.Get("stat_meleedmg"));

        // Written straight to disk, bypassing the save code. The value is checked right after
        // loading, so the fallback has to happen in the load itself.
        File.WriteAllText(_f.DataFile("/LocalSettingData.json"), """{"musicVolumn": 0.5, "soundVolumn": 0.5, "language": "../../etc/passwd"}""");
        _f.Data.LoadAllLocalData();
        Assert.Equal("English", LocalSetting.Instance.setting!.language);
    }

    /// <summary>What the loading page does, including its first-run step and the settings it applies.</summary>
    private void Launch()
    {
        Assert.True(_f.Data.LoadAllUserData());
        _f.Data.LoadAllLocalData();
        if (UserStatus.Instance.statusData.isNew)
        {
            // Cleared before saving, so the stored record is no longer new and the next launch
            // skips this block.
            UserStatus.Instance.statusData.isNew = false;
            Assert.True(_f.Data.SaveAllUserData());
            Assert.True(_f.Data.SaveAllLocalData());
        }
        var setting = LocalSetting.Instance.setting!;
        RuntimeData.Instance!.SettingConfig.music = setting.musicVolumn;
        RuntimeData.Instance.SettingConfig.volume = setting.soundVolumn;
        SystemUtility.ApplyLocalSettingConfig();
        CoreHooks.Localization.CurrentLanguage = setting.language!;
    }

    /// <summary>The stamped dates: a date, or a "never" that a launch may stamp.</summary>
    [GeneratedRegex("\"(lastLogin|lastBuy|subDate|lastReceive)\": \"\\d*\"")]
    private static partial Regex Stamp();
}
