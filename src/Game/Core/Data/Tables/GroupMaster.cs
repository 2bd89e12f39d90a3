/*
 * Serves survivor groups either as single tier rows, found by id, or as the set of rows sharing a
 * groupId.
 */
using LastBasement.Game.Core.Data.Tables.Rows;

namespace LastBasement.Game.Core.Data.Tables;

/// <summary>The survivor groups, one row per tier.</summary>
public sealed class GroupMaster : MasterTable<GroupMaster, GroupMasterData>
{
    public GroupMasterData? GetById(int id) =>
        First(r => r.id == id, "Group data with ID {0} not found!", id);

    public GroupMasterData[] GetByGroupId(int groupId) => All(r => r.groupId == groupId);

    /// <summary>The group's first tier.</summary>
    public GroupMasterData? GetDefaultByGroupId(int groupId) =>
        First(r => r.groupId == groupId, "Group data with GroupID {0} not found!", groupId);

    /// <summary>
    /// One row per group, the first in the file, so row order decides which tier is the default.
    /// </summary>
    public GroupMasterData[] GetDefaultUniqueGroup() => FirstOfEach(r => r.groupId);

    public GroupMasterData[] GetAllGroup() => Copy();
}
