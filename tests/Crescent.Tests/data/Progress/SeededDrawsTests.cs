/*
 * Seeds a fresh harness, interleaves counter and slot draws, and requires equal seeds to give
 * equal sequences and different ones to differ, which ties both to the engine's generator.
 */
using Kit.Utilites;

[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), DataMgr's file cipher
public class SeededDrawsTests
{
    private static int[] Draws(uint seed)
    {
        using var h = new DataHarness();
        h.Engine.Random.SetSeed(seed);
        return [h.Data.CounterRandom(0, 1000), h.Data.SlotRandom(1000), h.Data.CounterRandom(5, 50), h.Data.SlotRandom(7)];
    }

    [Fact]
    public void The_level_counter_and_slot_draws_follow_the_engine_s_seed()
    {
        Assert.Equal(Draws(11), Draws(11));
        Assert.NotEqual(Draws(11), Draws(12));
    }
}
