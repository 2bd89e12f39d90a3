/*
 * Carries the text of a failed review request or launch.
 */
namespace LastBasement.Engine.Services.Sdk.Review;

public sealed record ReviewError(string Message);
