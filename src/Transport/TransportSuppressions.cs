using System.Diagnostics.CodeAnalysis;

// The library's logger sink is a public field by its API; callers swap it as a whole.
[assembly: SuppressMessage("Usage", "CA2211:Non-constant fields should not be visible",
    Scope = "member", Target = "~F:LastBasement.Transport.Packets.RUDPLog.DebugLog", Justification = "The logger's public API.")]
