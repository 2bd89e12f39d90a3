using LastBasement.Engine;
using LastBasement.Game.Core.Data;
using LastBasement.Game.Core.Data.Save;

namespace LastBasement.Game.Core.Services;

/// <summary>
/// The core's objects of the main scene, made by the main scene's builder, and by tests and tools on a headless
/// host: the data manager (kept across scene loads) and the run-time data.
/// </summary>
public static class CoreScene
{
    /// <summary>Creates whichever of the two is missing; returns the data manager, ready to load.</summary>
    public static DataManager Build()
    {
        var data = DataManager.Instance ?? new SceneObject(nameof(DataManager)).AddComponent<DataManager>();
        if (RuntimeData.Instance is null)
        {
            new SceneObject(nameof(RuntimeData)).AddComponent<RuntimeData>();
        }
        return data;
    }
}
