using LastBasement.Transport.Packets;

namespace LastBasement.Transport.Reliable;

/// <summary>Handler of one delivered message.</summary>
public delegate void dlgEventUserData(RUDPPacket packet);
