using LastBasement.Engine.Curves;

namespace LastBasement.Engine.Tweening;

/// <summary>Chainable settings and callbacks for any tween; set them before the tween joins a sequence.</summary>
public static class TweenSettings
{
    public static T SetId<T>(this T tween, object id)
        where T : Tween => With(tween, t => t.Id = id);

    /// <summary>Waits <paramref name="delay"/> seconds before the first cycle (once, not per loop).</summary>
    public static T SetDelay<T>(this T tween, float delay)
        where T : Tween
    {
        ArgumentOutOfRangeException.ThrowIfNegative(delay);
        return With(tween, t => t.Delay = delay);
    }

    /// <summary>Plays <paramref name="loops"/> cycles; -1 loops for ever.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart)
        where T : Tween
    {
        if (loops is 0 or < -1)
            throw new ArgumentOutOfRangeException(nameof(loops), loops, "Loops must be -1 or at least 1.");
        if (loops < 0 && tween.Parent != null)
            throw new InvalidOperationException("A tween in a sequence cannot loop for ever.");
        tween.Loops = loops;
        tween.LoopType = loopType;
        return tween;
    }

    public static ValueTween<TValue> SetEase<TValue>(this ValueTween<TValue> tween, Ease ease)
        where TValue : struct => With(tween, t => t.ApplyEase(ease));

    /// <summary>Eases by a curve that maps normalised time 0..1 to progress.</summary>
    public static ValueTween<TValue> SetEase<TValue>(this ValueTween<TValue> tween, AnimationCurve curve)
        where TValue : struct => With(tween, t => t.ApplyEase(curve));

    public static ValueTween<TValue> SetEase<TValue>(this ValueTween<TValue> tween, Func<float, float> ease)
        where TValue : struct => With(tween, t => t.ApplyEase(ease));

    public static T SetUpdate<T>(this T tween, bool ignoreTimeScale)
        where T : Tween => With(tween, t => t.IgnoreTimeScale = ignoreTimeScale);

    /// <summary>Stops the tween silently, without callbacks, once <paramref name="isAlive"/> answers false.</summary>
    public static T SetLink<T>(this T tween, Func<bool> isAlive)
        where T : Tween => With(tween, t => t.LinkTo(isAlive));

    /// <summary>Stops the tween silently, without callbacks, once <paramref name="lifetime"/> is cancelled.</summary>
    public static T SetLink<T>(this T tween, CancellationToken lifetime)
        where T : Tween => With(tween, t => t.LinkTo(lifetime));

    public static T OnStart<T>(this T tween, Action callback)
        where T : Tween => With(tween, t => t.StartCallback = callback);

    public static T OnUpdate<T>(this T tween, Action callback)
        where T : Tween => With(tween, t => t.UpdateCallback = callback);

    public static T OnStepComplete<T>(this T tween, Action callback)
        where T : Tween => With(tween, t => t.StepCompleteCallback = callback);

    public static T OnComplete<T>(this T tween, Action callback)
        where T : Tween => With(tween, t => t.CompleteCallback = callback);

    public static T OnKill<T>(this T tween, Action callback)
        where T : Tween => With(tween, t => t.KillCallback = callback);

    private static T With<T>(T tween, Action<T> apply)
    {
        apply(tween);
        return tween;
    }
}
