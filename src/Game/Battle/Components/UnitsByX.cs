using System.Runtime.CompilerServices;
using LastBasement.Game.Battle.Units;

namespace LastBasement.Game.Battle.Components;

/// <summary>
/// One registry list's units sorted by x (then by their place in the list) with the positions read at the last
/// rebuild. It is rebuilt whenever the list's members or any transform of the engine changed since, so what it
/// holds is always what the list and the transforms say now. Destroyed units and units without a number for x
/// are left out of the span: neither can ever be picked.
/// </summary>
internal sealed class UnitsByX
{
    private Entry[] _entries = new Entry[16];
    private List<Unit>? _list;
    private int _listVersion;
    private int _count;
    private int _searched;
    private int _changes;

    public ReadOnlySpan<Entry> Of(List<Unit> units, int transformChanges)
    {
        // Every change a list makes through its own methods moves its version; the registry's are never written through a span.
        var version = VersionOf(units);
        if (!ReferenceEquals(units, _list) || version != _listVersion)
        {
            Fill(units);
            _list = units;
            _listVersion = version;
        }
        else if (transformChanges != _changes)
        {
            Refresh();
        }
        _changes = transformChanges;
        return _entries.AsSpan(0, _searched);
    }

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_version")]
    private static extern ref int VersionOf(List<Unit> list);

    private void Fill(List<Unit> units)
    {
        if (_entries.Length < units.Count)
        {
            _entries = new Entry[Math.Max(units.Count, _entries.Length * 2)];
        }
        Array.Clear(_entries, 0, _count);
        _count = 0;
        for (var i = 0; i < units.Count; i++)
        {
            var unit = units[i];
            if (unit is not null && !unit.IsDestroyed)
            {
                _entries[_count++] = new Entry { Unit = unit, Order = i };
            }
        }
        Refresh(fresh: true);
    }

    /// <summary>
    /// Reads every position again and sorts, units without a number for x last, out of the searched part. After a
    /// step the order has barely changed, so insertion is short; entries fresh from the list are sorted outright.
    /// </summary>
    private void Refresh(bool fresh = false)
    {
        var kept = 0;
        for (var i = 0; i < _count; i++)
        {
            var entry = _entries[i];
            // A destroyed unit never comes back.
            if (entry.Unit.IsDestroyed)
            {
                continue;
            }
            var position = entry.Unit.Transform.Position;
            entry.X = position.X;
            entry.Y = position.Y;
            _entries[kept++] = entry;
        }
        Array.Clear(_entries, kept, _count - kept);
        _count = kept;
        if (fresh)
        {
            _entries.AsSpan(0, _count).Sort(static (a, b) => Before(a, b) ? -1 : Before(b, a) ? 1 : 0);
        }
        else
        {
            for (var i = 1; i < _count; i++)
            {
                var entry = _entries[i];
                var j = i - 1;
                while (j >= 0 && Before(entry, _entries[j]))
                {
                    _entries[j + 1] = _entries[j];
                    j--;
                }
                _entries[j + 1] = entry;
            }
        }
        _searched = _count;
        while (_searched > 0 && float.IsNaN(_entries[_searched - 1].X))
        {
            _searched--;
        }
    }

    private static bool Before(in Entry a, in Entry b)
    {
        var aMissing = float.IsNaN(a.X);
        if (aMissing != float.IsNaN(b.X))
        {
            return !aMissing;
        }
        return (!aMissing && a.X < b.X) || ((aMissing || a.X == b.X) && a.Order < b.Order);
    }

    internal struct Entry
    {
        public Unit Unit;
        public int Order;
        public float X;
        public float Y;
    }
}
