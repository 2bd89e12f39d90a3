using LastBasement.Engine;
using LastBasement.Engine.UI;

namespace LastBasement.Game.Shell.Widgets;

/// <summary>
/// How every screen layout starts: registered once under its key, then built as the typed screen on a root stretched
/// over its container with its root view on a stretched child.
/// </summary>
public static class ScreenLayout
{
    /// <summary>Registers the layout under its key unless the engine has one there already.</summary>
    public static void RegisterOnce(string key, Func<SceneObject> build)
    {
        if (!EngineLoop.Require().Assets.Contains(key))
        {
            Assets.Register(new Prefab(key, build));
        }
    }

    public static (SceneObject Root, TScreen Screen, TView View) Root<TScreen, TView>()
        where TScreen : Behaviour, new()
        where TView : Behaviour, new()
    {
        var root = new SceneObject(typeof(TScreen).Name);
        root.AddComponent<UiRect>().Stretch();
        var screen = root.AddComponent<TScreen>();
        var viewObject = new SceneObject(typeof(TView).Name, root.Transform);
        viewObject.AddComponent<UiRect>().Stretch();
        return (root, screen, viewObject.AddComponent<TView>());
    }
}
