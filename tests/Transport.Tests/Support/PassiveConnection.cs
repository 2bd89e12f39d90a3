using LastBasement.Transport.Reliable;

namespace LastBasement.Transport.Tests.Support;

/// <summary>A connection that starts no receive thread: only new sends, or a test running the receive pass, can resend.</summary>
internal sealed class PassiveConnection : RUDPConnection
{
    public override void Initialize(bool startThreads = true) => base.Initialize(false);
}
