/*
 * Pairs a numeric code with a message for a failed consent step; ConsentStandIn uses codes 1 to 3.
 */
namespace LastBasement.Engine.Services.Sdk.Consent;

public sealed record ConsentError(int Code, string Message);
