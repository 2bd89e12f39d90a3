/*
 * Remembers what was bought of each shop product and how much remains. LoadData reads the stored
 * list, then has RecordSync.AddMissing create records for products without one.
 */
using LastBasement.Game.Core.Data.Save.Records;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Data.Tables.Rows;

namespace LastBasement.Game.Core.Data.Save;

/// <summary>The purchase records, one per shop product ("/UserShopData.json"); a missing file is filled by the migration.</summary>
public sealed class UserShop : User<UserShop>
{
    public List<UserShopData> shopDataList = new();

    public override bool SaveData(string path) => Save(shopDataList, path);

    public override void LoadData(string path)
    {
        // No separate first-run branch is needed: from an empty list, AddMissing treats each
        // product row as new.
        shopDataList = Load<List<UserShopData>>(path) ?? new List<UserShopData>();
        RecordSync.AddMissing(ShopProductMaster.Instance.Rows, r => r.id, shopDataList, r => r.productId, Add);
    }

    public UserShopData? GetByProductId(int productId) => shopDataList.FirstOrDefault(r => r.productId == productId);

    /// <summary>
    /// With a limitBuy of 5, the record starts at 5 remaining and 0 bought.
    /// </summary>
    private void Add(ShopProductMasterData row) =>
        shopDataList.Add(new UserShopData { productId = row.id, boughtTime = 0, remain = row.limitBuy, lastBuy = SaveDate.Never });
}
