/*
 * Checks that a move allocates no managed memory once the field's pools have grown. Each test
 * plays the same game twice on one field: the first run warms the pools and its count is thrown
 * away, the second must measure zero bytes. PlayThrough does the playing and measures only the tap
 * and the update after it.
 */
using Kit.Utilites;
using static FieldFixture;

[Collection(GlobalStateCollection.Name)] // shares CDebug's log level
public sealed class AllocationTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the level from before
    /// logging was switched off, and Dispose can restore it.
    /// </summary>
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
        // Both runs start from this random state, so the second repeats the deal of the first and
        // should need no pool larger than those already grown.
        var state = field.random.State;
        PlayThrough(field, level, state, out _);
        long bytes = PlayThrough(field, level, state, out int moves);
        // Zero bytes would prove little if the game ended after a few moves, so a minimum length
        // is required.
        Assert.True(moves > 20);
        Assert.Equal(0, bytes);
    }

    // a reserve layout dressed with every per-move modifier, played with combos and the boosters on
    private static GameWrapData Dressed(int layout)
    {
        var level = ReserveLevels.Get(layout);
        CardModifier[] mods = [CardModifier.c_up, CardModifier.ice, CardModifier.coins, CardModifier.curtain, CardModifier.c_down,
            CardModifier.chips, CardModifier.color_ice, CardModifier.cups, CardModifier.bsuit];
        // The counter moves only when a card is dressed, so the modifiers are handed out in turn
        // whatever the gaps between matching ids.
        int k = 0;
        foreach (var cell in level.carr!)
            if (cell.pl == (int)StartCardPlace.field && cell.id % 3 == 0) cell.m = (int)mods[k++ % mods.Length];
        return level;
    }

    [Theory]
    [InlineData(0, 21u)]
    [InlineData(3, 5u)]
    public void ATapWithModifiersAndCombosAllocatesNothingOnceThePoolsHaveGrown(int layout, uint seed)
    {
        var field = new GameFieldInfo(new Crescent.Engine.Ecs.XorShiftRandom(seed));
        field.SetConfig(PlayPolicy.RulesConfig());
        var level = Dressed(layout);
        var state = field.random.State;
        PlayThrough(field, level, state, out _);
        long bytes = PlayThrough(field, level, state, out int moves);
        Assert.True(moves > 15);
        Assert.Equal(0, bytes);
    }

    private static long PlayThrough(GameFieldInfo field, GameWrapData level, (uint, uint, uint, uint) state, out int moves)
    {
        // Restored before CreateField, so that random draws made while building the field repeat
        // as well.
        field.random.State = state;
        field.CreateField(level, FieldMode.play);
        field.ClearViewTables();
        long bytes = 0;
        moves = 0;
        while (!field.IsGameComplete() && moves < 500)
        {
            int tap = PlayPolicy.ChooseTap(field);
            if (tap < 0) break;
            // Choosing the tap and clearing the view tables stay outside the measured span, so
            // what they allocate is not counted.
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
