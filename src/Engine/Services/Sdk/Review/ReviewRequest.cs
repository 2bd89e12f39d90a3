namespace LastBasement.Engine.Services.Sdk.Review;

/// <summary>The answer to a review-flow request: the info, or an error.</summary>
public sealed record ReviewRequest(ReviewInfo? Info, ReviewError? Error);
