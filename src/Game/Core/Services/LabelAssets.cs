using LastBasement.Engine;
using LastBasement.Engine.Logging;

namespace LastBasement.Game.Core.Services;

/// <summary>The start-up load of the managers that take every asset of their labels.</summary>
internal static class LabelAssets
{
    /// <summary>
    /// Starts the loads of the labels in list order and hands each asset to <paramref name="onEach"/> as it arrives
    /// (from the next frame, on the main thread); once every label finished, logs <paramref name="doneMessage"/>.
    /// An unknown label is logged as an error instead.
    /// </summary>
    public static async Task LoadAll<T>(IEnumerable<string> labels, Action<T> onEach, string doneMessage)
        where T : class
    {
        try
        {
            await Task.WhenAll(labels.Select(label => Assets.LoadAllByLabelAsync(label, onEach)).ToArray());
            Log.Info(doneMessage);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"Loading the {typeof(T).Name} assets of the labels failed");
        }
    }
}
