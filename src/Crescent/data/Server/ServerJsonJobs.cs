/*
 * Converts records from and to JSON as queue jobs. DoWork does the conversion and leaves its
 * result in a field, then OnFinished hands that field to the callback through Report.
 */
using Kit.Utilites;

/// <summary>Server JSON text to a new record, on the file queue.</summary>
public class ParseJsonServerJobItem<T> : BaseJsonDataJobItem where T : BaseData, new()
{
    /// <summary>
    /// Passed to Report by reference, so Report is able to clear it.
    /// </summary>
    private Action<T?>? callback;
    public T? data;

    public ParseJsonServerJobItem(string? text, Action<T?> callback)
    {
        this.text = text;
        this.callback = callback;
    }

    protected override void DoWork() => data = ParseRecord<T>(text);

    public override void OnFinished() => Report(ref callback, data, typeof(T).FullName ?? typeof(T).Name);
}

/// <summary>A record to its JSON text, on the file queue.</summary>
public class ToJsonServerJobItem<T> : BaseJsonDataJobItem where T : BaseData
{
    private Action<string?>? callback;
    public T data;

    public ToJsonServerJobItem(T data, Action<string?> callback)
    {
        this.data = data;
        this.callback = callback;
    }

    protected override void DoWork()
    {
        // A data error is kept as a message and text stays unassigned, which StartSaveServerData
        // meets with its null check. Other exceptions pass through.
        try { text = data.ToJson(); }
        catch (Exception e) when (SaveEnvelope.IsDataError(e)) { error = e.Message; }
    }

    public override void OnFinished() => Report(ref callback, text, typeof(T).FullName ?? typeof(T).Name);
}
