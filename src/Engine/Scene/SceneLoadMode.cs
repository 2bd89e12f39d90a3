namespace LastBasement.Engine;

public enum SceneLoadMode
{
    /// <summary>Unloads every loaded scene (objects kept across loads stay) and makes the new one active.</summary>
    Replace,
    /// <summary>Adds the scene beside the loaded ones; the active scene stays.</summary>
    Additive,
}
