namespace LastBasement.Engine.Services.Sdk;

/// <summary>One deployment value: its name in the settings file, its environment variable and how text sets it.</summary>
internal sealed record SdkSettingKey(string FileKey, string Variable, string Expected, Func<SdkSettings, string, SdkSettings?> Apply);
