/*
 * Tells a purchase's failed callback why no transaction was charged: kind plus message.
 */
namespace LastBasement.Engine.Services.Sdk.Store;

public sealed record StoreFailure(StoreFailureKind Kind, string Message);
