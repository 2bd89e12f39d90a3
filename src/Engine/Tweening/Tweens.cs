/*
 * Forwards each call to the runner held by the current EngineContext, so callers need not be
 * handed one. The runner is looked up anew on every call, so assigning Current redirects later
 * calls only; tweens already started stay with the runner that created them and advance only while
 * that one is updated.
 */
using System.Numerics;

namespace LastBasement.Engine.Tweening;

/// <summary>Shortcuts to the runner the frame loop ticks.</summary>
public static class Tweens
{
    public static TweenRunner Current
    {
        get => EngineContext.Current.Tweens;
        set => EngineContext.Current.Tweens = value;
    }

    public static ValueTween<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Current.To(getter, setter, endValue, duration);

    public static ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        Current.To(getter, setter, endValue, duration);

    public static ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        Current.To(getter, setter, endValue, duration);

    public static ValueTween<Vector4> To(Func<Vector4> getter, Action<Vector4> setter, Vector4 endValue, float duration) =>
        Current.To(getter, setter, endValue, duration);

    public static Sequence Sequence() => Current.Sequence();

    public static Sequence DelayedCall(float delay, Action callback) => Current.DelayedCall(delay, callback);

    /// <summary>
    /// Ids are compared with Equals, and tweens that have joined a sequence are skipped, since only
    /// top-level ones match.
    /// </summary>
    public static int Kill(object id, bool complete = false) => Current.Kill(id, complete);
}
