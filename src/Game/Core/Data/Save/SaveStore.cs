using LastBasement.Engine.Logging;

namespace LastBasement.Game.Core.Data.Save;

/// <summary>Base of every save class: one file of records, read and written whole.</summary>
public abstract class SaveStore
{
    /// <summary>What the file holds: the class's list of records or its single record (nothing before it exists).</summary>
    protected abstract object? Records { get; }

    /// <summary>Writes the records to the file; false (after an error log) when the file could not be written.</summary>
    public bool SaveData(string path) => ToJson() is { } json && SaveDataToFile(json, path);

    /// <summary>The records as the file's indented JSON text.</summary>
    public string? ToJson() => Records is null ? null : SaveJson.Serialize(Records);

    /// <summary>The store's file in the data folder, for a store committed alongside the user files; none for the user files themselves.</summary>
    public virtual string? FileName => null;

    /// <summary>Reads the file and applies the class's load rule: starting records when there are none, else its migration.</summary>
    public abstract void LoadData(string path);

    public static bool SaveDataToFile(string jsonText, string path)
    {
        Log.Info("Saving data to: {0}", path);
        return SaveFile.Write(path, jsonText);
    }

    /// <summary>The file's whole text, or empty text (with an error) when there is no file.</summary>
    public static string LoadJsonFromFile(string path)
    {
        Log.Info("Loading data from: {0}", path);
        if (File.Exists(path))
        {
            return File.ReadAllText(path);
        }
        Log.Error("Failed to load JSON file: {0} or file is empty", path);
        return "";
    }

    /// <summary>The file's payload, recovered from its backup when damaged; nothing when it holds no records.</summary>
    protected static TPayload? Load<TPayload>(string path)
        where TPayload : class => SaveFile.Read<TPayload>(path, LoadJsonFromFile(path));
}
