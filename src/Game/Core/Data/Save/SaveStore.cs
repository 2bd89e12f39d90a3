using LastBasement.Engine.Logging;

namespace LastBasement.Game.Core.Data.Save;

/// <summary>Base of every save class: one file of records, read and written whole.</summary>
public abstract class SaveStore
{
    /// <summary>Writes the records to the file; false (after an error log) when the file could not be written.</summary>
    public abstract bool SaveData(string path);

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

    protected static bool Save(object payload, string path) => SaveDataToFile(SaveJson.Serialize(payload), path);

    /// <summary>The file's payload, recovered from its backup when damaged; nothing when it holds no records.</summary>
    protected static TPayload? Load<TPayload>(string path)
        where TPayload : class => SaveFile.Read<TPayload>(path, LoadJsonFromFile(path));
}
