using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Services;

namespace LastBasement.Tools.SaveKill;

/// <summary>The save number written into one value of several user files, so a load can tell whether they all come from one save.</summary>
public static class SaveMarks
{
    public static void Write(int save)
    {
        UserItem.Instance.GetByItemId(Constant.GoldId)!.amount = save;
        UserStatus.Instance.statusData.name = "save " + save;
        UserAds.Instance.userAdsDataList[0].watchTimes = save;
        UserShop.Instance.shopDataList[0].boughtTime = save;
        UserSurvivor.Instance.survivorDataList[0].killmarkCount = save;
        UserTutorial.Instance.tutorialDataList[0].isNew = save % 2 == 0;
        UserBonusStatus.Instance.bonusDataList[0].received = save % 2 == 0;
    }

    /// <summary>The save the loaded files come from, by the gold; an error text naming the files that come from another save.</summary>
    public static (int Save, string? Error) Read()
    {
        var save = UserItem.Instance.GetByItemId(Constant.GoldId)!.amount;
        var even = save % 2 == 0;
        var agree = new (string File, bool Agrees)[]
        {
            ("status", UserStatus.Instance.statusData.name == "save " + save),
            ("ads", UserAds.Instance.userAdsDataList[0].watchTimes == save),
            ("shop", UserShop.Instance.shopDataList[0].boughtTime == save),
            ("survivor", UserSurvivor.Instance.survivorDataList[0].killmarkCount == save),
            ("tutorial", UserTutorial.Instance.tutorialDataList[0].isNew == even),
            ("bonus status", UserBonusStatus.Instance.bonusDataList[0].received == even),
        };
        var other = agree.Where(a => !a.Agrees).Select(a => a.File).ToList();
        return (save, other.Count == 0 ? null : $"the items come from save {save}, but not: {string.Join(", ", other)}");
    }
}
