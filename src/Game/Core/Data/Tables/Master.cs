using LastBasement.Engine.Logging;
using LastBasement.Engine.Resources;

namespace LastBasement.Game.Core.Data.Tables;

/// <summary>Base of every game table: one lazily created object per table class, loaded once at start-up.</summary>
public abstract class Master<T> : IMasterTable
    where T : Master<T>, new()
{
    public static T Instance => GameContext.Current.Singletons.GetOrNew<T>();

    public abstract void LoadData(string path);

    /// <summary>The packaged text at the path, or empty text (with an error) when there is none.</summary>
    public static string LoadJsonFromFile(string path)
    {
        Log.Info("Loading data from: {0}", path);
        var text = TextResources.Load(path);
        if (text is null)
        {
            Log.Error("Failed to load JSON file: {0}", path);
            return "";
        }
        return text;
    }
}
