using Kit.Utilites;
using Kit.Utilites.ThreadJob;

/// <summary>Server JSON text to a new record, on the file queue.</summary>
public class ParseJsonServerJobItem<T> : BaseJsonDataJobItem where T : BaseData, new()
{
    private Action<T?>? callback;
    public T? data;
    public float startTime;
    public string error = "";

    public ParseJsonServerJobItem(string? text, Action<T?> callback)
    {
        this.text = text;
        this.callback = callback;
    }

    public override void Init() => startTime = (float)CDebug.RealTime();

    protected override void DoWork()
    {
        if (string.IsNullOrEmpty(text))
        {
            error = "text is empty";
            return;
        }
        try
        {
            var record = new T();
            record.FromJson(text);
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
            EngineLog.Error(string.Format("ParseJsonDataJobItem type={0} cant parse msg=[{1}]", typeof(T).FullName, error));
            cb?.Invoke(null);
        }
        else cb?.Invoke(data);
    }
}

/// <summary>A record to its JSON text, on the file queue.</summary>
public class ToJsonServerJobItem<T> : BaseJsonDataJobItem where T : BaseData
{
    private Action<string?>? callback;
    public T data;
    public float startTime;
    public string error = "";

    public ToJsonServerJobItem(T data, Action<string?> callback)
    {
        this.data = data;
        this.callback = callback;
    }

    public override void Init() => startTime = (float)CDebug.RealTime();

    protected override void DoWork()
    {
        try { text = data.ToJson(); }
        catch (Exception e) when (SaveEnvelope.IsDataError(e)) { error = e.Message; }
    }

    public override void OnFinished()
    {
        if (Error != null && error.Length == 0) error = Error.Message;
        var cb = callback;
        callback = null;
        if (error.Length > 0)
        {
            EngineLog.Error(string.Format("ParseJsonDataJobItem type={0} cant parse msg=[{1}]", typeof(T).FullName, error));
            cb?.Invoke(null);
        }
        else cb?.Invoke(text);
    }
}
