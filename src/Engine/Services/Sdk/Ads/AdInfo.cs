namespace LastBasement.Engine.Services.Sdk.Ads;

/// <summary>What the mediation network tells about an ad with each of its events.</summary>
public sealed record AdInfo(string AdUnitId, string NetworkName, string Placement, double Revenue);
