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
/// save asked for while the user files load is folded into the save that ends the load. Each save is one
/// all-or-nothing commit through the save journal. It lives on a scene object of the main scene and survives
/// scene loads (see <see cref="CoreScene"/>).
/// </summary>
public sealed class DataManager : SingletonPersistent<DataManager>
{
    private readonly object _saveGate = new();
    private readonly HashSet<SaveStore> _failedToLoad = new();
    private readonly List<SaveStore> _journalledAlongside = new();
    private bool _loadingUserData;
    private SaveCommit? _openCommit;
    private bool _journalKept;

    /// <summary>True once a save could not write its files; the game plays on, saving nothing it could not write.</summary>
    public bool SavesFailing { get; private set; }

    /// <summary>Called with "journal" once the journal is written and with each file's name once it is written (tests stop a save there).</summary>
    internal Action<string>? CommitStepReached { get; set; }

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
    /// Rolls a journal left by an unfinished save forward, loads the 14 user files in file order, then writes them
    /// all back. When a file cannot be loaded the error is logged, the rest still load, and nothing is written back;
    /// until a later load succeeds, saves leave that file alone, so it is never overwritten with a state that did
    /// not load. False in that case or when the closing save failed.
    /// </summary>
    public bool LoadAllUserData()
    {
        lock (_saveGate)
        {
            _journalKept = !SaveJournal.RollForward();
        }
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

    /// <summary>
    /// Writes all 14 user files as one save; a file that fails is logged and the rest are still written. False when
    /// any failed. Inside an open commit it writes nothing: the commit does.
    /// </summary>
    public bool SaveAllUserData()
    {
        if (_loadingUserData)
        {
            return true;
        }
        lock (_saveGate)
        {
            return _openCommit is not null || WriteCommit(GameData.UserFiles, Array.Empty<SaveStore>());
        }
    }

    public bool SaveAllLocalData()
    {
        lock (_saveGate)
        {
            var written = LocalSetting.Instance.SaveData(AppPaths.DataFile(Constant.JsonLocal.SettingDataPath));
            SavesFailing |= !written;
            return written;
        }
    }

    /// <summary>Opens an all-or-nothing save of every user file and the stores handed to its commit.</summary>
    public SaveCommit BeginCommit()
    {
        lock (_saveGate)
        {
            if (_openCommit is not null)
            {
                throw new InvalidOperationException("A save commit is already open");
            }
            return _openCommit = new SaveCommit(this);
        }
    }

    internal bool Commit(SaveCommit commit, SaveStore[] alongside)
    {
        lock (_saveGate)
        {
            if (_openCommit != commit)
            {
                throw new InvalidOperationException("This save commit is no longer open");
            }
            _openCommit = null;
            return WriteCommit(GameData.UserFiles, alongside);
        }
    }

    internal void Close(SaveCommit commit)
    {
        lock (_saveGate)
        {
            if (_openCommit == commit)
            {
                _openCommit = null;
            }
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
            // While a journal is kept, every save carries all files, so the journal on disk never loses a file's newest text.
            var files = _journalKept ? GameData.UserFiles : new[] { (name, store) };
            return _openCommit is not null || WriteCommit(files, Array.Empty<SaveStore>());
        }
    }

    /// <summary>
    /// One save: the journal of every file's new text (the commit point), then each file in turn, then the journal is
    /// removed. When a file fails the journal stays, and later saves carry the same stores until one writes them all.
    /// </summary>
    private bool WriteCommit(IReadOnlyList<(string Name, SaveStore Store)> userFiles, SaveStore[] alongside)
    {
        var complete = true;
        var files = new List<(string Name, string Text)>();
        foreach (var (name, store) in userFiles)
        {
            if (_failedToLoad.Contains(store))
            {
                Log.Error("{0} is not saved, because it failed to load", name);
                complete = false;
            }
            else if (store.ToJson() is { } text)
            {
                files.Add((name, text));
            }
        }
        var stores = alongside.Concat(_journalledAlongside).Distinct().ToList();
        foreach (var store in stores)
        {
            var name = store.FileName ?? throw new ArgumentException($"{store.GetType().Name} has no file to be committed to", nameof(alongside));
            if (store.ToJson() is { } text)
            {
                files.Add((name, text));
            }
        }
        foreach (var (name, _) in files)
        {
            Log.Info("Saving data to: {0}", AppPaths.DataFile(name));
        }
        try
        {
            SaveJournal.Write(files);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error("Failed to save data to: {0}: {1}", SaveJournal.FilePath, ex.Message);
            SavesFailing = true;
            return false;
        }
        CommitStepReached?.Invoke("journal");
        // The slow flushes run side by side; the renames that put each file in place follow one by one.
        var prepared = new bool[files.Count];
        Parallel.For(0, files.Count, i => prepared[i] = SaveFile.WriteTemporary(AppPaths.DataFile(files[i].Name), files[i].Text));
        var allWritten = true;
        for (var i = 0; i < files.Count; i++)
        {
            allWritten &= prepared[i] && SaveFile.Publish(AppPaths.DataFile(files[i].Name));
            CommitStepReached?.Invoke(files[i].Name);
        }
        _journalKept = !allWritten || !SaveJournal.Delete();
        _journalledAlongside.Clear();
        SavesFailing |= !allWritten;
        if (_journalKept)
        {
            _journalledAlongside.AddRange(stores);
            Log.Error("Not every file of the save was written; the save journal is kept");
        }
        return allWritten && complete;
    }
}
