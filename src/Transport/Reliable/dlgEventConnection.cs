using System.Net;

namespace LastBasement.Transport.Reliable;

/// <summary>Handler of a connection event about one peer endpoint.</summary>
public delegate void dlgEventConnection(IPEndPoint endPoint);
