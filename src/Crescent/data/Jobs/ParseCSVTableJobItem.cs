/*
 * Parses the text into rows in DoWork, keeps them in a field, and hands them to the callback from
 * OnFinished, passing null instead when Error is set.
 */
using Kit.Utilites;
using Kit.Utilites.ThreadJob;

/// <summary>Parses a CSV table into rows on the parse queue.</summary>
public class ParseCSVTableJobItem<T> : BaseCSVTableJobItem where T : new()
{
    private Action<T[]?>? callback;
    private T[]? rows;

    public ParseCSVTableJobItem(Action<T[]?> callback) => this.callback = callback;

    protected override void DoWork() => rows = CSVUtillity.GetCSVArray<T>(text);

    public override void OnFinished()
    {
        CDebug.Log("ParseCSVTableJobItem OnFinished");
        var cb = callback;
        // Cleared before the call, so a repeated OnFinished can't run the callback twice.
        callback = null;
        cb?.Invoke(Error == null ? rows : null);
    }
}
