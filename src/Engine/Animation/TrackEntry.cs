using System.Diagnostics.CodeAnalysis;

namespace LastBasement.Engine.Animation;

/// <summary>
/// One animation playing on a track of an <see cref="AnimationState"/>. Set <see cref="Delay"/>, <see cref="TimeScale"/>
/// and <see cref="AnimationStart"/> and subscribe the events right after <see cref="AnimationState.SetAnimation(int, string, bool)"/>:
/// nothing fires before the next update. Entries are recycled: keep a reference only while the entry is current. Once
/// replaced or cleared it drops its handlers and stays inactive until its state's next update begins; after that a
/// later animation may reuse it.
/// </summary>
public sealed class TrackEntry
{
    private float _waited;
    private bool _started;

    internal TrackEntry(int trackIndex, AnimationClip animation, bool loop) => Reset(trackIndex, animation, loop);

    public int TrackIndex { get; private set; }
    public AnimationClip Animation { get; private set; }
    public bool Loop { get; set; }

    /// <summary>Seconds of the state's scaled time to wait before playing (not scaled by <see cref="TimeScale"/>).</summary>
    public float Delay { get; set; }

    public float TimeScale { get; set; } = 1f;

    /// <summary>Seconds into the animation where play begins; later loops play the whole animation.</summary>
    public float AnimationStart { get; set; }

    /// <summary>Seconds of play since the delay ended, scaled by <see cref="TimeScale"/>.</summary>
    public float TrackTime { get; private set; }

    /// <summary>A one-shot entry that reached its end, or a looping one that finished at least one loop.</summary>
    public bool IsComplete => CompletedLoops > 0;

    public int CompletedLoops { get; private set; }

    /// <summary>False once the entry was replaced or cleared: from then on it fires nothing.</summary>
    public bool IsActive { get; private set; }

    /// <summary>The animation's own time shown now.</summary>
    public float AnimationTime
    {
        get
        {
            var position = Position;
            var duration = Animation.Duration;
            return Loop ? position % duration : Math.Min(position, duration);
        }
    }

    /// <summary>When the delay is over and the entry begins to play.</summary>
    public event Action? Start;

    /// <summary>A named animation event was crossed.</summary>
    public event Action<string>? Event;

    /// <summary>The end of the animation was reached: once for a one-shot entry, at every loop end of a looping one.</summary>
    public event Action? Complete;

    private float Position => AnimationStart + TrackTime;

    /// <summary>Makes the entry inactive and forgets its handlers, so they never hear a later animation that reuses it.</summary>
    internal void Deactivate()
    {
        IsActive = false;
        Start = null;
        Event = null;
        Complete = null;
    }

    /// <summary>Starts the entry afresh on <paramref name="animation"/>, as if just built.</summary>
    [MemberNotNull(nameof(Animation))]
    internal void Reset(int trackIndex, AnimationClip animation, bool loop)
    {
        TrackIndex = trackIndex;
        Animation = animation;
        Loop = loop;
        Delay = 0f;
        TimeScale = 1f;
        AnimationStart = 0f;
        TrackTime = 0f;
        CompletedLoops = 0;
        _waited = 0f;
        _started = false;
        IsActive = true;
    }

    /// <summary>Advances by <paramref name="delta"/> seconds of the state's scaled time, firing what is crossed in time order.</summary>
    internal void Advance(float delta)
    {
        var first = false;
        if (!_started)
        {
            _waited += delta;
            if (_waited < Delay)
            {
                return;
            }
            delta = _waited - Delay;
            _started = true;
            first = true;
            Start?.Invoke();
            if (!IsActive)
            {
                return;
            }
        }
        var from = Position;
        TrackTime += delta * TimeScale;
        var to = Position;
        if (to <= from && !first)
        {
            return;
        }
        if (Loop)
        {
            FireLooping(from, to, first);
        }
        else
        {
            FireOnce(from, to, first);
        }
    }

    private void FireOnce(float from, float to, bool includeFrom)
    {
        if (CompletedLoops > 0)
        {
            return;
        }
        var duration = Animation.Duration;
        if (!FireEvents(0f, from, Math.Min(to, duration), includeFrom) || to < duration)
        {
            return;
        }
        CompletedLoops = 1;
        Complete?.Invoke();
    }

    private void FireLooping(float from, float to, bool includeFrom)
    {
        var duration = Animation.Duration;
        var loop = MathF.Floor(from / duration);
        // The division may round across a loop end; loop ends are judged by loop × duration, as below.
        if (loop * duration > from)
        {
            loop--;
        }
        else if ((loop + 1f) * duration <= from)
        {
            loop++;
        }
        for (; ; loop++)
        {
            var loopStart = loop * duration;
            if (!FireEvents(loopStart, from, to, includeFrom))
            {
                return;
            }
            var loopEnd = loopStart + duration;
            if (loopEnd > to)
            {
                return;
            }
            CompletedLoops++;
            Complete?.Invoke();
            if (!IsActive)
            {
                return;
            }
        }
    }

    /// <summary>Fires the events of the loop starting at <paramref name="loopStart"/> that lie in (from, to]; false once the entry went inactive.</summary>
    private bool FireEvents(float loopStart, float from, float to, bool includeFrom)
    {
        foreach (var animationEvent in Animation.EventArray)
        {
            var at = loopStart + animationEvent.Time;
            if (at > to)
            {
                break;
            }
            if (at > from || (includeFrom && at == from))
            {
                Event?.Invoke(animationEvent.Name);
                if (!IsActive)
                {
                    return false;
                }
            }
        }
        return true;
    }
}
