using LastBasement.Engine;
using R3;

namespace LastBasement.Game.Shell.Widgets;

public static class GamObjectExtensions
{
    /// <summary>
    /// Makes the object active while the stream says true (false with <paramref name="invert"/>), for the
    /// object's lifetime; the subscription is also returned for the caller's own disposables.
    /// </summary>
    public static IDisposable SetActiveSelfSource(this SceneObject target, Observable<bool> source, bool invert = false) =>
        source.Subscribe(value => target.SetActive(value ^ invert)).AddTo(target);
}
