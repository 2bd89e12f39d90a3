using LastBasement.Engine;
using LastBasement.Engine.UI;

namespace LastBasement.Game.Shell.Widgets;

public static class ButtonExtensions
{
    /// <summary>
    /// Runs <paramref name="onClick"/> on every click for the button's lifetime; the subscription is also
    /// returned for the caller's own disposables.
    /// </summary>
    public static IDisposable SetOnClickDestination(this Button button, Action onClick) =>
        button.AddListener(onClick).AddTo(button.SceneObject);
}
