/*
 * Gathers the parts of a rig in memory and writes them as one line of JSON. Builders add bones and
 * slots in order, register shapes through Attach, describe skins as per-slot overrides and store
 * clips by name; ToJson then reads it all. Names are plain strings that nothing here checks
 * against each other, so a slot may name a bone or attachment that was never added.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace LastBasement.Tools.RigGen.Format;

/// <summary>A whole rig file: bones, slots (back to front), attachments, skins and animations.</summary>
internal sealed class Rig
{
    private readonly List<BoneDef> _bones = [];
    private readonly List<SlotDef> _slots = [];
    private readonly Dictionary<string, Shape> _attachments = new(StringComparer.Ordinal);
    /// <summary>
    /// Maps skin name to slot name to override. Sets tells a slot the skin hides (true with a null
    /// attachment) from one whose attachment it leaves alone (false).
    /// </summary>
    private readonly Dictionary<string, Dictionary<string, (string? Attachment, bool Sets, string? Color)>> _skins = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Clip> _animations = new(StringComparer.Ordinal);

    public IReadOnlyList<BoneDef> Bones => _bones;

    public IReadOnlyList<SlotDef> Slots => _slots;

    public IEnumerable<string> AttachmentNames => _attachments.Keys;

    public IEnumerable<string> SkinNames => _skins.Keys;

    public IReadOnlyDictionary<string, Clip> Animations => _animations;

    public bool HasSlot(string name) => _slots.Exists(s => s.Name == name);

    public void AddBone(BoneDef bone) => _bones.Add(bone);

    public void AddSlot(SlotDef slot) => _slots.Add(slot);

    /// <summary>Adds an attachment and returns its name; the same name twice must be the same shape.</summary>
    public string Attach(string name, Shape shape)
    {
        // Record equality compares Points by array reference, so a shape with points can be
        // attached again under its name only with the same array.
        if (_attachments.TryGetValue(name, out var existing) && existing != shape)
        {
            throw new InvalidOperationException($"attachment '{name}' defined twice with different shapes");
        }
        _attachments[name] = shape;
        return name;
    }

    /// <summary>In skin <paramref name="skin"/>, the slot shows <paramref name="attachment"/> (null hides it).</summary>
    public void SkinShows(string skin, string slot, string? attachment) => Entry(skin, slot, e => (attachment, true, e.Color));

    public void SkinTints(string skin, string slot, string color) => Entry(skin, slot, e => (e.Attachment, e.Sets, color));

    /// <summary>Makes sure the skin exists, even when it changes nothing.</summary>
    public void Skin(string skin)
    {
        if (!_skins.ContainsKey(skin))
        {
            _skins[skin] = new Dictionary<string, (string?, bool, string?)>(StringComparer.Ordinal);
        }
    }

    public void Animate(string name, Clip clip) => _animations[name] = clip;

    public string ToJson()
    {
        // Bones and slots keep the order they were added in, since slot order is draw order; the
        // named collections are sorted ordinally, so their output does not depend on call order.
        var o = new JObject
        {
            ["bones"] = new JArray(_bones.Select(b => b.ToJson())),
            ["slots"] = new JArray(_slots.Select(s => s.ToJson())),
            ["attachments"] = new JObject(_attachments.OrderBy(a => a.Key, StringComparer.Ordinal).Select(a => new JProperty(a.Key, a.Value.ToJson()))),
            ["skins"] = new JObject(_skins.OrderBy(s => s.Key, StringComparer.Ordinal).Select(s => new JProperty(s.Key,
                new JObject(s.Value.OrderBy(e => e.Key, StringComparer.Ordinal).Select(e => new JProperty(e.Key, SkinEntry(e.Value))))))),
            ["animations"] = new JObject(_animations.OrderBy(a => a.Key, StringComparer.Ordinal).Select(a => new JProperty(a.Key, a.Value.ToJson()))),
        };
        return o.ToString(Formatting.None) + "\n";
    }

    private static JObject SkinEntry((string? Attachment, bool Sets, string? Color) entry)
    {
        var o = new JObject();
        if (entry.Sets)
        {
            o["attachment"] = entry.Attachment;
        }
        if (entry.Color is not null)
        {
            o["color"] = entry.Color;
        }
        return o;
    }

    /// <summary>
    /// Merges one change into the slot's override. A slot not yet in the skin starts as (null,
    /// false, null), so SkinShows with "a" gives ("a", true, null), and a later SkinTints keeps
    /// that attachment and adds the colour.
    /// </summary>
    private void Entry(string skin, string slot, Func<(string? Attachment, bool Sets, string? Color), (string?, bool, string?)> change)
    {
        Skin(skin);
        var entries = _skins[skin];
        entries[slot] = change(entries.GetValueOrDefault(slot));
    }
}
