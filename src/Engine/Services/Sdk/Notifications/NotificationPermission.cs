/*
 * Holds the permission state, which stays NotRequested until RequestPermission sets Allowed.
 */
namespace LastBasement.Engine.Services.Sdk.Notifications;

public enum NotificationPermission
{
    NotRequested,
    Allowed,
    Denied,
}
