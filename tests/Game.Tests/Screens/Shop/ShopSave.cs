using LastBasement.Game.Core.Data;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Services;

namespace LastBasement.Game.Tests.Screens.Shop;

/// <summary>
/// The save the shop screens are tried on: the first battle won and the first ten tutorials done (so the home page
/// and its commander and daily-support buttons show), survivors 0 and 3 owned, 30 crystals (short of every crystal
/// price), no gold, no new-commander day taken yet and no daily-support ad watched.
/// </summary>
internal static class ShopSave
{
    public const string Folder = "tests/Fixtures/Saves/Shop";
    public const int Crystals = 30;

    public static string CheckedIn => Path.Combine(Collection.CollectionSave.CheckedIn, "..", "Shop");

    public static void Edit()
    {
        foreach (var tutorial in UserTutorial.Instance.tutorialDataList.Where(t => t.tutorialId <= 9))
        {
            tutorial.isNew = false;
        }
        UserStatus.Instance.statusData.isNew = false;
        UserSurvivor.Instance.UnlockSurvivor(0);
        UserSurvivor.Instance.UnlockSurvivor(3);
        UserItem.Instance.GetByItemId(Constant.CrystalId)!.amount = Crystals;
        UserItem.Instance.GetByItemId(Constant.GoldId)!.amount = 0;
        UserNewCommander.Instance.commanderData = new() { loginDay = 0, lastLogin = "" };
        UserDailySupport.Instance.dailySupportData.numberWatch = 0;
    }

    /// <summary>Loads an empty data folder, edits it and writes every user file and the local settings there.</summary>
    public static void WriteTo(DataManager data)
    {
        data.LoadAllUserData();
        data.LoadAllLocalData();
        Edit();
        data.SaveAllUserData();
        data.SaveAllLocalData();
    }
}
