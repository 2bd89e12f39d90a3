using System.Numerics;
using LastBasement.Engine.Logging;

namespace LastBasement.Engine.Tweening;

/// <summary>
/// Plays every top-level tween; the frame loop calls <see cref="Update"/> once per frame.
/// Tweens created during an update start playing on the next one; tweens killed during an
/// update stop at once. A callback that throws drops its tween and is logged.
/// </summary>
public sealed class TweenRunner
{
    private static readonly Predicate<Tween> IsDone = tween => !tween.IsActive || tween.Parent != null;

    private readonly List<Tween> _tweens = [];
    private Tween[] _snapshot = [];

    /// <summary>Top-level tweens still playing or paused.</summary>
    public int ActiveCount
    {
        get
        {
            var count = 0;
            foreach (var tween in _tweens)
            {
                if (!IsDone(tween))
                    count++;
            }
            return count;
        }
    }

    public ValueTween<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        To(getter, setter, endValue, duration, NumericMath.Instance);

    public ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        To(getter, setter, endValue, duration, NumericMath.Instance);

    public ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        To(getter, setter, endValue, duration, NumericMath.Instance);

    public ValueTween<Vector4> To(Func<Vector4> getter, Action<Vector4> setter, Vector4 endValue, float duration) =>
        To(getter, setter, endValue, duration, NumericMath.Instance);

    /// <summary>A tween of any value type that <paramref name="math"/> can add and scale.</summary>
    public ValueTween<T> To<T>(Func<T> getter, Action<T> setter, T endValue, float duration, ITweenMath<T> math)
        where T : struct => Add(new ValueTween<T>(getter, setter, endValue, duration, math));

    public Sequence Sequence() => Add(new Sequence());

    /// <summary>Runs <paramref name="callback"/> once after <paramref name="delay"/> seconds.</summary>
    public Sequence DelayedCall(float delay, Action callback) => Sequence().AppendInterval(delay).AppendCallback(callback);

    public void Update(float scaledDelta, float unscaledDelta)
    {
        _tweens.RemoveAll(IsDone);
        var count = _tweens.Count;
        if (_snapshot.Length < count)
            _snapshot = new Tween[Math.Max(count, _snapshot.Length * 2)];
        _tweens.CopyTo(_snapshot);

        for (var i = 0; i < count; i++)
        {
            var tween = _snapshot[i];
            _snapshot[i] = null!;
            if (!IsDone(tween))
                Tick(tween, tween.IgnoreTimeScale ? unscaledDelta : scaledDelta);
        }
        _tweens.RemoveAll(IsDone);
    }

    /// <summary>Kills the top-level tweens with this id; returns how many.</summary>
    public int Kill(object id, bool complete = false)
    {
        var killed = 0;
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (IsDone(tween) || !Equals(tween.Id, id))
                continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }

    public void KillAll(bool complete = false)
    {
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (!IsDone(tween))
                tween.Kill(complete);
        }
    }

    public bool IsTweening(object id)
    {
        foreach (var tween in _tweens)
        {
            if (!IsDone(tween) && Equals(tween.Id, id))
                return true;
        }
        return false;
    }

    // A failing callback drops its own tween, not the frame: the other tweens keep playing.
    private static void Tick(Tween tween, float delta)
    {
        try
        {
            tween.Tick(delta);
        }
        catch (Exception exception)
        {
            tween.Abandon();
            Log.Exception(exception, "A tween callback failed; the tween was dropped");
        }
    }

    private T Add<T>(T tween)
        where T : Tween
    {
        _tweens.Add(tween);
        return tween;
    }
}
