using Crescent.Engine.Ecs;

namespace Kit.Utilites;

/// <summary>
/// The message bus. Registrations and posted messages are records in the world;
/// <see cref="EventProcessing"/> delivers the messages at the end of each pass.
/// </summary>
public class EventMgr : BaseMgr
{
    private readonly EcsFilter _receivers;
    private readonly EcsFilter _senders;
    private uint eventId;

    public EventMgr(EcsWorld world) : base(world)
    {
        _receivers = world.Filter<ReceiverEventComponent>();
        _senders = world.Filter<SenderEventComponent>();
    }

    /// <summary>
    /// Registers a handler. An owner with a registration of that type already gets its handler replaced;
    /// a new registration takes part in deliveries at once.
    /// </summary>
    public ReceiverEventComponent AddReceiver(object? go, EventMsgType eventType, Action<object?, object?> action)
    {
        if (go != null && GetReceiver(out EcsEntity existing, go, eventType) != null)
        {
            ref var rec = ref existing.Get<ReceiverEventComponent>();
            rec.action = action;
            return rec;
        }
        eventId++;
        var entity = _world.NewEntity();
        var added = new ReceiverEventComponent
        {
            id = eventId,
            actType = EventActType.keep,
            eventType = eventType,
            receivergo = go,
            action = action,
        };
        entity.Replace(added);
        _world.Flush();
        return added;
    }

    public void RemoveReceiver(ReceiverEventComponent rec) => RemoveReceiver(rec.id);

    public void RemoveReceiver(object go, EventMsgType eventType)
    {
        if (GetReceiver(out EcsEntity entity, go, eventType) != null)
            RemoveReceiverEntity(entity, ref entity.Get<ReceiverEventComponent>());
    }

    public void RemoveReceiver(uint id)
    {
        if (GetReceiver(out EcsEntity entity, id) != null)
            RemoveReceiverEntity(entity, ref entity.Get<ReceiverEventComponent>());
    }

    /// <summary>Removes every registration the object owns.</summary>
    public void RemoveReceiver(object go)
    {
        for (int i = _receivers.Count - 1; i >= 0; i--)
        {
            ref var rec = ref _receivers.Get<ReceiverEventComponent>(i);
            if (rec.action != null && ReferenceEquals(rec.receivergo, go))
                RemoveReceiverEntity(_receivers.GetEntity(i), ref rec);
        }
    }

    /// <summary>The handler stops at once; the record leaves the list at the next flush.</summary>
    public void RemoveReceiverEntity(EcsEntity entity, ref ReceiverEventComponent rec)
    {
        rec.receivergo = null;
        rec.action = null;
        entity.Destroy();
    }

    /// <summary>The newest live registration of that owner and type.</summary>
    public ReceiverEventComponent? GetReceiver(out EcsEntity entity, object? go, EventMsgType eventType)
    {
        for (int i = _receivers.Count - 1; i >= 0; i--)
        {
            ref var rec = ref _receivers.Get<ReceiverEventComponent>(i);
            if (rec.action == null || rec.eventType != eventType || !ReferenceEquals(rec.receivergo, go)) continue;
            entity = _receivers.GetEntity(i);
            return rec;
        }
        entity = default;
        return null;
    }

    public ReceiverEventComponent? GetReceiver(out EcsEntity entity, uint id)
    {
        for (int i = _receivers.Count - 1; i >= 0; i--)
        {
            ref var rec = ref _receivers.Get<ReceiverEventComponent>(i);
            if (rec.action == null || rec.id != id) continue;
            entity = _receivers.GetEntity(i);
            return rec;
        }
        entity = default;
        return null;
    }

    /// <summary>Posts a message to every registration of its type.</summary>
    public SenderEventComponent AddSender(object? sendergo, EventMsgType eventType, object? data = null) =>
        AddSender(sendergo, null, eventType, data);

    /// <summary>Posts a message; with a target only that object's registration receives it.</summary>
    public SenderEventComponent AddSender(object? sendergo, object? receviergo, EventMsgType eventType, object? data)
    {
        var message = new SenderEventComponent { eventType = eventType, fromgo = sendergo, togo = receviergo, data = data };
        _world.NewEntity().Replace(message);
        return message;
    }
}
