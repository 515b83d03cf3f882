/*
 * Holds the state that the manager's methods share: the entity filters, the references to other
 * managers, the id counter and the start-show flags. The constructor builds the filters, while
 * GetBroadCastMgr fills the references in a later step. Locations, resources and markers live as
 * entities in the world, so the filters are the way to reach them. LocationProcessing reads the
 * same entities each run and calls back into this manager to load and release.
 */
using System;
using Crescent.Engine.Ecs;
using Crescent.Engine.Scene;
using Kit.Utilites;

/// <summary>
/// Owns the location scenes: one record per live location and per resource it asked for, the
/// after-level marker, the pending-work markers and the time-spent timers.
/// </summary>
public partial class LocationMgr : BaseMgr
{
    /// <summary>
    /// These stay null until GetBroadCastMgr runs. Before that, StartLoadResources requests nothing
    /// and TrySwitchToNextLocation returns false.
    /// </summary>
    internal LoadMgr? loadMgr;
    internal DataMgr? dataMgr;
    internal EventMgr? eventMgr;
    internal WindowMgr? wndMgr;
    internal SoundMgr? soundMgr;
    internal LocationMgr? locMgr;

    /// <summary>
    /// Last id handed out; CreateLocation raises it for each new location, so ids are not reused
    /// after an unload.
    /// </summary>
    public uint lid;
    /// <summary>
    /// The three start-show flags are plain memory of this manager, set and read by callers and
    /// cleared together in ResetShowFlag.
    /// </summary>
    private bool is_offer_start_show;
    private bool is_offer_2_start_show;
    private bool is_piggi_bank_start_show;

    /// <summary>Resources of this type loaded from the resource store are released with the store, not by request.</summary>
    public static readonly Type go_type = typeof(SceneObject);

    /// <summary>
    /// Position 0 of this filter is what the GetCurrentLoc methods without a type treat as the
    /// current location.
    /// </summary>
    internal readonly EcsFilter locations;
    internal readonly EcsFilter resources;
    internal readonly EcsFilter afterPlay;
    internal readonly EcsFilter timers;
    internal readonly EcsFilter switchNext;
    internal readonly EcsFilter updateWin;
    internal readonly EcsFilter cameraScrolls;
    internal readonly EcsFilter toPointScrolls;

    public LocationMgr(EcsWorld world) : base(world)
    {
        locations = world.Filter<LocationComponent>();
        resources = world.Filter<LocationResInfoComponent>();
        afterPlay = world.Filter<AfterPlayMoveComponent>();
        timers = world.Filter<AnalyticTimerComponent>();
        switchNext = world.Filter<SwitchToNextLocation>();
        updateWin = world.Filter<UpdatePlayerWinLevelComponent>();
        cameraScrolls = world.Filter<CameraScrollComponent>();
        toPointScrolls = world.Filter<ToPointScrollComponent>();
        InitSwitchFilters();
    }

    internal EcsWorld World => _world;

    /// <summary>
    /// Kept apart from the constructor, so the managers can refer to each other without needing one
    /// another while being built.
    /// </summary>
    public override void GetBroadCastMgr()
    {
        loadMgr = WorldModelLocator.InitModelInstance<LoadMgr>(_world);
        dataMgr = WorldModelLocator.InitModelInstance<DataMgr>(_world);
        eventMgr = WorldModelLocator.InitModelInstance<EventMgr>(_world);
        wndMgr = WorldModelLocator.InitModelInstance<WindowMgr>(_world);
        soundMgr = WorldModelLocator.InitModelInstance<SoundMgr>(_world);
        locMgr = WorldModelLocator.InitModelInstance<LocationMgr>(_world);
    }

    public void SetOfferStartShow(bool value) => is_offer_start_show = value;
    public bool IsOfferStartShow() => is_offer_start_show;
    public void SetOffer2StartShow(bool value) => is_offer_2_start_show = value;
    public bool IsOffer2StartShow() => is_offer_2_start_show;
    public void SetPiggiBankShow(bool value) => is_piggi_bank_start_show = value;
    public bool IsPiggiBankShow() => is_piggi_bank_start_show;

    public void ResetShowFlag()
    {
        is_offer_start_show = false;
        is_offer_2_start_show = false;
        is_piggi_bank_start_show = false;
    }

    /// <summary>
    /// Resets the show flags and the player data only; live locations, resources and markers stay
    /// as they are.
    /// </summary>
    public void WipeDataOnReset()
    {
        ResetShowFlag();
        dataMgr?.Wipe();
    }
}
