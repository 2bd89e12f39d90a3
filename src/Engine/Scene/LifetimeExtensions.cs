namespace LastBasement.Engine;

public static class LifetimeExtensions
{
    /// <summary>Disposes the subscription when the object is destroyed (at once if it already is).</summary>
    public static T AddTo<T>(this T disposable, SceneObject owner) where T : IDisposable
    {
        owner.Lifetime.Add(disposable);
        return disposable;
    }

    /// <summary>Disposes the subscription when the component or its object is destroyed.</summary>
    public static T AddTo<T>(this T disposable, Behaviour owner) where T : IDisposable
    {
        owner.Lifetime.Add(disposable);
        return disposable;
    }
}
