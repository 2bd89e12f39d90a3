/*
 * Lifts loadout records 0 to 5 of the current save to the highest stage and level limit of their
 * ascend tables, for battles at full strength.
 */
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Data.Tables;

namespace LastBasement.Game.Tests.Battle.Presentation;

/// <summary>Raises the saved loadout records to the top row of their ascend tables.</summary>
internal static class LoadoutAscend
{
    public static void RaiseAllToTop()
    {
        for (var id = 0; id < 6; id++)
        {
            var record = UserLoadout.Instance.GetByLoadoutId(id);
            var top = LoadoutAscendMaster.Instance.Rows.Where(r => r.loadoutId == id).MaxBy(r => r.stage);
            Assert.NotNull(record);
            Assert.NotNull(top);
            // Requires a real raise, so a second call on the same save fails here.
            Assert.True(top.levelLimit > record.level, $"loadout {id} has no level above {record.level}");
            (record.ascend, record.level) = (top.stage, top.levelLimit);
        }
    }
}
