/*
 * Checks how loading treats save records that parse but hold impossible values. Each case writes
 * one file, loads the saves and expects a single warning listing every problem, with unknown ids
 * kept and negative counts turned into 0. A second load then shows that the corrected counts
 * reached the disk.
 */
using LastBasement.Engine.Logging;
using LastBasement.Game.Core.Data.Save;

namespace LastBasement.Game.Tests.Core.Save;

public sealed class OutOfRangeRecordTests : IDisposable
{
    private readonly GameDataFixture _f = new GameDataFixture().WithCampaign();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Each row gives a file, its content and the expected problem text. The text groups problems
    /// by kind and lists item or survivor ids, not record ids or amounts: itemId 0 with -5 and
    /// itemId 1 with -1 give "0, 1".
    /// </summary>
    public static TheoryData<string, string, string> Files() => new()
    {
        {
            "/UserItemData.json",
            """[{"id": 0, "itemId": 0, "amount": -5}, {"id": 1, "itemId": 900, "amount": 3}, {"id": 2, "itemId": 1, "amount": -1}]""",
            "item ids not in the tables: 900; negative amounts of items used as 0: 0, 1"
        },
        {
            "/UserSurvivorData.json",
            """[{"id": 0, "survivorId": 0, "owned": true, "level": 1, "rank": 1, "killmarkCount": -4}, {"id": 1, "survivorId": 77, "owned": true, "level": 1, "rank": 1}]""",
            "survivor ids not in the tables: 77; negative kill marks of survivors used as 0: 0"
        },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void Records_out_of_range_are_kept_with_one_warning_and_negative_counts_read_as_zero(string file, string content, string problems)
    {
        File.WriteAllText(_f.DataFile(file), content);
        using var log = Log.Capture();
        _f.LoadSaves();

        var warning = Assert.Single(log.Warnings, w => w.Contains(file, StringComparison.Ordinal));
        Assert.Equal($"Save file {_f.DataFile(file)} holds values out of range: {problems}", warning);
        // The second half of the condition switches the check off for the other file's case, so
        // each case tests its own list.
        Assert.Contains(UserItem.Instance.itemDataList, i => i.itemId == 900 || file != "/UserItemData.json");
        Assert.Contains(UserSurvivor.Instance.survivorDataList, s => s.survivorId == 77 || file != "/UserSurvivorData.json");
        Assert.DoesNotContain(UserItem.Instance.itemDataList, i => i.amount < 0);
        Assert.DoesNotContain(UserSurvivor.Instance.survivorDataList, s => s.killmarkCount < 0);

        // Written back in range, so the next load has nothing to say.
        using var again = Log.Capture();
        _f.LoadSaves();
        // Only the negative counts are expected to be gone; unknown ids were kept on purpose and
        // may be reported again.
        Assert.DoesNotContain(again.Warnings, w => w.Contains("negative", StringComparison.Ordinal));
    }
}
