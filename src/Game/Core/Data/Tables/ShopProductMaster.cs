/*
 * Finds shop products by row id, by package or by tab pair, through predicates run by the
 * inherited table helpers.
 */
using LastBasement.Game.Core.Data.Tables.Rows;

namespace LastBasement.Game.Core.Data.Tables;

/// <summary>The shop products.</summary>
public sealed class ShopProductMaster : MasterTable<ShopProductMaster, ShopProductMasterData>
{
    public ShopProductMasterData[] GetAllProduct() => Copy();

    public ShopProductMasterData? GetById(int id) =>
        First(r => r.id == id, "ShopProduct data with ID {0} not found!", id);

    /// <summary>
    /// Matches packId, not the product's own id, and yields a single product even if several share
    /// the pack.
    /// </summary>
    public ShopProductMasterData? GetByPackageId(int packageId) =>
        First(r => r.packId == packageId, "ShopProduct data with packageID {0} not found!", packageId);

    public ShopProductMasterData[] GetByCategoryId(int mainCategoryId, int subcategoryId) =>
        All(r => r.categoryId == mainCategoryId && r.subcategoryId == subcategoryId);
}
