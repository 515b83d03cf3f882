/*
 * Compares DrawOrder with a plain stable sort over 2000 randomly edited walks, and checks that a
 * walk with nothing edited does not sort again. Each frame makes at most one edit, feeds the list
 * through BeginWalk, Add and EndWalk, then reads Sorted. The seeds are fixed, so a failure can be
 * repeated.
 */
using Crescent.Engine.Render;

namespace Crescent.Engine.Tests.Render;

public class DrawOrderTests
{
    private sealed class Item(int id)
    {
        public int Id = id;
        public int Order;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_cached_order_is_the_stable_sort_of_every_walk(int seed)
    {
        var r = new Random(seed);
        // Thirty items share five order values, so ties are common and stability is really tested.
        var pool = Enumerable.Range(0, 30).Select(i => new Item(i) { Order = r.Next(5) }).ToList();
        var order = new DrawOrder<Item>(i => i.Order);
        var tree = pool.Take(10).ToList();
        int unchanged = 0;
        for (int frame = 0; frame < 2000; frame++)
        {
            bool edited = true;
            switch (r.Next(6))
            {
                case 0: tree[r.Next(tree.Count)].Order = r.Next(5); break;
                case 1: if (tree.Count < pool.Count) tree.Insert(r.Next(tree.Count + 1), pool.First(p => !tree.Contains(p))); break;
                // The last item is never removed, since the other cases index into the list and
                // need at least one.
                case 2: if (tree.Count > 1) tree.RemoveAt(r.Next(tree.Count)); break;
                case 3:
                    int a = r.Next(tree.Count), b = r.Next(tree.Count);
                    (tree[a], tree[b]) = (tree[b], tree[a]);
                    break;
                // Rolls 4 and 5 leave the list alone, about a third of the frames.
                default: edited = false; break;
            }
            int sortsBefore = order.SortCount;
            order.BeginWalk();
            foreach (var item in tree) order.Add(item);
            order.EndWalk();
            // Ties are broken by position in the walk, which spells out what stable means here.
            var expected = tree.Select((item, index) => (item, index)).OrderBy(p => p.item.Order).ThenBy(p => p.index).Select(p => p.item.Id);
            Assert.Equal(expected, order.Sorted.Select(i => i.Id));
            // The first frame has no earlier walk to reuse, so it is left out.
            if (!edited && frame > 0)
            {
                Assert.Equal(sortsBefore, order.SortCount);
                unchanged++;
            }
        }
        Assert.True(unchanged > 100);
    }
}
