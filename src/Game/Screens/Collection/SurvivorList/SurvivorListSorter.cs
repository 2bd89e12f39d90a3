/*
 * Orders save records for the survivor list. SortWithConfig pairs each record with its master row,
 * picks the main order from the config and settles ties by survivor id; StatOf supplies the key
 * for the stat orders. The config is only read, so resetting it is left to the caller.
 */
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Data.Save.Records;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Data.Tables.Rows;
using LastBasement.Game.Core.Rules;
using LastBasement.Game.Core.Services;

namespace LastBasement.Game.Screens.Collection.SurvivorList;

/// <summary>The survivor list's orders, read from the run's sort state; every order is stable and ends on the id.</summary>
public static class SurvivorListSorter
{
    public static List<UserSurvivorData> SortWithConfig(IEnumerable<UserSurvivorData> records, SurvivorSortConfig config)
    {
        // The row is null for an id missing from the master table; such records stay in the
        // result, and the keys below treat them as rarity 0 or as no match.
        var rows = records.Select(r => (Record: r, Row: SurvivorMaster.Instance.GetBySurvivorId(r.survivorId))).ToList();
        // Group, role and formation keys are booleans, and true sorts above false in descending
        // order. Sorting by role 2 therefore moves the survivors of role 2 to the front and drops
        // nobody.
        IOrderedEnumerable<(UserSurvivorData Record, SurvivorMasterData? Row)> ordered = config.type switch
        {
            Enums.SurvivorSortType.Stat => config.statKind switch
            {
                Enums.SurivorStatSort.Level => rows.OrderByDescending(r => r.Record.level),
                Enums.SurivorStatSort.Rarity => rows.OrderByDescending(r => r.Row?.rarity ?? 0),
                _ => rows.OrderByDescending(r => StatOf(r.Record, config.statKind)),
            },
            Enums.SurvivorSortType.Group => rows.OrderByDescending(r => r.Row is { } row && (row.group1 == config.param || row.group2 == config.param)),
            Enums.SurvivorSortType.Role => rows.OrderByDescending(r => r.Row?.role == config.param),
            _ => rows.OrderByDescending(r => SurvivorUtility.IsInFormation(r.Record.survivorId)).ThenByDescending(r => r.Row?.rarity ?? 0),
        };
        // Ids ascend within a tie: survivors 7 and 3 of equal rarity come out as 3, 7.
        return ordered.ThenBy(r => r.Record.survivorId).Select(r => r.Record).ToList();
    }

    // The stat row at the saved level, without the evolve bonus.
    private static float StatOf(UserSurvivorData record, Enums.SurivorStatSort kind)
    {
        var stat = SurvivorStatMaster.Instance.GetBySurvivorId(record.survivorId, record.level);
        // A missing stat row or an unlisted kind counts as 0, so if all keys are 0 the id alone
        // decides.
        return kind switch
        {
            Enums.SurivorStatSort.Health => stat?.hp ?? 0f,
            Enums.SurivorStatSort.MeleeDamage => stat?.meleeDamage ?? 0f,
            Enums.SurivorStatSort.RangedDamage => stat?.rangedDamage ?? 0f,
            _ => 0f,
        };
    }
}
