namespace LastBasement.Engine.Animation;

/// <summary>
/// A named look: per slot, an attachment and/or colour that replaces the slot's setup ones.
/// In the rig file <c>"skins": { "default": { ... }, "1": { "slotName": { "attachment": "...", "color": "..." } } }</c>.
/// The skin named "default" is always under the current skin: slots the current skin leaves alone take it.
/// </summary>
public sealed class Skin
{
    private readonly SkinEntry[] _entries;

    internal Skin(string name, SkinEntry[] entries)
    {
        Name = name;
        _entries = entries;
    }

    public string Name { get; }

    /// <summary>The number of slots of the rig the skin belongs to.</summary>
    public int SlotCount => _entries.Length;

    public bool TryGetEntry(int slotIndex, out SkinEntry entry)
    {
        entry = _entries[slotIndex];
        return !entry.IsEmpty;
    }

    /// <summary>A new skin with both skins' entries; where both change the same thing on a slot, <paramref name="b"/> wins.</summary>
    public static Skin Combine(string name, Skin a, Skin b)
    {
        if (a.SlotCount != b.SlotCount)
        {
            throw new ArgumentException($"Skins '{a.Name}' and '{b.Name}' belong to different rigs.");
        }
        var entries = new SkinEntry[a.SlotCount];
        for (var i = 0; i < entries.Length; i++)
        {
            entries[i] = a._entries[i].Under(b._entries[i]);
        }
        return new Skin(name, entries);
    }
}
