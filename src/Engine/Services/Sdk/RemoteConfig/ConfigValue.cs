namespace LastBasement.Engine.Services.Sdk.RemoteConfig;

/// <summary>A remote value as text, exactly as the service holds it (not trimmed).</summary>
public sealed record ConfigValue(string StringValue, ConfigValueSource Source);
