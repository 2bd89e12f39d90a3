using System.Numerics;

namespace LastBasement.Engine.Rendering;

/// <summary>
/// The frame's drawing, collected from every renderer and handed to the backend. The world pass is drawn in
/// order of sorting layer, then order in layer, then submission; the UI pass follows on top in submission
/// order. Cleared at the start of each frame; its buffers are kept, so a steady frame allocates nothing.
/// </summary>
public sealed class RenderQueue
{
    private readonly CommandBuffer<SpriteDraw> _sprites = new();
    private readonly CommandBuffer<ShapeDraw> _shapes = new();
    private readonly CommandBuffer<TextDraw> _texts = new();
    private readonly CommandBuffer<DrawEntry> _world = new();
    private readonly CommandBuffer<DrawEntry> _ui = new();
    private readonly CommandBuffer<UiClip> _uiClips = new();
    private ulong[] _sortKeys = new ulong[64];
    private DrawEntry[] _sortScratch = new DrawEntry[64];
    private bool _worldSorted = true;

    public WorldCamera Camera { get; set; } = new();

    /// <summary>What the reference screen is cleared to before the world is drawn.</summary>
    public Color ClearColor { get; set; } = Color.Black;

    public int WorldCount => _world.Count;

    public int UiCount => _ui.Count;

    /// <summary>The world pass in drawing order.</summary>
    public ReadOnlySpan<DrawEntry> WorldEntries
    {
        get
        {
            SortWorld();
            return _world.Items;
        }
    }

    /// <summary>The UI pass in drawing order.</summary>
    public ReadOnlySpan<DrawEntry> UiEntries => _ui.Items;

    /// <summary>The runs of the UI pass that are drawn clipped, in entry order, not overlapping.</summary>
    public ReadOnlySpan<UiClip> UiClips => _uiClips.Items;

    public void Clear()
    {
        _sprites.Clear();
        _shapes.Clear();
        _texts.Clear();
        _world.Clear();
        _ui.Clear();
        _uiClips.Clear();
        _worldSorted = true;
    }

    public void Sprite(in SpriteDraw draw, SortingLayer layer, int order = 0) =>
        AddWorld(new DrawEntry(DrawKind.Sprite, _sprites.Add(draw)), layer, order);

    public void Shape(in ShapeDraw draw, SortingLayer layer, int order = 0) =>
        AddWorld(new DrawEntry(DrawKind.Shape, _shapes.Add(draw)), layer, order);

    /// <summary>Adds a world shape for the caller to write in place at once, which saves copying a large draw.</summary>
    public ref ShapeDraw AddShape(SortingLayer layer, int order = 0)
    {
        ref var draw = ref _shapes.Append(out var index);
        AddWorld(new DrawEntry(DrawKind.Shape, index), layer, order);
        return ref draw;
    }

    public void Text(in TextDraw draw, SortingLayer layer, int order = 0) =>
        AddWorld(new DrawEntry(DrawKind.Text, _texts.Add(draw)), layer, order);

    public void UiSprite(in SpriteDraw draw) => _ui.Add(new DrawEntry(DrawKind.Sprite, _sprites.Add(draw)));

    public void UiShape(in ShapeDraw draw) => _ui.Add(new DrawEntry(DrawKind.Shape, _shapes.Add(draw)));

    public void UiText(in TextDraw draw) => _ui.Add(new DrawEntry(DrawKind.Text, _texts.Add(draw)));

    /// <summary>Clips <paramref name="count"/> UI entries from <paramref name="firstEntry"/> to a reference-pixel rectangle (y down).</summary>
    public void ClipUi(int firstEntry, int count, Vector2 position, Vector2 size)
    {
        if (count <= 0)
        {
            return;
        }
        var previousEnd = _uiClips.Count == 0 ? 0 : _uiClips[_uiClips.Count - 1].FirstEntry + _uiClips[_uiClips.Count - 1].Count;
        if (firstEntry < previousEnd || firstEntry + count > _ui.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(firstEntry), $"UI clip {firstEntry}+{count} overlaps an earlier clip or runs past the {_ui.Count} UI entries.");
        }
        _uiClips.Add(new UiClip(firstEntry, count, position, size));
    }

    public ref readonly SpriteDraw GetSprite(int index) => ref _sprites[index];

    public ref readonly ShapeDraw GetShape(int index) => ref _shapes[index];

    public ref readonly TextDraw GetText(int index) => ref _texts[index];

    private void AddWorld(DrawEntry entry, SortingLayer layer, int order)
    {
        var sequence = _world.Add(entry);
        if (sequence == _sortKeys.Length)
        {
            Array.Resize(ref _sortKeys, _sortKeys.Length * 2);
        }
        _sortKeys[sequence] = SortKey(layer.Order, order, sequence);
        _worldSorted &= sequence == 0 || _sortKeys[sequence - 1] <= _sortKeys[sequence];
    }

    // Layer and order take 16 bits each, like a short sorting order; the submission index breaks ties.
    private static ulong SortKey(short layerOrder, int order, int sequence)
    {
        var inLayer = (ulong)(Math.Clamp(order, short.MinValue, short.MaxValue) - short.MinValue);
        var layer = (ulong)(layerOrder - short.MinValue);
        return (layer << 48) | (inLayer << 32) | (uint)sequence;
    }

    private void SortWorld()
    {
        if (_worldSorted)
        {
            return;
        }
        var count = _world.Count;
        var keys = _sortKeys.AsSpan(0, count);
        keys.Sort();
        // The keys are sorted on their own; rebuild the entries from the sequence held in their low bits.
        var entries = _world.WritableItems;
        if (_sortScratch.Length < count)
        {
            _sortScratch = new DrawEntry[_sortKeys.Length];
        }
        var scratch = _sortScratch.AsSpan(0, count);
        entries.CopyTo(scratch);
        for (var i = 0; i < count; i++)
        {
            var sequence = (int)(uint)keys[i];
            entries[i] = scratch[sequence];
            keys[i] = (keys[i] & ~(ulong)uint.MaxValue) | (uint)i;
        }
        _worldSorted = true;
    }
}
