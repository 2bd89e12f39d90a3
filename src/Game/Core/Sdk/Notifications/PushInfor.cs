namespace LastBasement.Game.Core.Sdk.Notifications;

/// <summary>One notification entry: days from today, the time of day, and its texts.</summary>
public sealed record PushInfor
{
    public int Day { get; init; }

    public int Hour { get; init; }

    public int Minutes { get; init; }

    public string Title { get; init; } = "";

    public string Description { get; init; } = "";
}
