using Crescent.Engine.Ecs;

namespace Kit.Utilites;

/// <summary>
/// Last system of the pass: delivers the pending messages newest first, then drops them.
/// Messages posted while delivering wait for the next pass.
/// </summary>
public class EventProcessing : IEcsInitSystem, IEcsRunSystem, IEcsDestroySystem
{
    private EcsWorld _world = null!;
    private EcsFilter _receivers = null!;
    private EcsFilter _senders = null!;
    private EcsFilter _editorPosFilter = null!;
    private EventMgr? eventMgr;
    private EcsEntity[] _walk = new EcsEntity[16];

    public void Init(EcsSystems systems)
    {
        _world = systems.World;
        _receivers = _world.Filter<ReceiverEventComponent>();
        _senders = _world.Filter<SenderEventComponent>();
        _editorPosFilter = _world.Filter<GameEditorPosComponent>();
        eventMgr = WorldModelLocator.GetModelInstance<EventMgr>();
    }

    public void Run(EcsSystems systems)
    {
        int n = _senders.Count;
        for (int i = n - 1; i >= 0; i--)
        {
            // a handler may add entities and move the component storage: read and write through fresh refs
            SenderEventComponent message = _senders.Get<SenderEventComponent>(i);
            SendEvent(message);
            _senders.Get<SenderEventComponent>(i).eventType = EventMsgType.none;
        }

        for (int i = _senders.Count - 1; i >= 0; i--)
        {
            ref var message = ref _senders.Get<SenderEventComponent>(i);
            if (message.eventType != EventMsgType.none) continue;
            message.fromgo = null;
            message.togo = null;
            message.data = null;
            _senders.GetEntity(i).Destroy();
        }

        for (int i = _editorPosFilter.Count - 1; i >= 0; i--)
        {
            ref var pos = ref _editorPosFilter.Get<GameEditorPosComponent>(i);
            if (pos.is_field_pos && pos.is_game_console_pos) _editorPosFilter.GetEntity(i).Destroy();
        }
    }

    public void Destroy(EcsSystems systems) { }

    /// <summary>
    /// Calls the matching registrations from the newest. The walk runs over the registrations present
    /// when it starts, so one made by a handler waits for the next message and none is called twice.
    /// </summary>
    public void SendEvent(SenderEventComponent message)
    {
        int count = _receivers.Count;
        if (_walk.Length < count) Array.Resize(ref _walk, Math.Max(count, _walk.Length * 2));
        for (int i = 0; i < count; i++) _walk[i] = _receivers.GetEntity(i);

        for (int i = count - 1; i >= 0; i--)
        {
            EcsEntity entity = _walk[i];
            if (!entity.IsAlive || !entity.Has<ReceiverEventComponent>()) continue;
            ReceiverEventComponent rec = entity.Get<ReceiverEventComponent>();
            if (rec.action == null || rec.eventType != message.eventType) continue;
            if (message.togo != null && !ReferenceEquals(rec.receivergo, message.togo)) continue;
            try
            {
                rec.action(message.fromgo, message.data);
            }
            catch (Exception e)
            {
                EngineLog.Exception(e);
            }
            if (message.togo != null) break;
        }
        Array.Clear(_walk, 0, count);
    }
}
