using Crescent.Engine.Ecs;
using Crescent.Engine.Platform;
using Kit.Utilites;

/// <summary>
/// A data manager with empty player tables, the tables a test adds, a settable local clock and a
/// platform with a settable uptime. The clock is process-wide, so users run in the global collection.
/// </summary>
internal sealed class MetaFixture : IDisposable
{
    private readonly Func<DateTime> _oldNow = GlobalUtilites.Now;
    private readonly TempDir _folder = new();
    public readonly PlatformServices Platform;
    public readonly EcsWorld World = new();
    public readonly DataMgr Data;

    public MetaFixture()
    {
        Platform = PlatformServices.CreateForTests(_folder.Path);
        PlatformServices.Current = Platform;
        DataMgr.UseCipherForTests(DataHarness.TestCipher);
        Data = new DataMgr(World);
        Data.InitTables();
        Now = new DateTime(2024, 6, 1, 12, 0, 0);
    }

    public DateTime Now
    {
        set => GlobalUtilites.Now = () => value;
    }

    public static int Local(DateTime date) => GlobalUtilites.ToUnix(date);

    public int Uptime
    {
        set => Platform.Uptime.SetFixed(value * 1000L);
    }

    public void Table<T>(string path, params T[] rows) => Data.AddCSVTable(path, rows);

    public void Const(params (ConstType id, int amount)[] values) =>
        Table(DataMgr.ConstPath, values.Select(v => new CSVConstData { id = v.id, amount = v.amount }).ToArray());

    /// <summary>The analytics requests queued so far, with their values in series order.</summary>
    public List<(AnalyticEventType type, object?[] values)> Analytics()
    {
        World.Flush();
        var filter = World.Filter<SenderAnalyticComponent>();
        var list = new List<(AnalyticEventType, object?[])>();
        for (int i = 0; i < filter.Count; i++)
        {
            var r = filter.Get<SenderAnalyticComponent>(i);
            list.Add((r.type, Enumerable.Range(0, 8).Select(k => r.param!.GetValueOrDefault(AnalyticParam.item_value + k)).ToArray()));
        }
        return list;
    }

    public void Dispose()
    {
        GlobalUtilites.Now = _oldNow;
        PlatformServices.Current = null!;
        Platform.Dispose();
        _folder.Dispose();
    }
}
