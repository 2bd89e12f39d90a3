/*
 * Runs the loading of the user's save files through whole launches: no files, good files, partial
 * files, damaged files and interrupted writes. Each test prepares files in the fixture's own data
 * folder, calls LoadSaves, and then looks at the static record holders, the captured log and the
 * files on disk. A load also writes the user files back, so one LoadSaves gives a later one both
 * files and backups to work on. The log is captured just before the load under test, which keeps
 * messages of the preparing loads out of the counts.
 */
using System.Text.RegularExpressions;
using LastBasement.Engine.Logging;
using LastBasement.Game.Core.Data;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Rules;
using LastBasement.Game.Core.Services;

namespace LastBasement.Game.Tests.Core.Save;

public sealed class SaveLaunchTests : IDisposable
{
    /// <summary>
    /// Compared with whole log entries, so wording and punctuation must match exactly, including
    /// the last two, which have no exclamation mark.
    /// </summary>
    private static readonly string[] InitialiseMessages =
    {
        "Initialize user bonus status!", "Initialize user formation!", "Initialize user item!", "Initialize user loadout!",
        "Initialize user quest stage!", "Initialize user status!", "Initialize user survivor!", "Initialize user tutorial!",
        "Initialize user subscription!", "Initialize user ads!", "Initialize user commander data", "Initialize user daily support",
    };

    private readonly GameDataFixture _f = new GameDataFixture().WithCampaign();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Built from the game's own table of user files, so a file added there is checked here without
    /// an edit; the literal counts in the tests below must then be raised by hand.
    /// </summary>
    private IEnumerable<string> UserFiles => GameData.UserFiles.Select(u => _f.DataFile(u.Name));

    [Fact]
    public void A_first_launch_creates_all_fourteen_files_with_starting_records()
    {
        using var log = Log.Capture();
        _f.LoadSaves();

        Assert.All(InitialiseMessages, m => Assert.Contains(m, log.Infos));
        Assert.Contains("name: Hugh", log.Infos);
        // One failed read more than there are user files. The settings are read at launch too, but
        // they are not among the files a launch creates, as the check for LocalSettingData.json
        // below shows.
        Assert.Equal(15, log.Errors.Count(e => e.StartsWith("Failed to load JSON file: ", StringComparison.Ordinal)));
        Assert.All(UserFiles, path => Assert.True(File.Exists(path), path));
        Assert.False(File.Exists(_f.DataFile("/LocalSettingData.json")));

        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5, 6, 7 }, UserItem.Instance.itemDataList.Select(i => i.id));
        Assert.All(UserItem.Instance.itemDataList, i => Assert.Equal((0, "0"), (i.amount, i.expiredDate)));
        var survivors = UserSurvivor.Instance.survivorDataList;
        // Three survivors get a record, yet only survivor 0 starts owned; the others wait as
        // records with owned set to false.
        Assert.Equal(new[] { 0, 1, 5 }, survivors.Select(s => s.survivorId));
        Assert.Equal(new[] { true, false, false }, survivors.Select(s => s.owned));
        Assert.Equal(new[] { (0, 1), (0, 2), (0, 3) }, UserQuestStage.Instance.questStageDataList.Select(q => (q.stageId, q.difficulty)));
        var formation = UserFormation.Instance.formationData;
        // Position 1 holds 0, the id of the one owned survivor, and -1 marks a free position, so 0
        // must not be read as empty here.
        Assert.Equal(new[] { 0, -1, -1, -1, -1 }, new[] { formation.position1, formation.position2, formation.position3, formation.position4, formation.position5 });
        Assert.Equal(new[] { -1, 2, -1, 1, 1, -1 }, UserShop.Instance.shopDataList.Select(s => s.remain));
        Assert.All(UserShop.Instance.shopDataList, s => Assert.Equal(SaveDate.Never, s.lastBuy));
        Assert.Equal(new[] { (0, 1), (1, 2) }, UserSubscription.Instance.subscriptionDataList.Select(s => (s.id, s.subId)));
        Assert.Equal(16, UserTutorial.Instance.tutorialDataList.Count(t => t.isNew));
        // Daily support keeps an empty login date after the first launch, unlike the user status
        // below. The empty date counts as never, so the next load treats its day as a new one.
        Assert.Equal((0, ""), (UserDailySupport.Instance.NumberWatch, UserDailySupport.Instance.dailySupportData.lastLogin));
        Assert.Equal(("Player", 1, true, "20260310100000"), (UserStatus.Instance.statusData.name, UserStatus.Instance.statusData.level,
            UserStatus.Instance.statusData.isNew, UserStatus.Instance.statusData.lastLogin));
        Assert.Equal((1f, 1f, "English"), (LocalSetting.Instance.setting!.musicVolumn, LocalSetting.Instance.setting.soundVolumn, LocalSetting.Instance.setting.language));
    }

    [Fact]
    public void A_second_launch_rewrites_every_file_identically_but_the_stamped_dates()
    {
        _f.LoadSaves();
        // Read before the clock moves and the second load rewrites the files, because the
        // comparison below needs the text of the first launch.
        var first = UserFiles.ToDictionary(p => p, File.ReadAllText);
        _f.Clock.Advance(TimeSpan.FromMinutes(5));

        using var log = Log.Capture();
        _f.LoadSaves();

        Assert.DoesNotContain(log.Infos, i => i.StartsWith("Initialize user", StringComparison.Ordinal));
        // The files are written on this launch even though nothing was missing: one message for
        // each of the fourteen user files.
        Assert.Equal(14, log.Infos.Count(i => i.StartsWith("Saving data to: ", StringComparison.Ordinal)));
        foreach (var (path, before) in first)
        {
            Assert.Equal(WithoutDates(before), WithoutDates(File.ReadAllText(path)));
        }
        // Five minutes after the first launch at 10:00:00, in the form year, month, day, hour,
        // minute, second.
        Assert.Equal("20260310100500", UserStatus.Instance.statusData.lastLogin);
        Assert.Equal("20260310100500", UserDailySupport.Instance.dailySupportData.lastLogin);
    }

    [Fact]
    public void Files_are_indented_json_with_nulls_kept()
    {
        _f.LoadSaves();
        UserStatus.Instance.statusData.name = null;
        DataManager.Instance!.SaveAllUserData();
        var text = File.ReadAllText(_f.DataFile("/UserStatusData.json"));
        // Line endings are evened out first, so the check holds on platforms that write a
        // different newline. The null name must stay as a key, not be dropped.
        Assert.StartsWith("{\n  \"id\": 0,\n  \"userId\": 1,\n  \"name\": null,\n  \"level\": 1,", text.ReplaceLineEndings("\n"));
        Assert.Equal("[]", File.ReadAllText(_f.DataFile("/UserGachaData.json")));
    }

    [Fact]
    public void A_key_missing_from_a_file_reads_as_zero_and_is_written_back_so()
    {
        // Record 1 has its key in capitals and is still matched; it lacks level, which reads as 0.
        // Record 2 lacks owned, which reads as false, has a null level, which also reads as 0, and
        // an unknown key, which does no harm.
        File.WriteAllText(_f.DataFile("/UserLoadoutData.json"), """[{"id": 1, "LOADOUTID": 1, "owned": true}, {"id": 2, "loadoutId": 2, "level": null, "junk": 4}]""");
        _f.LoadSaves();
        var loadouts = UserLoadout.Instance.loadoutDataList;
        Assert.Equal(new[] { (1, true, 0, 0), (2, false, 0, 0) }, loadouts.Select(l => (l.loadoutId, l.owned, l.level, l.ascend)));
        Assert.Contains("\"level\": 0", File.ReadAllText(_f.DataFile("/UserLoadoutData.json")));
    }

    [Fact]
    public void Rows_added_to_a_table_get_records_matched_by_id()
    {
        File.WriteAllText(_f.DataFile("/UserItemData.json"), """
            [{"id": 0, "itemId": 0, "amount": 70}, {"id": 1, "itemId": 1, "amount": 3}, {"id": 2, "itemId": 3, "amount": 9},
             {"id": 3, "itemId": 4}, {"id": 4, "itemId": 100, "amount": 2}]
            """);
        File.WriteAllText(_f.DataFile("/UserSubscriptionData.json"), """[{"id": 0, "subId": 1, "subbed": true, "dayRemain": 4}]""");
        File.WriteAllText(_f.DataFile("/UserSurvivorData.json"), """[{"id": 5, "survivorId": 5, "owned": false, "level": 1, "rank": 1, "isNew": false}]""");
        _f.LoadSaves();

        // Item 2 was missing in the middle and 5 and 101 at the end: each gets a fresh record, the others keep theirs.
        Assert.Equal(new[] { (0, 0, 70), (1, 1, 3), (2, 3, 9), (3, 4, 0), (4, 100, 2), (5, 2, 0), (6, 5, 0), (7, 101, 0) },
            UserItem.Instance.itemDataList.Select(i => (i.id, i.itemId, i.amount)));
        // New records are numbered on from the highest id in the file, not by table position: the
        // file ends at id 4, so items 2, 5 and 101 become 5, 6 and 7.
        Assert.Equal(7, UserItem.Instance.highestIndex);
        Assert.Equal(new[] { (0, 1, 4), (1, 2, 0) }, UserSubscription.Instance.subscriptionDataList.Select(s => (s.id, s.subId, s.dayRemain)));
        Assert.Equal(new[] { 5, 0, 1 }, UserSurvivor.Instance.survivorDataList.Select(s => s.survivorId));
        // The file said false, but loading flags a survivor that is not owned as new again.
        Assert.True(UserSurvivor.Instance.GetBySurvivorId(5)!.isNew);
    }

    [Fact]
    public void A_file_of_wrong_shape_is_kept_aside_and_its_backup_restored()
    {
        _f.LoadSaves();
        AddGoldSavedTwice(250);
        var path = _f.DataFile("/UserItemData.json");
        // Cut off in the middle of a key, so the text cannot be parsed at all.
        File.WriteAllText(path, "[{\"id\": 0, \"itemId\": 0, \"amo");

        using var log = Log.Capture();
        _f.LoadSaves();

        Assert.Equal(250, UserStatus.Instance.GetGold());
        Assert.Contains("Save file " + path + " was restored from its backup", log.Warnings);
        var aside = Assert.Single(Directory.GetFiles(_f.DataDir, "UserItemData.json.damaged-*"));
        Assert.Equal("[{\"id\": 0, \"itemId\": 0, \"amo", File.ReadAllText(aside));
        Assert.Contains(log.Errors, e => e.StartsWith("Save file " + path + " could not be read", StringComparison.Ordinal));

        // The restored file was written back in good form, so this load finds nothing to repair
        // and adds no second damaged copy.
        _f.LoadSaves();
        Assert.Equal(250, UserStatus.Instance.GetGold());
        Assert.Single(Directory.GetFiles(_f.DataDir, "UserItemData.json.damaged-*"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    public void An_emptied_file_falls_back_to_its_backup(string content)
    {
        _f.LoadSaves();
        AddGoldSavedTwice(40);
        // An empty or blank file is not taken for a new player's: the gold would then be 0 instead
        // of 40.
        File.WriteAllText(_f.DataFile("/UserItemData.json"), content);
        _f.LoadSaves();
        Assert.Equal(40, UserStatus.Instance.GetGold());
    }

    [Fact]
    public void With_file_and_backup_damaged_the_starting_values_apply_and_both_are_kept()
    {
        _f.LoadSaves();
        // With the file and its .bak both unreadable there is nothing left to restore, so the
        // tutorial records are created anew, sixteen as on a first launch.
        File.WriteAllText(_f.DataFile("/UserTutorialData.json"), "{not json");
        File.WriteAllText(_f.DataFile("/UserTutorialData.json.bak"), "[1,");
        using var log = Log.Capture();
        _f.LoadSaves();
        Assert.Contains("Initialize user tutorial!", log.Infos);
        Assert.Contains(log.Errors, e => e.Contains("could not be read either", StringComparison.Ordinal));
        Assert.Equal(16, UserTutorial.Instance.tutorialDataList.Count);
        Assert.Single(Directory.GetFiles(_f.DataDir, "UserTutorialData.json.damaged-*"));
    }

    [Fact]
    public void An_interrupted_write_loses_nothing()
    {
        _f.LoadSaves();
        AddGoldSavedTwice(30);
        var path = _f.DataFile("/UserItemData.json");
        var saved = File.ReadAllText(path);

        // A crash after the temporary file was half written: the file itself is untouched.
        File.WriteAllText(path + ".tmp", saved[..(saved.Length / 2)]);
        _f.LoadSaves();
        Assert.Equal(30, UserStatus.Instance.GetGold());

        // A write that cannot complete is reported, and the other files are still written.
        File.Delete(path + ".tmp");
        Directory.CreateDirectory(path + ".tmp");
        UserItem.Instance.GetByItemId(Constant.GoldId)!.amount = 999;
        UserStatus.Instance.statusData.name = "Changed";
        using var log = Log.Capture();
        Assert.False(DataManager.Instance!.SaveAllUserData());
        Assert.Contains(log.Errors, e => e.StartsWith("Failed to save data to: " + path, StringComparison.Ordinal));
        Assert.Contains("\"Changed\"", File.ReadAllText(_f.DataFile("/UserStatusData.json")));
        // The new content goes to the temporary name first, so a failure there leaves the old file
        // whole, still with 30 gold.
        Assert.Equal(saved, File.ReadAllText(path));

        // The save's journal was written, so the next load completes that save: both files come from it.
        Directory.Delete(path + ".tmp");
        _f.LoadSaves();
        Assert.Equal((999, "Changed"), (UserStatus.Instance.GetGold(), UserStatus.Instance.statusData.name));
    }

    [Fact]
    public void A_file_that_fails_to_load_is_never_overwritten()
    {
        _f.LoadSaves();
        var path = _f.DataFile("/UserItemData.json");
        File.WriteAllText(path, "[{");
        // Setting the damaged file aside fails when its new name is taken by a folder.
        Directory.CreateDirectory(path + ".damaged-" + SaveDate.Now());
        using var log = Log.Capture();
        // The stamp in the folder's name matches the one the load uses because the test clock
        // stands still. With the damaged file stuck in place the load reports failure and writes
        // no file, so the bad content stays available.
        Assert.False(DataManager.Instance!.LoadAllUserData());
        Assert.DoesNotContain(log.Infos, i => i.StartsWith("Saving data to: ", StringComparison.Ordinal));

        UserStatus.Instance.statusData.name = "Later";
        // The failed file stays barred from later saves too. The result is false because of it,
        // although the remaining files are written, as the changed name in the status file shows.
        Assert.False(DataManager.Instance!.SaveAllUserData());
        Assert.Contains("/UserItemData.json is not saved, because it failed to load", log.Errors);
        Assert.Equal("[{", File.ReadAllText(path));
        Assert.Contains("\"Later\"", File.ReadAllText(_f.DataFile("/UserStatusData.json")));
    }

    [Fact]
    public void A_save_file_holding_the_null_literal_starts_fresh()
    {
        // No launch came before, so there is no backup to prefer, and a null document simply leads
        // to starting values.
        File.WriteAllText(_f.DataFile("/UserStatusData.json"), "null");
        using var log = Log.Capture();
        _f.LoadSaves();
        Assert.Contains("Initialize user status!", log.Infos);
    }

    /// <summary>
    /// Blanks the digits of the two date fields that change with the clock, so "lastLogin":
    /// "20260310100000" becomes "lastLogin": "". A date with other characters is left as it is and
    /// would show up as a difference.
    /// </summary>
    private static string WithoutDates(string text) => Regex.Replace(text, "\"(lastLogin|subDate)\": \"\\d*\"", "\"$1\": \"\"");

    /// <summary>Adds gold and saves twice, so that the backup holds the gold too.</summary>
    private static void AddGoldSavedTwice(int amount)
    {
        UserUtility.AddGold(amount, true);
        // A save leaves the previous content in the .bak file, so after a single save the backup
        // would still lack the new gold.
        DataManager.Instance!.SaveAllUserData();
    }
}
