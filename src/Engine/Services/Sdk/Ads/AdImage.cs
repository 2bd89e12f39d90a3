namespace LastBasement.Engine.Services.Sdk.Ads;

/// <summary>A texture of a native ad; the stand-in's are plain filled squares.</summary>
public sealed record AdImage(int Width, int Height, AdColor Color);
