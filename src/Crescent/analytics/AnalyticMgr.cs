using Crescent.Engine.Ecs;

namespace Kit.Utilites;

/// <summary>
/// The analytics facade: one operation per game event. Each queues a
/// <see cref="SenderAnalyticComponent"/> and returns; <see cref="AnalyticProcessing"/> sends it.
/// </summary>
public partial class AnalyticMgr : BaseMgr
{
    public DataMgr? dataMgr;

    /// <summary>The player-data reads; over <see cref="dataMgr"/> unless a test put its own here.</summary>
    public IAnalyticPlayerData? playerData;

    public int top_items_count;

    /// <summary>The data of the local notification that opened the game, set by the root object on resume.</summary>
    public string d2d_start_notification = "";

    // handed back by the dispatch when it removes a request, so events reuse their maps and lists
    private readonly Stack<Dictionary<AnalyticParam, object?>> _freeMaps = new();
    private readonly Stack<sPoolInfo<SenderAnalyticComponent.FieldInfo>> _freeFieldLists = new();

    public AnalyticMgr(EcsWorld world) : base(world)
    {
        top_items_count = 50;
    }

    public override void GetBroadCastMgr()
    {
        dataMgr = WorldModelLocator.InitModelInstance<DataMgr>(_world);
        if (playerData == null && dataMgr != null) playerData = new DataMgrAnalyticData(dataMgr);
    }

    /// <summary>Queues a new request of the type and gives back its empty value map.</summary>
    public Dictionary<AnalyticParam, object?> CreateAnalyticAct(AnalyticEventType type)
    {
        ref var act = ref NewRequest(type);
        return act.param!;
    }

    /// <summary>Queues a new request of the type and gives back its empty custom-field list.</summary>
    public sPoolInfo<SenderAnalyticComponent.FieldInfo> CreateAnalyticActPool(AnalyticEventType type)
    {
        ref var act = ref NewRequest(type);
        return act.custom_field_pool!;
    }

    /// <summary>Takes back the map and list of a request the dispatch removed.</summary>
    internal void Recycle(ref SenderAnalyticComponent act)
    {
        if (act.param != null)
        {
            act.param.Clear();
            _freeMaps.Push(act.param);
        }
        if (act.custom_field_pool != null)
        {
            act.custom_field_pool.Clear();
            _freeFieldLists.Push(act.custom_field_pool);
        }
        act.param = null;
        act.custom_field_pool = null;
    }

    private ref SenderAnalyticComponent NewRequest(AnalyticEventType type)
    {
        ref var act = ref _world.NewEntity().Add<SenderAnalyticComponent>();
        act.type = type;
        act.param = _freeMaps.Count > 0 ? _freeMaps.Pop() : new Dictionary<AnalyticParam, object?>();
        act.param.Clear();
        act.custom_field_pool = _freeFieldLists.Count > 0 ? _freeFieldLists.Pop() : new sPoolInfo<SenderAnalyticComponent.FieldInfo>();
        act.custom_field_pool.Clear();
        return ref act;
    }

    /// <summary>Queues a request whose values fill the series item_value, item1_value, ... in order.</summary>
    private Dictionary<AnalyticParam, object?> Act(AnalyticEventType type, params object?[] values)
    {
        var map = CreateAnalyticAct(type);
        for (int i = 0; i < values.Length; i++) map[Slot(i)] = values[i];
        return map;
    }

    /// <summary>The key of the series position: 0 is item_value, 1 is item1_value, up to 20.</summary>
    internal static AnalyticParam Slot(int position) => AnalyticParam.item_value + position;
}
