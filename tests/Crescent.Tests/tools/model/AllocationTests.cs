using Kit.Utilites;
using static FieldFixture;

[Collection(GlobalStateCollection.Name)]
public sealed class AllocationTests : IDisposable
{
    private readonly LogLevel _level = CDebug.GetLogLevel();

    public AllocationTests() => CDebug.SetLogLevel(LogLevel.nolog);

    public void Dispose() => CDebug.SetLogLevel(_level);

    [Theory]
    [InlineData(0, 21u)]
    [InlineData(3, 5u)]
    public void ATapAllocatesNothingOnceThePoolsHaveGrown(int layout, uint seed)
    {
        var field = Model(seed);
        var level = ReserveLevels.Get(layout);
        var state = field.random.State;
        PlayThrough(field, level, state, out _);
        long bytes = PlayThrough(field, level, state, out int moves);
        Assert.True(moves > 20);
        Assert.Equal(0, bytes);
    }

    private static long PlayThrough(GameFieldInfo field, GameWrapData level, (uint, uint, uint, uint) state, out int moves)
    {
        field.random.State = state;
        field.CreateField(level, FieldMode.play);
        field.ClearViewTables();
        long bytes = 0;
        moves = 0;
        while (!field.IsGameComplete() && moves < 500)
        {
            int tap = PlayPolicy.ChooseTap(field);
            if (tap < 0) break;
            long before = GC.GetAllocatedBytesForCurrentThread();
            field.OnCardTap(tap);
            field.OnUpdate(0.016f);
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            moves++;
            if (!field.IsGameComplete()) field.ClearViewTables();
        }
        return bytes;
    }
}
