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
    private Unit?[] _members = new Unit?[16];
    private int _count;
    private int _searched;
    private int _memberCount;
    private int _changes;
    private bool _built;

    public ReadOnlySpan<Entry> Of(List<Unit> units, int transformChanges)
    {
        var sameMembers = _built && SameMembers(units);
        if (!sameMembers)
        {
            Fill(units);
        }
        else if (transformChanges != _changes)
        {
            Refresh();
        }
        _changes = transformChanges;
        _built = true;
        return _entries.AsSpan(0, _searched);
    }

    private bool SameMembers(List<Unit> units)
    {
        if (units.Count != _memberCount)
        {
            return false;
        }
        for (var i = 0; i < _memberCount; i++)
        {
            if (!ReferenceEquals(units[i], _members[i]))
            {
                return false;
            }
        }
        return true;
    }

    private void Fill(List<Unit> units)
    {
        _memberCount = units.Count;
        if (_members.Length < _memberCount)
        {
            _members = new Unit?[Math.Max(_memberCount, _members.Length * 2)];
            _entries = new Entry[_members.Length];
        }
        _count = 0;
        for (var i = 0; i < _memberCount; i++)
        {
            var unit = units[i];
            _members[i] = unit;
            if (unit is not null && !unit.IsDestroyed)
            {
                _entries[_count++] = new Entry { Unit = unit, Order = i };
            }
        }
        Array.Clear(_members, _memberCount, _members.Length - _memberCount);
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
