namespace LastBasement.Transport.Tests.Relay;

/// <summary>
/// A datagram as the relay saw it; <see cref="Occurrence"/> counts from 1 per direction, kind and key, and
/// <see cref="At"/> is its arrival as a timestamp of the relay's time source.
/// </summary>
internal sealed record RelayDatagram(RelayDirection Direction, DatagramKind Kind, int Key, int Occurrence, byte[] Bytes, long At);
