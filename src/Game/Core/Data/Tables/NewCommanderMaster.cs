/*
 * Serves the gift rows as new arrays, whole or by day.
 */
using LastBasement.Game.Core.Data.Tables.Rows;

namespace LastBasement.Game.Core.Data.Tables;

/// <summary>The seven-day new-commander gifts.</summary>
public sealed class NewCommanderMaster : MasterTable<NewCommanderMaster, NewCommanderMasterData>
{
    public NewCommanderMasterData[] GetAllData() => Copy();

    /// <summary>
    /// A day without gifts gives an empty array, unlogged.
    /// </summary>
    public NewCommanderMasterData[] GetRewardsByDay(int day) => All(r => r.day == day);
}
