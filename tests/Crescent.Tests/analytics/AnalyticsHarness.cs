/*
 * Runs the analytics dispatch frame by frame without the game or a real service. A test builds a
 * harness, calls Started when the service has to be up, queues requests with Send or through
 * Before and After, and reads Sdk.Calls and Pending. The facade and the event bus are registered
 * in the static WorldModelLocator, so only one harness should be live at a time, and Dispose
 * clears the registration.
 */
using Crescent.Engine.Ecs;
using Kit.Utilites;

/// <summary>
/// The analytics side on its own: a system before the dispatch (like the board), the dispatch,
/// a system after it, and the bus, in pass order, over a recording service and fake player data.
/// </summary>
internal sealed class AnalyticsHarness : IDisposable
{
    public const string Key = "0f8fad5b-d9cb-469f-a165-70867728950e";
    public const string Secret = "a1G6g2U1c9F1v1V5p9V6r5I9x9S7h4T6";
    public static readonly AnalyticsConfig ValidConfig = new() { AppKey = Key, AppSecret = Secret };

    public readonly EcsWorld World = new(64);
    public readonly RecordingAnalyticsSdk Sdk = new();
    public readonly FakePlayerData Data = new();
    public readonly EventMgr Events;
    public readonly AnalyticMgr Analytics;
    public readonly AnalyticProcessing Processing;
    public readonly EcsSystems Systems;
    public readonly List<Action<AnalyticMgr>> Before = new();
    public readonly List<Action<AnalyticMgr>> After = new();

    public AnalyticsHarness(AnalyticsConfig? config = null)
    {
        // The locator is static, so it is emptied before the models of this world are registered.
        WorldModelLocator.Cleanup();
        Events = WorldModelLocator.InitModelInstance<EventMgr>(World);
        Analytics = WorldModelLocator.InitModelInstance<AnalyticMgr>(World);
        Analytics.playerData = Data;
        Processing = new AnalyticProcessing(Sdk, config ?? ValidConfig);
        // The bus must stay last: consent posted before a frame is then delivered after that
        // frame's dispatch, which is why a start takes two frames.
        Systems = new EcsSystems(World)
            .Add(new StepSystem(this, Before))
            .Add(Processing)
            .Add(new StepSystem(this, After))
            .Add(new EventProcessing());
        Systems.Init();
    }

    public void Frame() => Systems.Run();

    public void PostConsent() => Events.AddSender(null, EventMsgType.GDPRConfirm, null);

    /// <summary>Consent, its delivery, the start request's frame; the service calls of the start are cleared.</summary>
    public AnalyticsHarness Started()
    {
        PostConsent();
        Frame();
        Frame();
        Sdk.Clear();
        return this;
    }

    /// <summary>Queues through the facade between frames and runs the next frame.</summary>
    public AnalyticsHarness Send(Action<AnalyticMgr> op)
    {
        op(Analytics);
        Frame();
        return this;
    }

    /// <summary>
    /// Counts what the entity filter sees, so flush the world first when requests were queued
    /// outside a frame.
    /// </summary>
    public int Pending => World.Filter<SenderAnalyticComponent>().Count;

    public SenderAnalyticComponent Request(int index = 0) => World.Filter<SenderAnalyticComponent>().Get<SenderAnalyticComponent>(index);

    public void Dispose() => WorldModelLocator.Cleanup();

    private sealed class StepSystem(AnalyticsHarness h, List<Action<AnalyticMgr>> steps) : IEcsRunSystem
    {
        public void Run(EcsSystems systems)
        {
            foreach (var step in steps) step(h.Analytics);
            // Steps are one-shot and are gone after the frame that ran them. A step must not add
            // to the list it runs from, since changing a List during foreach throws.
            steps.Clear();
        }
    }
}

/// <summary>
/// Tests set the public fields directly, and a number left alone reads as 0.
/// </summary>
internal sealed class FakePlayerData : IAnalyticPlayerData
{
    public int TutorialId;
    public readonly Dictionary<PlayerItemType, (int count, int get, int spend)> Items = new();
    public int Chips, StarsDelta, Starts, Wins, Loses, TestGroup;
    public uint PlayerTop, TeamTop, TeamId;

    public int GetD2DTutorialId() => TutorialId;
    public void SetD2DTutorialId(int id) => TutorialId = id;
    /// <summary>
    /// An absent item type yields the default tuple (0, 0, 0), so a test lists only the items it
    /// cares about.
    /// </summary>
    public int GetPlayerItemCount(PlayerItemType type) => Items.GetValueOrDefault(type).count;
    public int GetPlayerItemTotalGet(PlayerItemType type) => Items.GetValueOrDefault(type).get;
    public int GetPlayerItemTotalSpend(PlayerItemType type) => Items.GetValueOrDefault(type).spend;
    public int GetPlayerTotalChipsCount() => Chips;
    public int GetPlayerStarTarotDelta() => StarsDelta;
    public int GetPlayerTotalStartCount() => Starts;
    public int GetPlayerWin() => Wins;
    public int GetPlayerLose() => Loses;
    public int GetPlayerTestGroup() => TestGroup;
    public uint GetPlayerGlobalTopPlace() => PlayerTop;
    public uint GetTeamGlobalTopPlace() => TeamTop;
    public uint GetPlayerTeamId() => TeamId;
}
