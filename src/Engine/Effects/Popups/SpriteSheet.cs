/*
 * Keeps sprites by index and names as a second map onto those indices, so a name resolves in two
 * steps: TryGetIndex, then TryGet.
 */
using LastBasement.Engine.Rendering;

namespace LastBasement.Engine.Effects.Popups;

/// <summary>Sprites rich text can place inline, by index ("&lt;sprite=16&gt;") or by name ("&lt;sprite name=sword&gt;").</summary>
public sealed class SpriteSheet(string name)
{
    private readonly Dictionary<int, Sprite> _sprites = new();
    private readonly Dictionary<string, int> _indices = new(StringComparer.Ordinal);

    public string Name { get; } = name;

    public SpriteSheet Add(int index, string spriteName, Sprite sprite)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        _sprites[index] = sprite;
        // Adding an index again replaces its sprite but keeps earlier names, so several names can
        // share one index.
        _indices[spriteName] = index;
        return this;
    }

    public bool TryGet(int index, out Sprite sprite) => _sprites.TryGetValue(index, out sprite!);

    public bool TryGetIndex(string spriteName, out int index) => _indices.TryGetValue(spriteName, out index);
}
