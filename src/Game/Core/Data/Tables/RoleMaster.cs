/*
 * Finds a survivor role by its roleId, or copies out the whole table.
 */
using LastBasement.Game.Core.Data.Tables.Rows;

namespace LastBasement.Game.Core.Data.Tables;

/// <summary>The survivor roles.</summary>
public sealed class RoleMaster : MasterTable<RoleMaster, RoleMasterData>
{
    public RoleMasterData? GetById(int id) =>
        First(r => r.roleId == id, "Role data with ID {0} not found!", id);

    /// <summary>
    /// Matches the same field as GetById; only the logged miss text differs.
    /// </summary>
    public RoleMasterData? GetByRoleId(int roleId) =>
        First(r => r.roleId == roleId, "Role data with RoleID {0} not found!", roleId);

    public RoleMasterData[] GetAllRole() => Copy();
}
