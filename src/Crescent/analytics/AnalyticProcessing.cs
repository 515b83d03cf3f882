using Crescent.Engine.Ecs;
using Crescent.Engine.Platform;
using Kit.Utilites;

/// <summary>
/// Hands every queued analytics request to the handler of its type, then removes them all, sent or not.
/// Only the analytics service is ever started, after the player's consent; until it is, requests are dropped.
/// </summary>
public partial class AnalyticProcessing : IEcsInitSystem, IEcsRunSystem, IEcsDestroySystem
{
    private EcsWorld? _world;
    private EcsFilter? _filter;
    private readonly Dictionary<AnalyticType, AnalyticInitState> analytisStates = new();
    private AnalyticMgr? analyticMgr;
    private EventMgr? eventMgr;
    private ReceiverEventComponent? loadingInitR;
    private readonly AnalyticsConfig? _config;
    private IAnalyticsSdk? _sdk;

    public AnalyticProcessing() { }

    /// <summary>Tests pass their own service and configuration.</summary>
    public AnalyticProcessing(IAnalyticsSdk sdk, AnalyticsConfig config)
    {
        _sdk = sdk;
        _config = config;
    }

    public IAnalyticsSdk? Sdk => _sdk;

    public void Init(EcsSystems systems)
    {
        _world = systems.World;
        _filter = _world.Filter<SenderAnalyticComponent>();
        _sdk ??= (_config ?? AnalyticsConfig.Current).CreateSdk();
        analyticMgr = WorldModelLocator.InitModelInstance<AnalyticMgr>(_world);
        eventMgr = WorldModelLocator.InitModelInstance<EventMgr>(_world);

        analytisStates.Clear();
        analytisStates[AnalyticType.google] = AnalyticInitState.wait;
        analytisStates[AnalyticType.appsflyer] = AnalyticInitState.wait;
        analytisStates[AnalyticType.dev2dev] = AnalyticInitState.wait;
        analytisStates[AnalyticType.yandex] = AnalyticInitState.disable;
        analytisStates[AnalyticType.mrgs] = AnalyticInitState.wait;

        loadingInitR = eventMgr?.AddReceiver(null, EventMsgType.GDPRConfirm, OnGDPRConfirm);
    }

    public void Run(EcsSystems systems)
    {
        var filter = _filter!;
        // handlers queue nothing, so the count stays put while walking
        for (int i = 0; i < filter.Count; i++)
            Dispatch(ref filter.Get<SenderAnalyticComponent>(i));
        for (int i = filter.Count - 1; i >= 0; i--)
            RemoveAnalyticComponent(filter.GetEntity(i), ref filter.Get<SenderAnalyticComponent>(i));
    }

    public void Destroy(EcsSystems systems) { }

    public void OnGDPRConfirm(object? sender, object? data)
    {
        analyticMgr?.InitAnalytics();
        if (loadingInitR is { } rec) eventMgr?.RemoveReceiver(rec);
        loadingInitR = null;
    }

    /// <summary>
    /// Starts the service once. It counts as started only when it accepted the key and secret;
    /// a refusal is final for the run and nothing is sent.
    /// </summary>
    public void InitDev2Dev()
    {
        if (GetState(AnalyticType.dev2dev) != AnalyticInitState.wait) return;
        var config = _config ?? AnalyticsConfig.Current;
        var sdk = _sdk!;
        sdk.SetAppVersion(PlatformServices.HasCurrent ? PlatformServices.Current.Environment.Version : "");
        if (!sdk.Initialize(config.AppKey, config.AppSecret))
        {
            analytisStates[AnalyticType.dev2dev] = AnalyticInitState.error;
            // a build without a key is a normal offline run; a key that is set but refused is a fault
            if (config.AppKey.Length == 0 && config.AppSecret.Length == 0) EngineLog.Log("[analytic] the analytics service is off: no application key or secret is set");
            else EngineLog.Error("[analytic] the analytics service did not start: its application key or secret is missing or malformed");
            return;
        }
        analytisStates[AnalyticType.dev2dev] = AnalyticInitState.init;
        sdk.SetLogLevel(AnalyticsSdkLogLevel.release);
    }

    public void InitAnalytic() => InitDev2Dev();

    public bool IsAnalyticReady(AnalyticType type) => GetState(type) == AnalyticInitState.init;

    public bool IsAnalyticInit(AnalyticType type) => GetState(type) != AnalyticInitState.wait;

    public bool IsAllAnalyticInit() => IsAnalyticInit(AnalyticType.google);

    // a provider without an entry (adjust) reads as switched off
    public AnalyticInitState GetState(AnalyticType type) =>
        analytisStates.TryGetValue(type, out var state) ? state : AnalyticInitState.disable;

    public void RemoveAnalyticComponent(EcsEntity entity, ref SenderAnalyticComponent act)
    {
        act.param?.Clear();
        if (analyticMgr != null) analyticMgr.Recycle(ref act);
        entity.Destroy();
    }
}
