namespace LastBasement.Engine.Services.Sdk.Notifications;

/// <summary>A scheduled local notification; a repeating one has an interval.</summary>
public sealed record ScheduledNotification(int Id, string Title, string Body, DateTime FireTime, TimeSpan? RepeatInterval);
