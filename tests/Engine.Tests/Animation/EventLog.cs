/*
 * Keeps one flat list in firing order: Watch subscribes to an entry, Add puts in items by hand,
 * and EndUpdate marks where an update ends.
 */
using LastBasement.Engine.Animation;

namespace LastBasement.Engine.Tests.Animation;

/// <summary>Records what entries fire, with " |" between updates, e.g. "start | attack crit | done complete".</summary>
internal sealed class EventLog
{
    private readonly List<string> _items = [];

    /// <summary>
    /// Subscribe before the entry runs, as earlier events are not recorded. The prefix tells
    /// several watched entries apart.
    /// </summary>
    public void Watch(TrackEntry entry, string prefix = "")
    {
        entry.Start += () => _items.Add(prefix + "start");
        entry.Event += name => _items.Add(prefix + name);
        entry.Complete += () => _items.Add(prefix + "complete");
    }

    public void Add(string item) => _items.Add(item);

    public void EndUpdate() => _items.Add("|");

    public override string ToString() => string.Join(" ", _items).Trim();
}
