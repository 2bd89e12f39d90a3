/*
 * Looks up shop sub tabs by main tab, by tab pair or by row id, each query handing a predicate to
 * the inherited table helpers.
 */
using LastBasement.Game.Core.Data.Tables.Rows;

namespace LastBasement.Game.Core.Data.Tables;

/// <summary>The shop tabs.</summary>
public sealed class ShopMaster : MasterTable<ShopMaster, ShopMasterData>
{
    public ShopMasterData[] GetAllData() => Copy();

    public ShopMasterData[] GetUniqueMainCategory() => FirstOfEach(r => r.categoryId);

    public ShopMasterData[] GetByMainCategory(int mainCategoryId) => All(r => r.categoryId == mainCategoryId);

    /// <summary>
    /// Passes no miss message, unlike GetByShopId, so callers must handle the null themselves.
    /// </summary>
    public ShopMasterData? GetByCategory(int mainCategoryId, int subcategoryId) =>
        FirstOrNone(r => r.categoryId == mainCategoryId && r.subcategoryId == subcategoryId);

    public ShopMasterData? GetByShopId(int shopId) =>
        First(r => r.id == shopId, "Shop data with shopId {0} not found!", shopId);
}
