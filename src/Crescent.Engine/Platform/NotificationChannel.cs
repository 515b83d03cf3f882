namespace Crescent.Engine.Platform;

/// <summary>A notification channel as the device registers it. Importance runs 0 to 4.</summary>
public sealed record NotificationChannel(
    string Id,
    string Name,
    string Description,
    int Importance = 3,
    bool CanBypassDnd = false,
    bool CanShowBadge = false,
    bool EnableLights = false,
    bool EnableVibration = false,
    string LockScreenVisibility = "Private");

public readonly record struct NotificationColor(float R, float G, float B, float A);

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
