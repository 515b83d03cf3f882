using Kit.Utilites;
using Kit.Utilites.ThreadJob;

/// <summary>Parses an enveloped data resource (optionally compressed, never encrypted) into a record.</summary>
public class ParseJsonDataJobItem<T> : BaseJsonDataJobItem where T : BaseData, new()
{
    private Action<T?>? callback;
    public T? data;
    public float startTime;
    public string error = "";

    public ParseJsonDataJobItem(Action<T?> callback) => this.callback = callback;

    public override void Init() => startTime = (float)CDebug.RealTime();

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
        string payload = envelope.dt;
        try
        {
            payload = SaveEnvelope.Unpack(envelope, null, decrypt: false);
            var record = new T();
            record.FromJson(payload);
            data = record;
        }
        catch (Exception e) when (SaveEnvelope.IsDataError(e))
        {
            error = e.Message;
        }
    }

    public override void OnFinished()
    {
        if (Error != null && error.Length == 0) error = Error.Message;
        var cb = callback;
        callback = null;
        if (error.Length > 0)
        {
            EngineLog.Error(string.Format("ParseJsonDataJobItem type={0} cant parse msg=[{1}]", typeof(T).Name, error));
            cb?.Invoke(null);
        }
        else cb?.Invoke(data);
    }
}
