namespace LastBasement.Engine;

/// <summary>A scene load or unload; it completes at the start of a later frame, so poll <see cref="IsDone"/>.</summary>
public sealed class SceneOperation
{
    internal SceneOperation(int buildIndex, bool isDone)
    {
        BuildIndex = buildIndex;
        IsDone = isDone;
    }

    public int BuildIndex { get; }

    public bool IsDone { get; internal set; }

    /// <summary>The scene that was loaded, once done (none for an unload).</summary>
    public Scene? Scene { get; internal set; }
}
