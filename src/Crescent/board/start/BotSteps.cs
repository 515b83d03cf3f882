using Kit.Utilites;

/// <summary>
/// The bot's play of a place that has windows of its own (the salon, the tarot collection, the slot machine):
/// it lives beside what it plays, and the boot adds it to the world's <see cref="BotPlayRun"/>. Each hook has
/// its moment in the bot's frame off the level; a hook a place does not need does nothing.
/// </summary>
public abstract class BotSteps
{
    protected BotSteps(BotPlayRun bot) => Bot = bot;

    protected BotPlayRun Bot { get; }

    /// <summary>A new run: what the steps counted and waited for is forgotten.</summary>
    public abstract void Reset();

    /// <summary>Each frame, first: what happened since the last one, whoever made it happen.</summary>
    public virtual void Note(WindowMgr windows) { }

    /// <summary>Before the bot's pause: a window played at once; true while one is up.</summary>
    public virtual bool StepAtOnce(WindowMgr windows) => false;

    /// <summary>A notice of the place that its close button closes, as the game's own notices are closed.</summary>
    public virtual BaseWindow? Notice(WindowMgr windows) => null;

    /// <summary>After the pause: the place's windows played; true when it acted or waits.</summary>
    public virtual bool StepWindows(WindowMgr windows, LocationMgr? locations) => false;

    /// <summary>On the idle map: a visit is due now.</summary>
    public virtual bool WantsVisit(DataMgr data, MainPanel panel) => false;

    /// <summary>The visit from the idle map; true when it tapped.</summary>
    public virtual bool Visit(DataMgr data, MainPanel panel) => false;
}
