namespace LastBasement.Transport.Tests.Relay;

/// <summary>A datagram as the relay saw it; <see cref="Occurrence"/> counts from 1 per direction, kind and key.</summary>
internal sealed record RelayDatagram(RelayDirection Direction, DatagramKind Kind, int Key, int Occurrence, byte[] Bytes);
