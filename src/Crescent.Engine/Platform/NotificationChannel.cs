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
