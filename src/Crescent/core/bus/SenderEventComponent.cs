using Kit.Utilites;

/// <summary>One posted message; its type becomes none once delivered.</summary>
public struct SenderEventComponent
{
    public EventMsgType eventType;
    public object? fromgo;
    public object? togo;
    public object? data;
}
