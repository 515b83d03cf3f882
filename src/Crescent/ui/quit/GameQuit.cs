using Crescent.Engine;
using Crescent.Engine.Ecs;
using Kit.Utilites;

/// <summary>
/// Ending the game: the player's data is saved first, and the run ends when the save reports done,
/// after a short pause when nothing was queued, or after a bounded wait for a save that never reports.
/// </summary>
public static class GameQuit
{
    public const float NoSaveDelay = 0.3f;
    public const float DefaultSaveTimeout = 5f;

    public static float SaveTimeout => Run.SaveTimeout;

    /// <summary>Set once the game has asked to end; the desktop loop stops on it.</summary>
    public static bool Requested => Run.Requested;

    /// <summary>Whether a save-and-quit is running.</summary>
    public static bool InProgress => Run.Running;

    /// <summary>What ending the run means on this platform, as the boot's settings say.</summary>
    public static System.Action? Handler => Run.Handler;

    /// <summary>This run's quit: its settings and how far it has come.</summary>
    public sealed class RunOptions
    {
        public float SaveTimeout = DefaultSaveTimeout;
        public System.Action? Handler;
        internal bool Requested;
        internal bool Running;
    }

    public static RunOptions Run => RunState<RunOptions>.Current;

    public static void Reset()
    {
        var run = Run;
        run.Requested = false;
        run.Running = false;
    }

    /// <summary>Asks for a save and ends the run once it is written (or not needed).</summary>
    public static void SaveAndQuit()
    {
        var run = Run;
        if (run.Running || run.Requested) return;
        var data = WorldModelLocator.GetModelInstance<DataMgr>();
        var events = WorldModelLocator.GetModelInstance<EventMgr>();
        var tweens = WorldModelLocator.GetModelInstance<TweenMgr>();
        var world = WorldMgr.GetWorld();
        if (data == null || events == null || tweens == null || world == null)
        {
            QuitNow();
            return;
        }
        run.Running = true;
        // a new save entity shows in its filter only after the next flush: the save counter tells at once
        uint before = data.savedataiter;
        data.SaveData();
        bool queued = data.savedataiter != before || world.Filter<SaveDataComponent>().Count > 0;
        string path = data.GetDataLocalPath();
        if (!queued)
        {
            tweens.Wait(NoSaveDelay, null, QuitNow);
            return;
        }
        ReceiverEventComponent saved = default;
        saved = events.AddReceiver(null, EventMsgType.LocalSaveComplete, (_, file) =>
        {
            // other files (the settings) report through the same message
            if (file is string done && done != path) return;
            events.RemoveReceiver(saved);
            QuitNow();
        });
        tweens.Wait(SaveTimeout, null, () =>
        {
            if (Requested) return;
            EngineLog.Error(string.Format("quit: the save did not report within {0} s", SaveTimeout));
            events.RemoveReceiver(saved);
            QuitNow();
        });
    }

    /// <summary>Ends the run at once.</summary>
    public static void QuitNow()
    {
        var run = Run;
        if (run.Requested) return;
        CDebug.Log("application quit");
        run.Requested = true;
        run.Running = false;
        run.Handler?.Invoke();
    }
}
