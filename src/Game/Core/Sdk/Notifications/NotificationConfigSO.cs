using LastBasement.Engine.Logging;
using LastBasement.Engine.Platform;
using Newtonsoft.Json;

namespace LastBasement.Game.Core.Sdk.Notifications;

/// <summary>The local notifications to schedule: one-off entries and repeating ones, read from the content folder.</summary>
public sealed class NotificationConfigSO
{
    public const string ContentPath = "Config/Notifications.json";

    public List<PushInfor> pushInfors { get; init; } = new();

    public List<PushInfor> repeatPushInfors { get; init; } = new();

    /// <summary>The shipped configuration; a missing or damaged file schedules nothing.</summary>
    public static NotificationConfigSO Load()
    {
        var path = Path.Combine(AppPaths.ContentRoot, ContentPath);
        try
        {
            return Parse(File.ReadAllText(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Error("Notifications: could not read {0}: {1}", ContentPath, e.Message);
            return new NotificationConfigSO();
        }
    }

    /// <exception cref="JsonException">The text is not a notification configuration.</exception>
    public static NotificationConfigSO Parse(string json) =>
        JsonConvert.DeserializeObject<NotificationConfigSO>(json, new JsonSerializerSettings { MissingMemberHandling = MissingMemberHandling.Error })
        ?? throw new JsonSerializationException("The notification configuration is empty.");
}
