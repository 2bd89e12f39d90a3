using LastBasement.Game.Core.Data;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Services;

namespace LastBasement.Game.Tests.Screens.Collection;

/// <summary>
/// The save the collection screens are tried on: every tutorial done, all eight survivors owned at varied levels and
/// ranks, a formation of three with one loadout pair, gold, experience and rank-up items.
/// </summary>
internal static class CollectionSave
{
    public const string Folder = "tests/Fixtures/Saves/Collection";

    public static readonly (int Id, int Rank, int Level)[] Survivors =
    [
        (0, 1, 3), (1, 1, 10), (2, 2, 2), (3, 5, 5), (4, 1, 1), (5, 3, 5), (6, 1, 1), (7, 1, 1),
    ];

    /// <summary>The checked-in copy, found from the repository's root.</summary>
    public static string CheckedIn
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "LastBasement.sln")))
                {
                    return Path.Combine(dir.FullName, Folder);
                }
            }
            throw new DirectoryNotFoundException("the repository root was not found above the test binaries");
        }
    }

    /// <summary>Applies the save's edits to freshly loaded user data (the tables must be loaded).</summary>
    public static void Edit()
    {
        foreach (var tutorial in UserTutorial.Instance.tutorialDataList)
        {
            tutorial.isNew = false;
        }
        UserStatus.Instance.statusData.isNew = false;
        UserStatus.Instance.statusData.currentQuestStageId = 5;
        UserNewCommander.Instance.commanderData.loginDay = 8;
        foreach (var (id, rank, level) in Survivors)
        {
            UserSurvivor.Instance.UnlockSurvivor(id);
            var record = UserSurvivor.Instance.GetBySurvivorId(id)!;
            (record.rank, record.level) = (rank, level);
        }
        var formation = UserFormation.Instance.formationData;
        (formation.position1, formation.position2, formation.position3, formation.position4, formation.position5) = (0, 3, 1, -1, -1);
        (formation.loadoutMain1, formation.loadoutSub1) = (0, 2);
        (formation.loadoutMain2, formation.loadoutSub2, formation.loadoutMain3, formation.loadoutSub3) = (-1, -1, -1, -1);
        var loadout0 = UserLoadout.Instance.GetByLoadoutId(0)!;
        (loadout0.level, loadout0.ascend) = (10, 1);
        UserLoadout.Instance.GetByLoadoutId(1)!.level = 3;
        SetItem(Constant.GoldId, 50000);
        SetItem(Constant.ExpId, 1200);
        SetItem(100, 7);
        SetItem(101, 2);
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

    private static void SetItem(int itemId, int amount)
    {
        if (UserItem.Instance.GetByItemId(itemId) is null)
        {
            UserItem.Instance.AddNewItem(itemId);
        }
        UserItem.Instance.GetByItemId(itemId)!.amount = amount;
    }
}
