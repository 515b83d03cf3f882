/*
 * Turns the loaded text into a T in stages: envelope, unpacked payload, then ParseRecord. A stage
 * that fails sets error and returns with data still null, and OnFinished passes the outcome to
 * Report.
 */
using Kit.Utilites;

/// <summary>Parses an enveloped data resource (optionally compressed, never encrypted) into a record.</summary>
public class ParseJsonDataJobItem<T> : BaseJsonDataJobItem where T : BaseData, new()
{
    private Action<T?>? callback;
    public T? data;

    public ParseJsonDataJobItem(Action<T?> callback) => this.callback = callback;

    protected override void DoWork()
    {
        if (string.IsNullOrEmpty(text))
        {
            error = "text is empty";
            return;
        }
        var envelope = SaveEnvelope.TryParse(text);
        if (envelope == null)
        {
            error = "not a save envelope";
            return;
        }
        string payload;
        // Only exceptions that IsDataError accepts become an error text; any other leaves DoWork.
        try { payload = SaveEnvelope.Unpack(envelope, null, decrypt: false); }
        catch (Exception e) when (SaveEnvelope.IsDataError(e))
        {
            error = e.Message;
            return;
        }
        data = ParseRecord<T>(payload);
    }

    public override void OnFinished() => Report(ref callback, data, typeof(T).Name);
}
