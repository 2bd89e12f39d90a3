using LastBasement.Engine.Logging;
using LastBasement.Engine.Platform;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Core.Services.Utility;

namespace LastBasement.Game.Core.Data;

/// <summary>
/// The one entry point that loads the game tables, loads and saves the 14 user files, and loads and saves the
/// local settings. Every operation finishes its file work before it returns. Saves never interleave, and a
/// save asked for while the user files load is folded into the save that ends the load. It lives on a scene object of
/// the main scene and survives scene loads (see <see cref="CoreScene"/>).
/// </summary>
public sealed class DataManager : SingletonPersistent<DataManager>
{
    private readonly object _saveGate = new();
    private readonly HashSet<SaveStore> _failedToLoad = new();
    private bool _loadingUserData;

    /// <summary>
    /// What a rule calls after it changed saved data: all user files through the running manager. Without one the
    /// change stays in memory only, and an error says so. False when nothing or not everything was written.
    /// </summary>
    public static bool SaveAfterChange()
    {
        if (Instance is { } manager)
        {
            return manager.SaveAllUserData();
        }
        Log.Error("No DataManager is running: the change was not saved");
        return false;
    }

    /// <summary>Loads the 38 tables in catalogue order; false when a table could not be read (it then holds no rows).</summary>
    public bool LoadAllMasterData() => GameData.LoadTables();

    /// <summary>
    /// Loads the 14 user files in file order, then writes them all back. When a file cannot be loaded the error
    /// is logged, the rest still load, and nothing is written back; until a later load succeeds, saves leave that
    /// file alone, so it is never overwritten with a state that did not load. False in that case or when the
    /// closing save failed.
    /// </summary>
    public bool LoadAllUserData()
    {
        var allLoaded = true;
        _failedToLoad.Clear();
        _loadingUserData = true;
        try
        {
            foreach (var (name, store) in GameData.UserFiles)
            {
                try
                {
                    store.LoadData(AppPaths.DataFile(name));
                }
                catch (Exception ex)
                {
                    Log.Error("Failed to load user data {0}: {1}", name, ex.Message);
                    _failedToLoad.Add(store);
                    allLoaded = false;
                }
            }
        }
        finally
        {
            _loadingUserData = false;
        }
        if (!allLoaded)
        {
            Log.Error("User data was not written back, because a file failed to load");
            return false;
        }
        return SaveAllUserData();
    }

    public void LoadAllLocalData() => LocalSetting.Instance.LoadData(AppPaths.DataFile(Constant.JsonLocal.SettingDataPath));

    /// <summary>Writes all 14 user files; a file that fails is logged and the rest are still written. False when any failed.</summary>
    public bool SaveAllUserData()
    {
        if (_loadingUserData)
        {
            return true;
        }
        lock (_saveGate)
        {
            var files = new List<(string, string)>();
            foreach (var (name, store) in GameData.UserFiles)
            {
                if (_failedToLoad.Contains(store))
                {
                    Log.Error("{0} is not saved, because it failed to load", name);
                    continue;
                }
                files.Add((AppPaths.DataFile(name), store.ToJson()!));
            }
            return SaveStore.SaveDataToFiles(files) && files.Count == GameData.UserFiles.Count;
        }
    }

    public bool SaveAllLocalData()
    {
        lock (_saveGate)
        {
            return LocalSetting.Instance.SaveData(AppPaths.DataFile(Constant.JsonLocal.SettingDataPath));
        }
    }

    /// <summary>Writes one user file alone (the new-commander day step).</summary>
    internal static bool SaveUserFileAfterChange(SaveStore store, string name)
    {
        if (Instance is { } manager)
        {
            return manager.SaveUserFile(store, name);
        }
        Log.Error("No DataManager is running: {0} was not saved", name);
        return false;
    }

    private bool SaveUserFile(SaveStore store, string name)
    {
        if (_loadingUserData)
        {
            return true;
        }
        lock (_saveGate)
        {
            return store.SaveData(AppPaths.DataFile(name));
        }
    }
}
