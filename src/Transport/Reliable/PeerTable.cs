using System.Net;

namespace LastBasement.Transport.Reliable;

/// <summary>The peer records of one connection, keyed by endpoint, under one lock, with size caps.</summary>
internal sealed class PeerTable
{
    private readonly Dictionary<IPEndPoint, RUDPConnectionData> _peers = [];

    public int Count
    {
        get { lock (_peers) return _peers.Count; }
    }

    public bool TryGet(IPEndPoint endPoint, out RUDPConnectionData record)
    {
        lock (_peers) return _peers.TryGetValue(endPoint, out record!);
    }

    /// <summary>The record for <paramref name="endPoint"/>, made by <paramref name="create"/> when missing.</summary>
    public RUDPConnectionData GetOrAdd(IPEndPoint endPoint, Func<RUDPConnectionData> create, Action<RUDPConnectionData> created)
    {
        lock (_peers)
        {
            if (_peers.TryGetValue(endPoint, out var record)) return record;
            record = create();
            _peers.Add(endPoint, record);
            created(record);
            return record;
        }
    }

    /// <summary>
    /// Puts a fresh, not yet established record in place of any old one. Records still in their handshake are
    /// capped on their own: the oldest of them makes room. When the whole table is full the longest-idle record
    /// makes room, but only if it was last heard at or before <paramref name="idleBefore"/>; otherwise nothing is
    /// added. Records pushed out are returned, for their owner to release.
    /// </summary>
    public bool TryPut(RUDPConnectionData record, PeerLimits limits, long idleBefore, Action<RUDPConnectionData> created,
        List<RUDPConnectionData> pushedOut)
    {
        lock (_peers)
        {
            if (_peers.Remove(record.EndPoint, out var replaced)) pushedOut.Add(replaced);
            else if (HalfOpen() is { Count: var count, Oldest: { } oldest } && count >= limits.MaxHalfOpen) Evict(oldest, pushedOut);
            else if (_peers.Count >= limits.MaxPeers && !EvictIdle(idleBefore, pushedOut)) return false;
            _peers[record.EndPoint] = record;
            created(record);
            return true;
        }
    }

    private (int Count, RUDPConnectionData? Oldest) HalfOpen()
    {
        var count = 0;
        RUDPConnectionData? oldest = null;
        foreach (var record in _peers.Values)
        {
            if (record.Established) continue;
            count++;
            if (oldest is null || record.CreatedAt < oldest.CreatedAt) oldest = record;
        }
        return (count, oldest);
    }

    private bool EvictIdle(long idleBefore, List<RUDPConnectionData> pushedOut)
    {
        RUDPConnectionData? idlest = null;
        foreach (var record in _peers.Values)
            if (idlest is null || record.LastHeard < idlest.LastHeard) idlest = record;
        if (idlest is null || idlest.LastHeard > idleBefore) return false;
        Evict(idlest, pushedOut);
        return true;
    }

    private void Evict(RUDPConnectionData record, List<RUDPConnectionData> pushedOut)
    {
        _peers.Remove(record.EndPoint);
        pushedOut.Add(record);
    }

    /// <summary>Removes the record, unless a newer one has already taken its endpoint.</summary>
    public bool Remove(RUDPConnectionData record)
    {
        lock (_peers)
            return _peers.TryGetValue(record.EndPoint, out var current) && ReferenceEquals(current, record) && _peers.Remove(record.EndPoint);
    }

    public RUDPConnectionData[] Snapshot()
    {
        lock (_peers) return [.. _peers.Values];
    }
}
