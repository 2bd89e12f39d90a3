/*
 * Collects keyframes in memory and turns them into the JSON of one animation. The chained calls
 * file each key under its bone or slot, creating the track on first use, and pass its time through
 * a range check. Keys and events may be added out of time order, because ToJson sorts them as it
 * writes. Empty sections are left out, and Rig.ToJson embeds the result under the animation's
 * name.
 */
using Newtonsoft.Json.Linq;

namespace LastBasement.Tools.RigGen.Format;

/// <summary>An animation under construction: keyed bones and slots and named events, written in the rig format.</summary>
internal sealed class Clip(float duration, bool loop)
{
    /// <summary>
    /// Sorted by ordinal name, so the written order depends neither on the order of calls nor on
    /// the machine's culture.
    /// </summary>
    private readonly SortedDictionary<string, BoneTracks> _bones = new(StringComparer.Ordinal);
    private readonly SortedDictionary<string, SlotTracks> _slots = new(StringComparer.Ordinal);
    private readonly List<(float Time, string Name)> _events = [];

    public float Duration { get; } = duration;
    public bool Loop { get; } = loop;

    public Clip Rotate(string bone, float time, float degrees, string? ease = null)
    {
        // The shared key tuple has two values; a rotation uses only the first and fills the second
        // with 0, which is not written out.
        Tracks(bone).Rotate.Add((Time(time), degrees, 0f, ease));
        return this;
    }

    public Clip Translate(string bone, float time, float x, float y, string? ease = null)
    {
        Tracks(bone).Translate.Add((Time(time), x, y, ease));
        return this;
    }

    public Clip Scale(string bone, float time, float x, float y, string? ease = null)
    {
        Tracks(bone).Scale.Add((Time(time), x, y, ease));
        return this;
    }

    public Clip Color(string slot, float time, string color, string? ease = null)
    {
        SlotTrack(slot).Colors.Add((Time(time), color, ease));
        return this;
    }

    /// <summary>Shows <paramref name="attachment"/> on the slot from <paramref name="time"/>; null hides it.</summary>
    public Clip Show(string slot, float time, string? attachment)
    {
        // Null is stored as a key of its own and later written as a null name, which differs from
        // having no key at that time.
        SlotTrack(slot).Shown.Add((Time(time), attachment));
        return this;
    }

    public Clip Event(float time, string name)
    {
        _events.Add((Time(time), name));
        return this;
    }

    /// <summary>The "done" that a waiting handler needs, at the very end.</summary>
    public Clip Done() => Event(Duration, "done");

    public JObject ToJson()
    {
        var o = new JObject { ["duration"] = Num.R(Duration) };
        if (Loop)
        {
            o["loop"] = true;
        }
        if (_bones.Count > 0)
        {
            o["bones"] = new JObject(_bones.Select(b => new JProperty(b.Key, b.Value.ToJson())));
        }
        if (_slots.Count > 0)
        {
            o["slots"] = new JObject(_slots.Select(s => new JProperty(s.Key, s.Value.ToJson())));
        }
        if (_events.Count > 0)
        {
            // OrderBy is stable, so events at the same time keep the order in which they were
            // added.
            o["events"] = new JArray(_events.OrderBy(e => e.Time).Select(e => new JObject { ["time"] = Num.R(e.Time), ["name"] = e.Name }));
        }
        return o;
    }

    /// <summary>
    /// Accepts times up to 0.0001 past the end, which absorbs float rounding in computed times, and
    /// pulls them back to the duration. With a duration of 0.6, 0.60005 becomes 0.6 while 0.61
    /// throws. Negative times throw too, as does NaN, since it fails both comparisons.
    /// </summary>
    private float Time(float time) =>
        time >= 0f && time <= Duration + 1e-4f ? Math.Min(time, Duration) : throw new ArgumentOutOfRangeException(nameof(time), time, $"outside 0..{Duration}");

    /// <summary>
    /// The assignment is itself the value, so a new track is stored and returned in one step.
    /// </summary>
    private BoneTracks Tracks(string bone) => _bones.TryGetValue(bone, out var t) ? t : _bones[bone] = new BoneTracks();

    private SlotTracks SlotTrack(string slot) => _slots.TryGetValue(slot, out var t) ? t : _slots[slot] = new SlotTracks();

    private sealed class BoneTracks
    {
        public List<(float Time, float X, float Y, string? Ease)> Rotate { get; } = [];
        public List<(float Time, float X, float Y, string? Ease)> Translate { get; } = [];
        public List<(float Time, float X, float Y, string? Ease)> Scale { get; } = [];

        public JObject ToJson()
        {
            var o = new JObject();
            if (Rotate.Count > 0)
            {
                o["rotate"] = Keys(Rotate, k => new JObject { ["time"] = Num.R(k.Time), ["value"] = Num.R(k.X) });
            }
            if (Translate.Count > 0)
            {
                o["translate"] = Keys(Translate, k => new JObject { ["time"] = Num.R(k.Time), ["x"] = Num.R(k.X), ["y"] = Num.R(k.Y) });
            }
            if (Scale.Count > 0)
            {
                o["scale"] = Keys(Scale, k => new JObject { ["time"] = Num.R(k.Time), ["x"] = Num.R(k.X), ["y"] = Num.R(k.Y) });
            }
            return o;
        }

        /// <summary>
        /// Shared by the three bone tracks, which differ only in the fields that the write callback
        /// produces. The ease is added here and left out when null, and keys with equal times stay
        /// in call order.
        /// </summary>
        private static JArray Keys(List<(float Time, float X, float Y, string? Ease)> keys, Func<(float Time, float X, float Y, string? Ease), JObject> write) =>
            new(keys.OrderBy(k => k.Time).Select(k =>
            {
                var key = write(k);
                if (k.Ease is not null)
                {
                    key["ease"] = k.Ease;
                }
                return key;
            }));
    }

    private sealed class SlotTracks
    {
        public List<(float Time, string Color, string? Ease)> Colors { get; } = [];
        public List<(float Time, string? Name)> Shown { get; } = [];

        public JObject ToJson()
        {
            var o = new JObject();
            if (Colors.Count > 0)
            {
                o["color"] = new JArray(Colors.OrderBy(k => k.Time).Select(k =>
                {
                    var key = new JObject { ["time"] = Num.R(k.Time), ["color"] = k.Color };
                    if (k.Ease is not null)
                    {
                        key["ease"] = k.Ease;
                    }
                    return key;
                }));
            }
            if (Shown.Count > 0)
            {
                o["attachment"] = new JArray(Shown.OrderBy(k => k.Time).Select(k => new JObject { ["time"] = Num.R(k.Time), ["name"] = k.Name }));
            }
            return o;
        }
    }
}
