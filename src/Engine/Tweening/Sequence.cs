namespace LastBasement.Engine.Tweening;

/// <summary>
/// A timeline of tweens and callbacks that plays as one tween. The sequence owns what it holds:
/// its tweens play only through it. It is built before it first plays and its timeline runs
/// linearly (ease its tweens instead). Incremental loops restart a sequence.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<SequenceItem> _items = [];
    private double _lastStart;

    internal Sequence()
        : base(0f)
    {
    }

    /// <summary>Places the tween at the current end of the timeline.</summary>
    public Sequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Places the tween where the last appended or inserted item starts.</summary>
    public Sequence Join(Tween tween) => Insert((float)_lastStart, tween);

    /// <summary>Places the tween at <paramref name="time"/> seconds; its delay comes on top.</summary>
    public Sequence Insert(float time, Tween tween)
    {
        EnsureBuildable();
        ArgumentOutOfRangeException.ThrowIfNegative(time);
        Adopt(tween);
        Place(new SequenceItem(time, tween, null));
        return this;
    }

    public Sequence AppendInterval(float interval)
    {
        EnsureBuildable();
        ArgumentOutOfRangeException.ThrowIfNegative(interval);
        _lastStart = Duration;
        Duration += interval;
        return this;
    }

    /// <summary>Moves everything placed so far later by <paramref name="interval"/> seconds.</summary>
    public Sequence PrependInterval(float interval)
    {
        EnsureBuildable();
        ArgumentOutOfRangeException.ThrowIfNegative(interval);
        foreach (var item in _items)
            item.Start += interval;
        _lastStart += interval;
        Duration += interval;
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public Sequence InsertCallback(float time, Action callback)
    {
        EnsureBuildable();
        ArgumentOutOfRangeException.ThrowIfNegative(time);
        Place(new SequenceItem(time, null, callback));
        return this;
    }

    private protected override void Startup()
    {
        // Tweens may have been given delays or loops after they were placed.
        foreach (var item in _items)
            Duration = (float)Math.Max(Duration, item.End);
    }

    internal override void Reset()
    {
        base.Reset();
        ResetItems();
    }

    private protected override void BeginCycle(int cycle)
    {
        if (LoopType != LoopType.Yoyo)
            RenderTimelineBackward(0);
        ResetItems();
    }

    private protected override void ApplyCycle(int cycle, double cycleTime, bool forward)
    {
        var reversed = LoopType == LoopType.Yoyo && cycle % 2 == 1;
        var time = reversed ? Duration - cycleTime : cycleTime;
        if (forward != reversed)
            RenderTimelineForward(time);
        else
            RenderTimelineBackward(time);
    }

    private void RenderTimelineForward(double time)
    {
        for (var i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            if (item.Start > time)
                break;
            if (item.Tween != null || item.Fired)
                continue;
            // Bring the earlier tweens up to the callback's moment, so a long frame keeps the order.
            RenderTweensForward(i, item.Start);
            if (!IsActive)
                return;
            item.Fired = true;
            item.Callback!.Invoke();
            if (!IsActive)
                return;
        }
        RenderTweensForward(_items.Count, time);
    }

    private void RenderTweensForward(int count, double time)
    {
        for (var i = 0; i < count; i++)
        {
            var item = _items[i];
            if (item.Start > time || !IsActive)
                return;
            item.Tween?.RenderAt(time - item.Start, forward: true);
        }
    }

    private void RenderTimelineBackward(double time)
    {
        for (var i = _items.Count - 1; i >= 0; i--)
        {
            var item = _items[i];
            if (item.Tween != null && item.End > time)
                item.Tween.RenderAt(time - item.Start, forward: false);
        }
    }

    private void ResetItems()
    {
        foreach (var item in _items)
        {
            item.Fired = false;
            item.Tween?.Reset();
        }
    }

    private void Adopt(Tween tween)
    {
        if (ReferenceEquals(tween, this) || tween.Parent != null)
            throw new InvalidOperationException("A tween can belong to one sequence only.");
        if (!tween.IsActive || tween.HasBegun)
            throw new InvalidOperationException("Only a fresh tween can join a sequence.");
        if (tween.Loops < 0)
            throw new InvalidOperationException("A tween that loops for ever cannot join a sequence.");
        tween.Parent = this;
    }

    private void Place(SequenceItem item)
    {
        var index = _items.FindLastIndex(other => other.Start <= item.Start) + 1;
        _items.Insert(index, item);
        _lastStart = item.Start;
        Duration = (float)Math.Max(Duration, item.End);
    }

    private void EnsureBuildable()
    {
        if (HasBegun || Parent != null)
            throw new InvalidOperationException("A sequence cannot change once it has begun or joined another.");
    }
}
