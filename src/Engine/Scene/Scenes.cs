namespace LastBasement.Engine;

/// <summary>The scenes of the running engine.</summary>
public static class Scenes
{
    private static SceneManager Manager => EngineLoop.Require().Scenes;

    public static Scene ActiveScene => Manager.ActiveScene;

    public static IReadOnlyList<Scene> LoadedScenes => Manager.LoadedScenes;

    /// <summary>Registers the C# builder of the scene with that build index; it runs each time the scene loads.</summary>
    public static void Register(int buildIndex, string name, Action<Scene> build) => Manager.Register(buildIndex, name, build);

    public static bool IsLoaded(int buildIndex) => Manager.IsLoaded(buildIndex);

    public static SceneOperation LoadAsync(int buildIndex, SceneLoadMode mode = SceneLoadMode.Replace) => Manager.LoadAsync(buildIndex, mode);

    public static SceneOperation UnloadAsync(int buildIndex) => Manager.UnloadAsync(buildIndex);

    public static void KeepAcrossLoads(SceneObject sceneObject) => Manager.KeepAcrossLoads(sceneObject);

    public static T? FindFirst<T>() where T : class => Manager.FindFirst<T>();
}
