using System.Runtime.CompilerServices;

// The typed tables of view records, owned by ViewTables
public partial class GameFieldInfo
{
    public IReadOnlyDictionary<Type, object> table_view_dic => views.Tables;

    public lPoolInfoView<T>? AddViewTable<T>() where T : BaseView, new() => views.AddViewTable<T>();
    public lPoolInfoView<T> GetViewTable<T>() where T : BaseView, new() => views.GetViewTable<T>();
    public bool Headless { get => views.Headless; set => views.Headless = value; }
    public bool KeepsView<T>() where T : BaseView, new() => views.KeepsView<T>();
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T AddView<T>(int card_id) where T : BaseView, new() => views.AddView<T>(card_id);
    // a skipped type read back would make a headless game differ from a drawn one
    [System.Diagnostics.Conditional("DEBUG")]
    private void CheckRead<T>() where T : BaseView, new() => views.CheckRead<T>();
    public bool IsViewExists<T>(int card_id) where T : BaseView, new() => views.IsViewExists<T>(card_id);
    public bool IsViewTableEmpty<T>() where T : BaseView, new() => views.IsViewTableEmpty<T>();
    /// <summary>True only while no table was added to since the last clearing pass, when every table is empty.</summary>
    internal bool NoneTouched() => views.NoneTouched();
    public void RemoveView<T>(T view) where T : BaseView, new() => views.RemoveView<T>(view);
    public void RemoveView<T>(int card_id) where T : BaseView, new() => views.RemoveView<T>(card_id);
    internal static void RemoveAt<T>(lPoolInfoView<T> table, int index) where T : BaseView, new()
        => ViewTables.RemoveAt<T>(table, index);
    // most taps come without tips: a named table that is empty needs no clearing call
    internal void ClearIfAny<T>(lPoolInfoView<T> table) where T : BaseView, new() => views.ClearIfAny<T>(table);
    public void ClearViewTable<T>() where T : BaseView, new() => views.ClearViewTable<T>();
    public void ClearViewTables() => views.ClearViewTables();
    public void UpdateViewTables() => views.UpdateViewTables();
    public void ClearViews(int card_id) => views.ClearViews(card_id);
    public void ClearViews(Cell card) => views.ClearViews(card);
    public int ViewTableCount => views.ViewTableCount;
    /// <summary>The record type and live record count of the table at a registration position.</summary>
    public (Type type, int count) GetViewTableInfo(int index) => views.GetViewTableInfo(index);
    public void ReserveViewRecords(int each) => views.ReserveViewRecords(each);
}
