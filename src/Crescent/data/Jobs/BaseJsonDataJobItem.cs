using Kit.Utilites;
using Kit.Utilites.ThreadJob;

/// <summary>A parse job for a JSON resource or server text; holds the parse and the one-time report both kinds share.</summary>
public abstract class BaseJsonDataJobItem : JobItem
{
    public string? text;
    public float startTime;
    public string error = "";

    public override void Init() => startTime = (float)CDebug.RealTime();

    /// <summary>JSON text to a new record, or null with the failure kept in <see cref="error"/>.</summary>
    protected T? ParseRecord<T>(string? json) where T : BaseData, new()
    {
        if (string.IsNullOrEmpty(json))
        {
            error = "text is empty";
            return null;
        }
        try
        {
            var record = new T();
            record.FromJson(json);
            return record;
        }
        catch (Exception e) when (SaveEnvelope.IsDataError(e))
        {
            error = e.Message;
            return null;
        }
    }

    /// <summary>Hands the result to the callback once; a failure is logged under <paramref name="typeName"/> and reported as null.</summary>
    protected void Report<TResult>(ref Action<TResult?>? callback, TResult? result, string typeName) where TResult : class
    {
        if (Error != null && error.Length == 0) error = Error.Message;
        var cb = callback;
        callback = null;
        if (error.Length > 0)
        {
            EngineLog.Error(string.Format("ParseJsonDataJobItem type={0} cant parse msg=[{1}]", typeName, error));
            cb?.Invoke(null);
        }
        else cb?.Invoke(result);
    }
}
