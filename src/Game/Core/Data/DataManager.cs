using LastBasement.Engine.Logging;
using LastBasement.Engine.Platform;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Services;

namespace LastBasement.Game.Core.Data;

/// <summary>
/// The one entry point that loads the game tables, loads and saves the 14 user files, and loads and saves the
/// local settings. Every operation finishes its file work before it returns. Saves never interleave, and a
/// save asked for while the user files load is folded into the save that ends the load.
/// </summary>
public sealed class DataManager
{
    private readonly object _saveGate = new();
    private bool _loadingUserData;

    public static DataManager Instance { get; } = new();

    /// <summary>Loads the 38 tables in catalogue order; false when a table could not be read (it then holds no rows).</summary>
    public bool LoadAllMasterData()
    {
        var allRead = true;
        foreach (var (path, table) in GameData.Tables)
        {
            try
            {
                table.LoadData(path);
            }
            catch (InvalidDataException ex)
            {
                Log.Error("Failed to read table {0}", ex.Message);
                allRead = false;
            }
        }
        return allRead;
    }

    /// <summary>
    /// Loads the 14 user files in file order, then writes them all back. When a file cannot be loaded the error
    /// is logged, the rest still load, and nothing is written back, so the files on disk are never overwritten
    /// with a half-loaded state. False in that case or when the closing save failed.
    /// </summary>
    public bool LoadAllUserData()
    {
        var allLoaded = true;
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
            var allWritten = true;
            foreach (var (name, store) in GameData.UserFiles)
            {
                allWritten &= store.SaveData(AppPaths.DataFile(name));
            }
            return allWritten;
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
    internal bool SaveUserFile(SaveStore store, string name)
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
