/// <summary>
/// Checks sPoolInfo, a growable list of values whose slots past Count stay reachable. GetItem and
/// GetArray stop at Count, while SetItem and GetByRefItem accept any slot below Capacity, and the
/// tests use that second view to see what an operation leaves in the unused slots. Of builds a list
/// through AddItem, so a short one has 16 slots. The random test runs the list beside
/// WholeArrayModel, a plain version of the same rules, and compares the two slot by slot.
/// </summary>
public class sPoolInfoTests
{
    private struct Mover
    {
        public int id;
        public float t;
    }

    private static sPoolInfo<int> Of(params int[] values)
    {
        var list = new sPoolInfo<int>();
        foreach (var v in values) list.AddItem(v);
        return list;
    }

    /// <summary>
    /// Growth adds a fixed 16 to the current size: 10 slots hold 10 adds, and the eleventh makes
    /// them 26.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 16)]
    [InlineData(0, 17, 32)]
    [InlineData(10, 10, 10)]
    [InlineData(10, 11, 26)]
    public void Capacity_grows_by_sixteen_slots_when_full(int initial, int adds, int capacity)
    {
        var list = new sPoolInfo<int>(initial);
        Assert.Equal(initial, list.Capacity);
        for (int i = 0; i < adds; i++) list.AddItem(i);
        Assert.Equal(adds, list.Count);
        Assert.Equal(capacity, list.Capacity);
    }

    /// <summary>
    /// An empty list takes a non-negative index as an append, so index 5 stores at 0. Otherwise 0
    /// up to Count is accepted, and 4 on three elements does nothing.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 5, new[] { 9 })]
    [InlineData(new[] { 1, 2, 3 }, 3, new[] { 1, 2, 3, 9 })]
    [InlineData(new[] { 1, 2, 3 }, 1, new[] { 1, 9, 2, 3 })]
    [InlineData(new[] { 1, 2, 3 }, 4, new[] { 1, 2, 3 })]
    [InlineData(new[] { 1, 2, 3 }, -1, new[] { 1, 2, 3 })]
    public void Insert_appends_on_empty_or_at_count_and_ignores_indexes_outside(int[] start, int index, int[] expected)
    {
        var list = Of(start);
        list.InsertItem(index, 9);
        Assert.Equal(expected, list.GetArray());
    }

    [Fact]
    public void Insert_into_a_full_list_grows_and_moves_every_element_up()
    {
        var list = Of(Enumerable.Range(0, 16).ToArray());
        // All 16 slots are taken, so the list must grow before it shifts, or the last element, 15,
        // would have nowhere to go.
        list.InsertItem(0, 99);
        Assert.Equal(32, list.Capacity);
        Assert.Equal([99, .. Enumerable.Range(0, 16)], list.GetArray());
    }

    [Theory]
    [InlineData(0, new[] { 2, 3 })]
    [InlineData(2, new[] { 1, 2 })]
    [InlineData(3, new[] { 1, 2, 3 })]
    [InlineData(-1, new[] { 1, 2, 3 })]
    public void Remove_keeps_order_resets_the_freed_slot_and_ignores_indexes_outside(int index, int[] expected)
    {
        var list = Of(1, 2, 3);
        list.RemoveItem(index);
        Assert.Equal(expected, list.GetArray());
        // After a real removal slot 2 is the freed one and must be back at 0. Where the index was
        // ignored, slot 3 is the first unused slot and is 0 already.
        Assert.Equal(0, list.GetByRefItem(expected.Length == 3 ? 3 : 2));
    }

    [Fact]
    public void Reads_at_or_past_the_count_give_the_default_value()
    {
        var records = new sPoolInfo<Mover>();
        records.AddItem(new Mover { id = 4, t = 1 });
        Assert.Equal(default, records.GetItem(1));
        var refs = new sPoolInfo<string>();
        refs.AddItem("a");
        Assert.Null(refs.GetItem(1));
        Assert.Null(refs[5]);
    }

    [Fact]
    public void Update_outside_the_count_changes_nothing()
    {
        var list = Of(1, 2);
        list.UpdateItem(2, 7);
        list.UpdateItem(-1, 7);
        list.UpdateItem(1, 5);
        Assert.Equal([1, 5], list.GetArray());
        // GetByRefItem looks past Count and shows that the ignored update of index 2 wrote nothing
        // there.
        Assert.Equal(0, list.GetByRefItem(2));
    }

    [Fact]
    public void SetItem_in_spare_capacity_stores_without_counting_and_the_next_add_overwrites_it()
    {
        var list = Of(1);
        // The 42 sits in slot 1 while Count stays 1, so GetItem hides it and GetByRefItem shows
        // it, until AddItem writes 7 over it.
        list.SetItem(1, 42);
        Assert.Equal(1, list.Count);
        Assert.Equal(0, list.GetItem(1));
        Assert.Equal(42, list.GetByRefItem(1));
        list.AddItem(7);
        Assert.Equal([1, 7], list.GetArray());
    }

    [Fact]
    public void Negative_indexes_and_slots_past_the_capacity_fail_before_anything_changes()
    {
        var list = Of(1, 2);
        Assert.Throws<ArgumentOutOfRangeException>(() => list.GetItem(-1));
        Assert.Throws<ArgumentOutOfRangeException>(() => list.SetItem(-1, 9));
        // With 16 slots, index 16 is the first one refused; 2 to 15 lie past Count but are still
        // valid for SetItem and GetByRefItem.
        Assert.Throws<ArgumentOutOfRangeException>(() => list.SetItem(16, 9));
        Assert.Throws<ArgumentOutOfRangeException>(() => list.GetByRefItem(16));
        Assert.Throws<ArgumentOutOfRangeException>(() => list.GetByRefItem(-1));
        Assert.Equal([1, 2], list.GetArray());
        Assert.Equal(16, list.Capacity);
    }

    [Fact]
    public void Records_change_in_place_through_the_reference()
    {
        var list = new sPoolInfo<Mover>();
        list.AddItem(new Mover { id = 1 });
        list.AddItem(new Mover { id = 2 });
        // Mover is a struct, so the addition has to go through the reference; made on a copy from
        // GetItem, it would be lost.
        for (int i = 0; i < list.Count; i++) list.GetByRefItem(i).t += 0.5f;
        Assert.Equal(0.5f, list.GetItem(1).t);
        Assert.Equal(2, list[1].id);
    }

    [Fact]
    public void Clear_resets_used_slots_and_keeps_the_capacity()
    {
        var list = Of(1, 2);
        list.Clear();
        Assert.Equal(0, list.Count);
        Assert.Equal(16, list.Capacity);
        Assert.Equal(0, list.GetByRefItem(0));
        Assert.Equal(0, list.GetByRefItem(1));
    }

    [Fact]
    public void Sort_touches_only_the_slots_in_use()
    {
        var list = Of(5, 1, 3);
        // The -7 is smaller than the live values, so an ascending sort over the whole array would
        // bring it to the front.
        list.SetItem(3, -7);
        list.Sort(Comparer<int>.Default);
        Assert.Equal([1, 3, 5], list.GetArray());
        Assert.Equal(-7, list.GetByRefItem(3));
        list.Sort((a, b) => b.CompareTo(a));
        Assert.Equal([5, 3, 1], list.GetArray());
    }

    private enum Suit { hearts, spades }

    [Fact]
    public void GetString_joins_the_elements_own_text_with_commas()
    {
        Assert.Equal("3,10,7", Of(3, 10, 7).GetString());
        Assert.Equal("", new sPoolInfo<int>().GetString());
        var suits = new sPoolInfo<Suit>();
        suits.AddItem(Suit.spades);
        suits.AddItem(Suit.hearts);
        Assert.Equal("spades,hearts", suits.GetString());
    }

    [Fact]
    public void GetArray_is_a_copy_of_the_used_part()
    {
        // Seventeen elements force a second growth to 32, and removing from index 16 down to 3
        // leaves 0, 1, 2. Capacity doesn't shrink, so a copy of the whole array would be 32 long.
        var list = Of(Enumerable.Range(0, 17).ToArray());
        for (int i = 16; i >= 3; i--) list.RemoveItem(i);
        var copy = list.GetArray();
        Assert.Equal(32, list.Capacity);
        Assert.Equal([0, 1, 2], copy);
        copy[0] = 50;
        Assert.Equal(0, list.GetItem(0));
        Assert.Empty(new sPoolInfo<int>().GetArray());
    }

    /// <summary>The list as its summary reads: every removal and insertion moves the whole rest of the array.</summary>
    private sealed class WholeArrayModel
    {
        /// <summary>
        /// Its length plays the part of Capacity, and slots from Count on may hold stored values.
        /// </summary>
        public int[] Slots = [];
        public int Count;

        private void Grow() => Array.Resize(ref Slots, Slots.Length + 16);

        public void Add(int v)
        {
            if (Count >= Slots.Length) Grow();
            Slots[Count++] = v;
        }

        public void Insert(int index, int v)
        {
            if (index < 0) return;
            if (Count == 0)
            {
                // An insert into an empty list overwrites slot 0 and doesn't move values stored in
                // the slots after it.
                Add(v);
                return;
            }
            if (index > Count) return;
            if (Count >= Slots.Length) Grow();
            // Moves the unused slots too and drops the last one. With 5 in use and 42 stored in
            // slot 1, inserting 9 at 0 gives 9, 5, 42.
            Array.Copy(Slots, index, Slots, index + 1, Slots.Length - 1 - index);
            Slots[index] = v;
            Count++;
        }

        public void Remove(int index)
        {
            if (index < 0 || index >= Count) return;
            Array.Copy(Slots, index + 1, Slots, index, Slots.Length - 1 - index);
            // Everything above the index came down by one, so the last slot would be a stale
            // duplicate if it weren't zeroed.
            Slots[^1] = 0;
            Count--;
        }
    }

    /// <summary>
    /// Seeds 3 and 4 also write through the reference from GetByRefItem, a change the list gets no
    /// separate call for. With seeds 1 and 2 such stores go through SetItem alone.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    public void Removals_and_insertions_leave_every_slot_as_moving_the_whole_array_would(int seed, bool lend)
    {
        var random = new Random(seed);
        for (int run = 0; run < 300; run++)
        {
            var list = new sPoolInfo<int>();
            var model = new WholeArrayModel();
            int steps = random.Next(80);
            for (int step = 0; step < steps; step++)
            {
                // Values start at 1, so a 0 in a slot means it was reset or not yet written.
                int v = random.Next(1, 1000), roll = random.Next(100);
                // Runs from -1 to Count + 1, so inserts and removals also meet indexes they must
                // ignore.
                int at = random.Next(-1, model.Count + 2);
                if (roll < 35) { list.AddItem(v); model.Add(v); }
                else if (roll < 50) { list.InsertItem(at, v); model.Insert(at, v); }
                else if (roll < 80) { list.RemoveItem(at); model.Remove(at); }
                else if (roll < 88 && model.Slots.Length > 0)
                {
                    // a value stored past the count travels with the moves
                    int slot = random.Next(model.Slots.Length);
                    if (lend && roll < 84) list.GetByRefItem(slot) = v;
                    else list.SetItem(slot, v);
                    model.Slots[slot] = v;
                }
                else if (roll < 90)
                {
                    // Reached on rolls 88 and 89, and on 80 to 87 while there are no slots to
                    // store into. Rolls from 90 up change nothing.
                    list.Clear();
                    // Clear resets only the slots in use; values stored past Count stay where they
                    // are.
                    Array.Clear(model.Slots, 0, model.Count);
                    model.Count = 0;
                }
                Assert.Equal(model.Count, list.Count);
                Assert.Equal(model.Slots[..model.Count], list.GetArray());
            }
            Assert.Equal(model.Slots.Length, list.Capacity);
            // Compares the unused slots as well, which the check after each step doesn't see.
            for (int i = 0; i < model.Slots.Length; i++) Assert.True(model.Slots[i] == list.GetByRefItem(i), $"run {run} slot {i}");
        }
    }
}
