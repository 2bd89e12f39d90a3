using System.Runtime.InteropServices;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.Rendering.Components;

namespace LastBasement.Engine.Systems;

/// <summary>
/// The active renderers, kept in drawing order: sorting layer, then order in layer, then the order they were enabled in.
/// The order is kept, not re-sorted: renderers enabled or moved since the last pass are merged into place when the
/// next one starts, so a steady frame pays nothing for it. A renderer enabled during a pass is visited at its end;
/// one moved during a pass keeps its place until the next.
/// </summary>
internal sealed class RendererRegistry
{
    private const int InitialCapacity = 256;

    // A renderer's entry under the key it had when placed: a removal, re-enable or move leaves the old entry dead.
    private readonly record struct Slot(Renderer Renderer, DrawKey Key) : IComparable<Slot>
    {
        public int CompareTo(Slot other) => Key.CompareTo(other.Key);
    }

    private readonly List<Renderer> _moved = new();
    // The keys of dead entries, so the merge drops them without visiting their renderers.
    private readonly List<DrawKey> _dead = new();
    private Slot[] _slots = new Slot[InitialCapacity];
    private Slot[] _spare = new Slot[InitialCapacity];
    private int _count;
    private int _ordered;
    private long _sequence;
    // No entry before this one drew over the UI when the world pass saw it, so the over-UI pass starts here.
    private int _overUiFrom;
    private bool _overUiChanged;

    public void Add(Renderer renderer)
    {
        if (renderer.Registry == this)
        {
            return;
        }
        renderer.Registry?.Remove(renderer);
        renderer.Registry = this;
        Place(renderer, _sequence++);
    }

    public void Remove(Renderer renderer)
    {
        if (renderer.Registry == this)
        {
            renderer.Registry = null;
            _dead.Add(renderer.DrawKey);
        }
    }

    /// <summary>The renderer's layer or order changed; it takes its new place when the next pass starts.</summary>
    public void Moved(Renderer renderer)
    {
        if (!renderer.MovePending)
        {
            renderer.MovePending = true;
            _moved.Add(renderer);
        }
    }

    /// <summary>A registered renderer switched between the passes it draws in.</summary>
    public void PassChanged()
    {
        _overUiFrom = 0;
        _overUiChanged = true;
    }

    /// <summary>Every active renderer drawn before the UI pass, or (<paramref name="overUi"/>) every one drawn after it.</summary>
    public void SubmitAll(RenderQueue queue, bool overUi)
    {
        Order();
        _overUiChanged = false;
        var firstOther = -1;
        // Entries appended by renderers enabled meanwhile are visited too: the count and array are read each turn.
        for (var i = overUi ? _overUiFrom : 0; i < _count; i++)
        {
            var slot = _slots[i];
            var renderer = slot.Renderer;
            if (renderer.DrawsOverUi != overUi)
            {
                // In the world pass, the first renderer drawn over the UI.
                if (firstOther < 0)
                {
                    firstOther = i;
                }
                continue;
            }
            // With no removal since the pass began, every entry is live.
            if ((_dead.Count == 0 || IsLive(slot)) && renderer.IsActiveAndEnabled)
            {
                renderer.SubmitGuarded(queue);
            }
        }
        if (!overUi && !_overUiChanged)
        {
            _overUiFrom = firstOther < 0 ? _count : firstOther;
        }
    }

    private bool IsLive(in Slot slot) => slot.Renderer.Registry == this && slot.Renderer.DrawKey == slot.Key;

    private void Place(Renderer renderer, long sequence)
    {
        var key = new DrawKey(renderer.SortingLayer.Order, renderer.SortingOrder, sequence);
        renderer.DrawKey = key;
        if (_count == _slots.Length)
        {
            Array.Resize(ref _slots, _count * 2);
            _spare = new Slot[_slots.Length];
        }
        _slots[_count++] = new Slot(renderer, key);
    }

    /// <summary>Re-places the moved renderers, then merges the entries added since the last pass into the ordered run, dropping the dead.</summary>
    private void Order()
    {
        foreach (var renderer in _moved)
        {
            renderer.MovePending = false;
            var placed = renderer.DrawKey;
            if (renderer.Registry == this && (placed.Layer != renderer.SortingLayer.Order || placed.Order != renderer.SortingOrder))
            {
                _dead.Add(placed);
                Place(renderer, placed.Sequence);
            }
        }
        _moved.Clear();
        if (_ordered == _count && _dead.Count == 0)
        {
            return;
        }
        var added = _ordered;
        for (var i = _ordered; i < _count; i++)
        {
            if (IsLive(_slots[i]))
            {
                _slots[added++] = _slots[i];
            }
        }
        Array.Sort(_slots, _ordered, added - _ordered);
        var dead = CollectionsMarshal.AsSpan(_dead);
        dead.Sort();
        Merge(added, dead);
        _dead.Clear();
        _overUiFrom = 0;
    }

    /// <summary>Copies the ordered run into the spare array in blocks, inserting the sorted added entries and skipping the dead keys.</summary>
    private void Merge(int end, ReadOnlySpan<DrawKey> dead)
    {
        var merged = 0;
        var run = 0;
        var added = _ordered;
        var gone = 0;
        while (added < end || gone < dead.Length)
        {
            var adding = added < end && (gone == dead.Length || _slots[added].Key.CompareTo(dead[gone]) < 0);
            var key = adding ? _slots[added].Key : dead[gone];
            var at = SearchRun(run, key);
            Array.Copy(_slots, run, _spare, merged, at - run);
            merged += at - run;
            run = at;
            if (adding)
            {
                _spare[merged++] = _slots[added++];
                continue;
            }
            if (run < _ordered && _slots[run].Key == key)
            {
                run++;
            }
            gone++;
        }
        Array.Copy(_slots, run, _spare, merged, _ordered - run);
        merged += _ordered - run;
        Array.Clear(_slots, 0, _count);
        (_slots, _spare) = (_spare, _slots);
        _count = _ordered = merged;
    }

    /// <summary>The first index of the ordered run, from <paramref name="from"/>, whose key is not below <paramref name="key"/>.</summary>
    private int SearchRun(int from, DrawKey key)
    {
        var to = _ordered;
        while (from < to)
        {
            var middle = (from + to) >>> 1;
            if (_slots[middle].Key.CompareTo(key) < 0)
            {
                from = middle + 1;
            }
            else
            {
                to = middle;
            }
        }
        return from;
    }
}
