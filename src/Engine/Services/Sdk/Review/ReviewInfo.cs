namespace LastBasement.Engine.Services.Sdk.Review;

/// <summary>A granted review flow; it can be launched once.</summary>
public sealed class ReviewInfo
{
    internal ReviewInfo()
    {
    }

    internal bool Used { get; set; }
}
