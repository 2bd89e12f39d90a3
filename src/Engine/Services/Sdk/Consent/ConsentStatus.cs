/*
 * Tracks consent from Unknown, before any successful update, to Obtained once a form is answered.
 */
namespace LastBasement.Engine.Services.Sdk.Consent;

public enum ConsentStatus
{
    Unknown,
    NotRequired,
    Required,
    Obtained,
}
