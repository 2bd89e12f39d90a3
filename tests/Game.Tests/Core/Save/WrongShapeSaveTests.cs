/*
 * Covers save files that can be parsed, wholly or in part, but do not hold what the game expects.
 * The constructor stores known progress in both the files and their backups; each test then spoils
 * or removes a file, loads again and expects that progress back. The backup must come through
 * unchanged, as it is the only good copy at that moment.
 */
using LastBasement.Engine.Logging;
using LastBasement.Game.Core.Data;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Services;

namespace LastBasement.Game.Tests.Core.Save;

public sealed class WrongShapeSaveTests : IDisposable
{
    private readonly GameDataFixture _f = new GameDataFixture().WithCampaign();

    public WrongShapeSaveTests()
    {
        _f.LoadSaves();
        // Gold 12345 and level 77 differ from the starting 0 and 1, so a silent fresh start cannot
        // pass for a restore.
        UserItem.Instance.GetByItemId(Constant.GoldId)!.amount = 12345;
        UserStatus.Instance.statusData.level = 77;
        // Twice, so that the backups hold the same progress.
        Assert.True(_f.Data.SaveAllUserData());
        Assert.True(_f.Data.SaveAllUserData());
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// An object with no known key is damage, whereas a record that merely lacks some keys reads
    /// them as zero.
    /// </summary>
    [Theory]
    [InlineData("/UserItemData.json", "null")]
    [InlineData("/UserItemData.json", "[]")]
    [InlineData("/UserItemData.json", "{}")]
    [InlineData("/UserStatusData.json", "null")]
    [InlineData("/UserStatusData.json", "[]")]
    [InlineData("/UserStatusData.json", "{}")]
    [InlineData("/UserStatusData.json", "{\"unknown\": 3}")]
    [InlineData("/UserStatusData.json", "{\"level\": 1} trailing")]
    public void Valid_json_of_the_wrong_shape_is_damage_and_the_backup_is_used(string file, string content)
    {
        var path = _f.DataFile(file);
        var goodBackup = File.ReadAllText(path + ".bak");
        File.WriteAllText(path, content);

        using var log = Log.Capture();
        _f.LoadSaves();

        Assert.Equal((12345, 77), (UserStatus.Instance.GetGold(), UserStatus.Instance.statusData.level));
        Assert.Contains(log.Errors, e => e.StartsWith("Save file " + path + " could not be read", StringComparison.Ordinal));
        Assert.Equal(content, File.ReadAllText(Assert.Single(Directory.GetFiles(_f.DataDir, Path.GetFileName(path) + ".damaged-*"))));
        // Loading also saves, and that save must not push the bad content into the backup.
        Assert.Equal(goodBackup, File.ReadAllText(path + ".bak"));
    }

    [Fact]
    public void The_last_good_copy_survives_a_sequence_of_bad_files()
    {
        var path = _f.DataFile("/UserItemData.json");
        foreach (var bad in new[] { "null", "[]", "[{", "{}", "" })
        {
            File.WriteAllText(path, bad);
            // Damaged copies carry the time in their name, so each round needs a new second to get
            // a name of its own.
            _f.Clock.Advance(TimeSpan.FromSeconds(1));
            _f.LoadSaves();
            Assert.Equal(12345, UserStatus.Instance.GetGold());
        }
        File.Delete(path);
        _f.LoadSaves();
        Assert.Equal(12345, UserStatus.Instance.GetGold());
    }

    [Fact]
    public void An_empty_list_without_records_in_the_backup_is_a_plain_state()
    {
        var path = _f.DataFile("/UserGachaData.json");
        // An empty list is damage only where the backup has records, as with the items above. Here
        // both are empty, so nothing is reported or set aside.
        Assert.Equal("[]", File.ReadAllText(path + ".bak"));
        using var log = Log.Capture();
        _f.LoadSaves();
        Assert.DoesNotContain(log.Errors, e => e.Contains("UserGachaData", StringComparison.Ordinal));
        Assert.Empty(Directory.GetFiles(_f.DataDir, "*.damaged-*"));
    }
}
