namespace LastBasement.Transport.Reliable;

/// <summary>
/// A peer's unacknowledged packets in sending order, found by sequence number. Callers lock the list itself.
/// </summary>
internal sealed class PendingList
{
    private readonly LinkedList<PendingPacket> _order = new();
    private readonly Dictionary<int, LinkedListNode<PendingPacket>> _bySeq = [];

    public int Count => _order.Count;

    public PendingPacket? Oldest => _order.First?.Value;

    public IEnumerable<PendingPacket> InOrder => _order;

    public PendingPacket? Find(int seq) => _bySeq.TryGetValue(seq, out var node) ? node.Value : null;

    public void Add(PendingPacket entry) => _bySeq.Add(entry.Seq, _order.AddLast(entry));

    public bool Remove(int seq, out PendingPacket entry, out bool wasOldest)
    {
        wasOldest = false;
        entry = null!;
        if (!_bySeq.Remove(seq, out var node)) return false;
        wasOldest = node == _order.First;
        _order.Remove(node);
        entry = node.Value;
        return true;
    }

    /// <summary>The packets sent before <paramref name="seq"/> that are still waiting: the holes an acknowledgement reveals.</summary>
    public IEnumerable<PendingPacket> Before(int seq)
    {
        for (var node = _order.First; node is not null && SerialNumber.Distance(node.Value.Seq, seq) < 0; node = node.Next)
            yield return node.Value;
    }

    public void Clear()
    {
        _order.Clear();
        _bySeq.Clear();
    }
}
