/*
 * Pins down how the entity world, its filters, the system runner and the random generator behave.
 * Entity and component changes reach a filter only at a flush, which the world tests call by hand
 * and EcsSystems performs between systems. Most checks therefore change entities, flush, and then
 * read the filter by index or by foreach.
 */
using Crescent.Engine.Ecs;

namespace Crescent.Engine.Tests.Ecs;

public class EcsTests
{
    private struct Tag { public int Value; }
    private struct Other { }

    [Fact]
    public void Filter_keeps_join_order_across_removals()
    {
        var world = new EcsWorld(4);
        var filter = world.Filter<Tag>();
        var e = new EcsEntity[6];
        for (int i = 0; i < e.Length; i++)
        {
            e[i] = world.NewEntity();
            e[i].Add<Tag>().Value = i;
        }
        world.Flush();
        e[1].Destroy();
        e[3].Del<Tag>();
        world.Flush();
        var seen = new List<int>();
        for (int i = 0; i < filter.Count; i++) seen.Add(filter.Get<Tag>(i).Value);
        // Removing two entities closes the gaps without moving the last one into them, so reading
        // by index still gives the order of joining.
        Assert.Equal([0, 2, 4, 5], seen);
        Assert.Equal(0, filter.First().Get<Tag>().Value);

        // a re-joined entity goes to the end, and the destroyed id is reused only after a flush
        e[3].Add<Tag>().Value = 3;
        var fresh = world.NewEntity();
        fresh.Add<Tag>().Value = 9;
        world.Flush();
        seen.Clear();
        foreach (int i in filter) seen.Add(filter.Get<Tag>(i).Value);
        // By index the order is now 0, 2, 4, 5, 3, 9. The foreach walks from the last index to the
        // first, so the same list comes out reversed.
        Assert.Equal([9, 3, 5, 4, 2, 0], seen);
        // The old handle must stay dead even though a newer entity may now hold its id.
        Assert.False(e[1].IsAlive);
    }

    [Fact]
    public void Changes_are_seen_by_filters_only_after_a_flush()
    {
        var world = new EcsWorld();
        var filter = world.Filter<Tag>();
        var e = world.NewEntity();
        e.Add<Tag>();
        Assert.Equal(0, filter.Count);
        world.Flush();
        Assert.Equal(1, filter.Count);
        e.Destroy();
        // The destroyed entity still counts until the flush, so code reading a filter before then
        // can meet dead entities.
        Assert.Equal(1, filter.Count);
        world.Flush();
        Assert.True(filter.IsEmpty);
        Assert.True(filter.First().IsNull);
    }

    [Fact]
    public void Exclude_filter_and_filter_made_late_see_existing_entities()
    {
        var world = new EcsWorld();
        var a = world.NewEntity(); a.Add<Tag>();
        var b = world.NewEntity(); b.Add<Tag>(); b.Add<Other>();
        world.Flush();
        var only = world.FilterExclude<Tag, Other>();
        Assert.Equal(1, only.Count);
        Assert.Equal(a, only.GetEntity(0));
        // Asking again for the same pair of types returns the filter already made, not a second
        // one.
        Assert.Same(only, world.FilterExclude<Tag, Other>());
    }

    private sealed class Log(List<string> log, string name, bool spawn = false)
        : IEcsInitSystem, IEcsRunSystem, IEcsDestroySystem
    {
        /// <summary>
        /// Set in Init and read in Run without a null check, so Init has to come first.
        /// </summary>
        private EcsFilter? _tags;
        public void Init(EcsSystems s) { _tags = s.World.Filter<Tag>(); log.Add("init " + name); }
        public void Run(EcsSystems s)
        {
            // The count is logged before the spawn, so a system never counts its own new entity
            // here; only the next system sees it, after the flush between them.
            log.Add($"run {name} sees {_tags!.Count}");
            if (spawn) s.World.NewEntity().Add<Tag>();
        }
        public void Destroy(EcsSystems s) => log.Add("destroy " + name);
    }

    [Fact]
    public void Systems_run_in_order_flush_between_and_destroy_in_reverse()
    {
        var log = new List<string>();
        var systems = new EcsSystems(new EcsWorld());
        systems.Add(new Log(log, "a", spawn: true)).Add(new Log(log, "b"));
        systems.Init();
        systems.Run();
        systems.Destroy();
        Assert.Equal(["init a", "init b", "run a sees 0", "run b sees 1", "destroy b", "destroy a"], log);
    }

    [Fact]
    public void Xorshift_steps_match_the_recurrence_and_state_can_be_restored()
    {
        var r = new XorShiftRandom(7);
        var (x, y, z, w) = r.State;
        // One xorshift step worked out by hand from the four state words, before the generator
        // advances.
        uint t = x ^ (x << 11);
        uint expected = w ^ (w >> 19) ^ t ^ (t >> 8);
        var saved = r.State;
        Assert.Equal(expected, r.NextUInt());
        uint second = r.NextUInt();
        r.State = saved;
        Assert.Equal(expected, r.NextUInt());
        Assert.Equal(second, r.NextUInt());
        // The upper bound is exclusive, so 3 to 5 gives 3 or 4, and an empty range gives its lower
        // bound.
        Assert.InRange(r.Range(3, 5), 3, 4);
        Assert.Equal(2, r.Range(2, 2));
    }
}
