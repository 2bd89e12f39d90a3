namespace LastBasement.Engine.Animation;

/// <summary>
/// Plays animations of one rig on two tracks: track 1 overlays track 0 (what it keys wins). Events fire only inside
/// <see cref="Update"/>; handlers may set or clear tracks from inside, and an entry that is replaced or cleared never
/// fires again, so an animation replaced before its events fire never fires them.
/// </summary>
public sealed class AnimationState
{
    public const int TrackCount = 2;

    private readonly TrackEntry?[] _tracks = new TrackEntry?[TrackCount];
    // Replaced entries wait in _retired while an update may still be walking them, and until the next change (so the
    // entry a change replaces is never the one it returns); then they go to _free, so changing animation allocates nothing.
    private readonly List<TrackEntry> _retired = [];
    private readonly Stack<TrackEntry> _free = new();
    private bool _walking;

    // Per bone, the properties the two tracks' animations key (bits of 1 << BoneProperty), for the pair last posed.
    private readonly int[] _keyed;
    private AnimationClip? _keyedUnder;
    private AnimationClip? _keyedOver;

    public AnimationState(SkeletonData data)
    {
        Data = data;
        _keyed = new int[data.Bones.Count];
    }

    public SkeletonData Data { get; }

    /// <summary>Multiplies every entry's speed; 0 freezes time, events included.</summary>
    public float TimeScale { get; set; } = 1f;

    public TrackEntry? GetCurrent(int track) => _tracks[CheckTrack(track)];

    /// <summary>Replaces the track's entry with a new one playing the named animation from its start (or the entry's start offset).</summary>
    /// <exception cref="ArgumentException">The rig has no animation of that name.</exception>
    public TrackEntry SetAnimation(int track, string name, bool loop) =>
        SetAnimation(track, Data.FindAnimation(name) ?? throw new ArgumentException($"{Data.Name}: no animation '{name}'.", nameof(name)), loop);

    public TrackEntry SetAnimation(int track, AnimationClip animation, bool loop)
    {
        Recycle();
        ClearTrack(track);
        TrackEntry entry;
        if (_free.TryPop(out var reused))
        {
            reused.Reset(track, animation, loop);
            entry = reused;
        }
        else
        {
            entry = new TrackEntry(track, animation, loop);
        }
        _tracks[track] = entry;
        return entry;
    }

    public void ClearTrack(int track)
    {
        if (_tracks[CheckTrack(track)] is { } entry)
        {
            entry.Deactivate();
            _retired.Add(entry);
            _tracks[track] = null;
        }
    }

    public void ClearTracks()
    {
        for (var track = 0; track < TrackCount; track++)
        {
            ClearTrack(track);
        }
    }

    /// <summary>Advances every entry by <paramref name="delta"/> × <see cref="TimeScale"/> × its own time scale, firing start, events and completes.</summary>
    public void Update(float delta)
    {
        var scaled = delta * TimeScale;
        if (scaled <= 0f)
        {
            return;
        }
        Recycle();
        // Handlers may replace or clear tracks: walk the entries as they were, skipping those that went inactive.
        var outer = _walking;
        _walking = true;
        try
        {
            var over = _tracks[1];
            Advance(_tracks[0], scaled);
            Advance(over, scaled);
        }
        finally
        {
            _walking = outer;
        }
    }

    /// <summary>Poses the skeleton: setup pose, then track 0, then track 1 over it. An entry still in its delay shows its first frame.</summary>
    public void Apply(Skeleton skeleton)
    {
        var under = _tracks[0]?.Animation;
        var over = _tracks[1]?.Animation;
        var underTime = _tracks[0]?.AnimationTime ?? 0f;
        var overTime = _tracks[1]?.AnimationTime ?? 0f;
        // A finished one-shot, a paused entry or one waiting out its delay shows what it showed last frame.
        if (skeleton.IsPosedWith(under, underTime, over, overTime))
        {
            return;
        }
        // What a track keys it sets whole, so those bone properties skip the setup pose, and track 0 skips what track 1 keys.
        skeleton.SetBonesToSetupPose(under, over, Keyed(under, over));
        skeleton.SetSlotsToSetupPose();
        under?.Apply(skeleton, underTime, over);
        over?.Apply(skeleton, overTime, null);
        skeleton.EndPose(under, underTime, over, overTime);
    }

    private int[] Keyed(AnimationClip? under, AnimationClip? over)
    {
        if (under != _keyedUnder || over != _keyedOver)
        {
            _keyedUnder = under;
            _keyedOver = over;
            for (var i = 0; i < _keyed.Length; i++)
            {
                _keyed[i] = (under?.KeyedOf(i) ?? 0) | (over?.KeyedOf(i) ?? 0);
            }
        }
        return _keyed;
    }

    private static void Advance(TrackEntry? entry, float delta)
    {
        if (entry is { IsActive: true })
        {
            entry.Advance(delta);
        }
    }

    private void Recycle()
    {
        if (_walking || _retired.Count == 0)
        {
            return;
        }
        foreach (var entry in _retired)
        {
            _free.Push(entry);
        }
        _retired.Clear();
    }

    private static int CheckTrack(int track) =>
        track is >= 0 and < TrackCount ? track : throw new ArgumentOutOfRangeException(nameof(track), track, "Tracks are 0 and 1.");
}
