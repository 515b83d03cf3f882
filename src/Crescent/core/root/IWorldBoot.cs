using System.Collections;
using Crescent.Engine.Ecs;

/// <summary>
/// What the root object leaves to the boot (app/), which knows the folders the world is built from: the
/// managers and systems, the pause hook's bookkeeping and the country lookup's hosts.
/// </summary>
public interface IWorldBoot
{
    /// <summary>A developer run keeps both logs open instead of silencing them at start.</summary>
    bool KeepLogs { get; }

    /// <summary>Creates the managers on the world, then the ordered system list, not yet initialised.</summary>
    EcsSystems Build(EcsWorld world);

    /// <summary>The application was paused, or resumed, after the world was built.</summary>
    void OnPause(bool paused);

    /// <summary>Schedules the reminders when the data is ready and the player allows them.</summary>
    void SendLocalNotification();

    /// <summary>Schedules the reminders, replacing any set before.</summary>
    void SendNotifications();

    /// <summary>A developer aid: every reminder a few seconds apart.</summary>
    void SendNotificationTest();

    /// <summary>Asks the country hosts; what it finds is set with <see cref="WorldMgr.SetCountryName"/>.</summary>
    IEnumerator CountryQuery(bool fallback);
}
