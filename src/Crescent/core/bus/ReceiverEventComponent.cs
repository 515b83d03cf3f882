using Kit.Utilites;

/// <summary>One registration on the message bus.</summary>
public struct ReceiverEventComponent
{
    public uint id;
    public EventActType actType;
    public EventMsgType eventType;
    public object? receivergo;
    public Action<object?, object?>? action;
}
