using LastBasement.Engine;
using R3;

namespace LastBasement.Game.Shell.Widgets;

public static class ViewBindings
{
    /// <summary>
    /// Applies the property's value at once, then at most once per frame when it differs from the last one
    /// applied (several changes in a frame apply the last), until the view's object is destroyed.
    /// </summary>
    public static IDisposable BindEveryFrame<T>(this Behaviour view, ReactiveProperty<T> property, Action<T> apply) =>
        Observable.EveryValueChanged(property, static p => p.Value, view.SceneObject.DestroyToken).Subscribe(apply);
}
