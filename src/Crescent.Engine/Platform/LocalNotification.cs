namespace Crescent.Engine.Platform;

/// <summary>One scheduled notification; <see cref="Id"/> is given by the scheduler when left 0.</summary>
public sealed record LocalNotification
{
    public int Id { get; init; }
    public string ChannelId { get; init; } = "";
    public string Title { get; init; } = "";
    public string Text { get; init; } = "";
    public string SmallIcon { get; init; } = "";
    public string LargeIcon { get; init; } = "";
    public NotificationColor Color { get; init; }
    /// <summary>Local wall-clock time it fires at.</summary>
    public DateTime FireTime { get; init; }
    public string Data { get; init; } = "";
}
