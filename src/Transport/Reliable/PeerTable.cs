using System.Diagnostics;
using System.Net;

namespace LastBasement.Transport.Reliable;

/// <summary>The peer records of one connection, keyed by endpoint, under one lock, with a size cap.</summary>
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
    /// Puts a fresh record in place of any old one. When the table is full the longest-idle record makes room,
    /// but only if it has been idle for <paramref name="idleTimeout"/>; otherwise nothing is added.
    /// </summary>
    public bool TryPut(RUDPConnectionData record, int maxPeers, TimeSpan idleTimeout, Action<RUDPConnectionData> created)
    {
        lock (_peers)
        {
            if (!_peers.ContainsKey(record.EndPoint) && _peers.Count >= maxPeers && !EvictIdle(idleTimeout)) return false;
            _peers[record.EndPoint] = record;
            created(record);
            return true;
        }
    }

    private bool EvictIdle(TimeSpan idleTimeout)
    {
        RUDPConnectionData? idlest = null;
        foreach (var record in _peers.Values)
            if (idlest is null || record.LastHeard < idlest.LastHeard) idlest = record;
        if (idlest is null || Stopwatch.GetElapsedTime(idlest.LastHeard) < idleTimeout) return false;
        _peers.Remove(idlest.EndPoint);
        return true;
    }

    /// <summary>Removes the record, unless a newer one has already taken its endpoint.</summary>
    public void Remove(RUDPConnectionData record)
    {
        lock (_peers)
        {
            if (_peers.TryGetValue(record.EndPoint, out var current) && ReferenceEquals(current, record))
                _peers.Remove(record.EndPoint);
        }
    }

    public RUDPConnectionData[] Snapshot()
    {
        lock (_peers) return [.. _peers.Values];
    }
}
