using LastBasement.Game.Core.Data.Tables.Rows;

namespace LastBasement.Game.Core.Data.Tables;

/// <summary>The packages, one row per item.</summary>
public sealed class PackageMaster : MasterTable<PackageMaster, PackageMasterData>
{
    public IReadOnlyList<PackageMasterData> GetAllPackage() => Rows;

    /// <summary>The package's first row, which also names it.</summary>
    public PackageMasterData? GetDefaultByPackageId(int packageId) =>
        First(r => r.packageId == packageId, "Package data with packageId {0} not found!", packageId);

    public PackageMasterData[] GetByPackageId(int packageId) => All(r => r.packageId == packageId);
}
