namespace LastBasement.Engine.Services.Sdk.Ads;

/// <summary>Where a banner or MREC strip sits in the window.</summary>
public enum AdViewPosition
{
    TopCenter,
    BottomCenter,
}
