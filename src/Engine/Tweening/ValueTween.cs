using LastBasement.Engine.Curves;

namespace LastBasement.Engine.Tweening;

/// <summary>
/// Tweens a value through a getter and a setter. The start value is read when the tween first
/// plays (after its delay) unless <see cref="From"/> gives one.
/// </summary>
public sealed class ValueTween<T> : Tween
    where T : struct
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly ITweenMath<T> _math;
    private readonly T _endValue;
    private T? _from;
    private bool _relative;
    private T _start;
    private T _change;
    private AnimationCurve? _easeCurve;
    private Func<float, float>? _easeFunction;

    internal ValueTween(Func<T> getter, Action<T> setter, T endValue, float duration, ITweenMath<T> math)
        : base(duration)
    {
        _getter = getter;
        _setter = setter;
        _endValue = endValue;
        _math = math;
    }

    /// <summary>The built-in ease in use when no curve or function is set; OutQuad by default.</summary>
    public Ease Ease { get; private set; } = Ease.OutQuad;

    /// <summary>The value at the start of the first cycle; known once the tween has begun playing.</summary>
    public T StartValue => _start;

    /// <summary>Starts from <paramref name="value"/> instead of the target's current value.</summary>
    public ValueTween<T> From(T value)
    {
        EnsureNotBegun();
        _from = value;
        return this;
    }

    /// <summary>Treats the end value as an offset from the start value.</summary>
    public ValueTween<T> SetRelative(bool relative = true)
    {
        EnsureNotBegun();
        _relative = relative;
        return this;
    }

    private protected override void Startup()
    {
        _start = _from ?? _getter();
        _change = _relative ? _endValue : _math.Subtract(_endValue, _start);
    }

    private protected override void ApplyCycle(int cycle, double cycleTime, bool forward)
    {
        var fraction = Duration <= 0f ? (forward ? 1f : 0f) : (float)(cycleTime / Duration);
        if (LoopType == LoopType.Yoyo && cycle % 2 == 1)
            fraction = 1f - fraction;
        var origin = LoopType == LoopType.Incremental ? _math.Add(_start, _math.Scale(_change, cycle)) : _start;
        _setter(_math.Add(origin, _math.Scale(_change, EaseProgress(fraction))));
    }

    internal void ApplyEase(Ease ease)
    {
        Ease = ease;
        _easeCurve = null;
        _easeFunction = null;
    }

    internal void ApplyEase(AnimationCurve curve)
    {
        _easeCurve = curve;
        _easeFunction = null;
    }

    internal void ApplyEase(Func<float, float> ease)
    {
        _easeFunction = ease;
        _easeCurve = null;
    }

    private float EaseProgress(float fraction)
    {
        if (_easeFunction != null)
            return _easeFunction(fraction);
        if (_easeCurve != null)
            return _easeCurve.Evaluate(fraction);
        return Easing.Evaluate(Ease, fraction);
    }

    private void EnsureNotBegun()
    {
        if (HasBegun)
            throw new InvalidOperationException("The tween has already begun.");
    }
}
