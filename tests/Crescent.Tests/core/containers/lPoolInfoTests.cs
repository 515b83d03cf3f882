/// <summary>
/// Pins down how lPoolInfo, a list that keeps its removed instances for reuse, behaves at its
/// edges. Slots below Count are live, and those from Count up to Capacity hold spares for the next
/// AddItem, so several tests watch the order in which instances come back. Rec carries a number to
/// tell instances apart, while View records the calls that lPoolInfoView makes on its records.
/// Numbered and Views build the lists to compare, and Numbers reads the live values in slot order.
/// </summary>
public class lPoolInfoTests
{
    private sealed class Rec
    {
        public int value;
    }

    private sealed class View : BaseView
    {
        /// <summary>
        /// Static, so it outlives a single table; a test that reads it takes the lock and empties
        /// it first.
        /// </summary>
        public static readonly List<string> Calls = new();
        public string Tag = "";
        public override void OnRemove() => Calls.Add($"remove {Tag}");
        public override void OnClearView() => Calls.Add($"clear {Tag}");
    }

    [Fact]
    public void Instances_are_created_three_at_a_time()
    {
        var list = new lPoolInfo<Rec>();
        var first = list.AddItem();
        Assert.Equal(1, list.Count);
        Assert.Equal(3, list.Capacity);
        // The first AddItem made three instances, so the second and third add only raise Count.
        // The fourth finds no spare and takes Capacity from 3 to 6.
        list.AddItem();
        list.AddItem();
        Assert.Equal(3, list.Capacity);
        list.AddItem();
        Assert.Equal(6, list.Capacity);
        Assert.Same(first, list[0]);
    }

    [Fact]
    public void A_released_instance_comes_back_with_its_old_values()
    {
        var list = new lPoolInfo<Rec>();
        var a = list.AddItem();
        a.value = 5;
        // The released instance goes behind the two spares already there: slots a, s1, s2 become
        // s1, s2, a, and the third add from here returns a.
        list.RemoveItem(0);
        list.AddItem();
        list.AddItem();
        var again = list.AddItem();
        Assert.Same(a, again);
        // The 5 survives because neither release nor reuse resets an instance, so a caller has to
        // set the fields it relies on.
        Assert.Equal(5, again.value);
        Assert.Equal(3, list.Capacity);
    }

    [Fact]
    public void Clear_puts_the_spares_first_and_then_the_released_instances_in_reverse()
    {
        var list = new lPoolInfo<Rec>();
        var live = Enumerable.Range(0, 4).Select(_ => list.AddItem()).ToArray();
        var spares = new[] { list.AddItem(), list.AddItem() };
        // Releasing spares[0] and then spares[1] leaves them in that order behind the four live
        // instances. Clear then acts as if live[3] were released first and live[0] last, each
        // going to the end, which gives the order expected below.
        list.RemoveItem(spares[0]);
        list.RemoveItem(spares[1]);
        list.Clear();
        Assert.Equal(0, list.Count);
        var handedOut = Enumerable.Range(0, 6).Select(_ => list.AddItem()).ToArray();
        Assert.Equal([spares[0], spares[1], live[3], live[2], live[1], live[0]], handedOut);
        Assert.Equal(6, list.Capacity);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Clear_hands_out_what_removing_every_instance_from_the_last_would(int seed)
    {
        // the reference releases the live instances one at a time; both lists number their instances as made
        var list = Numbered();
        var reference = Numbered();
        var rng = new Random(seed);
        for (int op = 0; op < 400; op++)
        {
            // Of six rolls, three add one to eight instances, one removes at a random live index
            // and two clear, so Clear meets lists of varying length and spare order.
            switch (rng.Next(6))
            {
                case 0:
                case 1:
                case 2:
                    for (int k = rng.Next(1, 9); k > 0; k--)
                    {
                        list.AddItem();
                        reference.AddItem();
                    }
                    break;
                case 3:
                    if (list.Count == 0) break;
                    int at = rng.Next(list.Count);
                    list.RemoveItem(at);
                    reference.RemoveItem(at);
                    break;
                default:
                    list.Clear();
                    while (reference.Count > 0) reference.RemoveItem(reference.Count - 1);
                    break;
            }
            Assert.Equal(reference.Capacity, list.Capacity);
            Assert.Equal(Numbers(reference), Numbers(list));
        }
        // the spares too come out in the same order
        while (list.Count < list.Capacity)
        {
            // Adds up to Capacity take only spares, so no new number is made here and each pair
            // must match in creation number.
            Assert.Equal(reference.AddItem().value, list.AddItem().value);
        }
    }

    /// <summary>
    /// Each call has its own counter, captured by Created, so instances are numbered 0, 1, 2 in the
    /// order their list makes them. Equal numbers in two lists therefore mean the same place in the
    /// making order.
    /// </summary>
    private static lPoolInfo<Rec> Numbered()
    {
        int made = 0;
        return new lPoolInfo<Rec> { Created = r => r.value = made++ };
    }

    private static int[] Numbers(lPoolInfo<Rec> list) => list.Live.ToArray().Select(r => r.value).ToArray();

    [Fact]
    public void Removing_a_spare_instance_changes_nothing()
    {
        var list = new lPoolInfo<Rec>();
        var a = list.AddItem();
        var b = list.AddItem();
        list.RemoveItem(a);
        // The instance is a spare by now, and 5 and -1 lie outside the live range, so Count stays
        // at 1 after the first removal.
        list.RemoveItem(a);
        list.RemoveItem(5);
        list.RemoveItem(-1);
        Assert.Equal(1, list.Count);
        Assert.Same(b, list[0]);
    }

    [Fact]
    public void GetItem_past_the_count_logs_and_yields_nothing()
    {
        using var log = EngineLog.Capture();
        var list = new lPoolInfo<Rec>(2);
        Assert.Null(list.GetItem(2));
        Assert.Equal(["lPoolInfo index error index=2, T=Rec count=2"], log.Texts(EngineLogType.Error));
        Assert.Throws<ArgumentOutOfRangeException>(() => list.GetItem(-1));
    }

    [Fact]
    public void SetItem_past_the_count_logs_but_still_stores_into_the_spare_slot()
    {
        using var log = EngineLog.Capture();
        var list = new lPoolInfo<Rec>(2);
        var x = new Rec();
        // Slot 2 is past Count but inside the capacity of 3. The call logs, stores x and leaves
        // Count at 2, so the next AddItem returns x.
        list.SetItem(2, x);
        Assert.Equal(["lPoolInfo SetItem error index=2, t=Rec"], log.Texts(EngineLogType.Error));
        Assert.Equal(2, list.Count);
        Assert.Same(x, list.AddItem());
        Assert.Throws<ArgumentOutOfRangeException>(() => list.SetItem(3, x));
        Assert.Throws<ArgumentOutOfRangeException>(() => list.SetItem(-1, x));
        // Still one error, because the two calls that throw don't log.
        Assert.Single(log.Texts(EngineLogType.Error));
    }

    // live 1,2,3 at capacity 6, the spare at slot 3 holding 6: each guard at its edges
    [Theory]
    [InlineData("remove", -1, "1,2,3")]
    [InlineData("remove", 0, "2,3")]
    [InlineData("remove", 2, "1,2")]
    [InlineData("remove", 3, "1,2,3")]
    [InlineData("get", -1, "throws")]
    [InlineData("get", 2, "3")]
    [InlineData("get", 3, "none, logged")]
    [InlineData("set", 2, "1,2,9")]
    [InlineData("set", 3, "1,2,3, logged")]
    [InlineData("set", 5, "1,2,3, logged")]
    [InlineData("set", 6, "throws")]
    [InlineData("set", -1, "throws")]
    public void Index_guards_hold_at_the_count_and_the_capacity(string op, int index, string expected)
    {
        using var log = EngineLog.Capture();
        var list = new lPoolInfo<Rec>();
        for (int i = 1; i <= 6; i++) list.AddItem().value = i;
        // Releasing 6, 5 and 4 in turn puts each at the end, so the slots read 1,2,3,6,5,4 with
        // Count 3.
        for (int i = 5; i >= 3; i--) list.RemoveItem(i);
        string outcome;
        try
        {
            switch (op)
            {
                case "remove": list.RemoveItem(index); outcome = string.Join(",", Numbers(list)); break;
                case "get": outcome = list.GetItem(index)?.value.ToString() ?? "none"; break;
                default: list.SetItem(index, new Rec { value = 9 }); outcome = string.Join(",", Numbers(list)); break;
            }
            if (log.Texts(EngineLogType.Error).Any()) outcome += ", logged";
        }
        catch (ArgumentOutOfRangeException) { outcome = "throws"; }
        Assert.Equal(expected, outcome);
    }

    [Fact]
    public void Resize_reuses_instances()
    {
        var sized = new lPoolInfo<Rec>(4);
        Assert.Equal(4, sized.Count);
        Assert.Equal(6, sized.Capacity);
        var list = new lPoolInfo<Rec>(5);
        // Shrinking from five to two turns three live instances into spares and keeps Capacity at
        // 6.
        list.Resize(2);
        Assert.Equal(2, list.Count);
        Assert.Equal(6, list.Capacity);
    }

    [Fact]
    public void FindAll_returns_live_instances_only()
    {
        var list = new lPoolInfo<Rec>(5);
        for (int i = 0; i < 5; i++) list[i]!.value = i;
        // The released instance holds 0, which is even too, so its absence from the second result
        // shows that spares aren't searched.
        list.RemoveItem(0);
        Assert.Equal(4, list.FindAll(_ => true).Length);
        Assert.Equal([2, 4], list.FindAll(r => r.value % 2 == 0).Select(r => r.value));
    }

    [Fact]
    public void Sort_orders_live_instances()
    {
        var list = new lPoolInfo<Rec>(3);
        list[0]!.value = 3;
        list[1]!.value = 1;
        list[2]!.value = 2;
        list.Sort((a, b) => a.value.CompareTo(b.value));
        Assert.Equal([1, 2, 3], list.FindAll(_ => true).Select(r => r.value));
    }

    [Fact]
    public void Changed_is_left_to_the_caller()
    {
        // Neither Resize nor Clear raises the flag, and Clear doesn't lower it once set, so the
        // pool's user must do both.
        IlPool list = new lPoolInfo<Rec>();
        list.Resize(3);
        list.Clear();
        Assert.False(list.Changed);
        list.Changed = true;
        list.Clear();
        Assert.True(list.Changed);
    }

    /// <summary>
    /// Tags join the position at creation and the card id, such as 2:7, which keeps records of one
    /// card apart in Calls. Both flags start true so that a test can see them drop.
    /// </summary>
    private static lPoolInfoView<View> Views(params int[] ids)
    {
        var table = new lPoolInfoView<View>();
        for (int i = 0; i < ids.Length; i++)
        {
            var v = table.AddItem();
            v.card_id = ids[i];
            v.Tag = $"{i}:{ids[i]}";
            v.active = v.init = true;
        }
        return table;
    }

    [Fact]
    public void RemoveById_releases_every_record_of_the_card_from_the_last()
    {
        lock (View.Calls)
        {
            View.Calls.Clear();
            var table = Views(7, 3, 7);
            var removed = new[] { table[0]!, table[2]! };
            table.ClearViewById(7);
            table.RemoveById(7);
            Assert.Equal(["clear 2:7", "clear 0:7", "remove 2:7", "remove 0:7"], View.Calls);
            Assert.Equal(1, table.Count);
            Assert.Equal(3, table[0]!.card_id);
            Assert.All(removed, v => Assert.False(v.active || v.init));
            // Removing slot 2 and then slot 0 leaves the record of card 3 live, followed by the
            // old slot 2 and the old slot 0, so the next add returns removed[1].
            Assert.Same(removed[1], table.AddItem());
        }
    }

    [Fact]
    public void RemoveViews_and_ClearViews_keep_every_record_live()
    {
        lock (View.Calls)
        {
            View.Calls.Clear();
            IlPoolView table = Views(1, 2);
            // These two walk the table from the first record up, the reverse of the by-id calls,
            // and release nothing.
            table.ClearViews();
            table.RemoveViews();
            Assert.Equal(["clear 0:1", "clear 1:2", "remove 0:1", "remove 1:2"], View.Calls);
            Assert.Equal(2, table.Count);
            var typed = (lPoolInfoView<View>)table;
            Assert.All(typed.FindAll(_ => true), v => Assert.False(v.active || v.init));
        }
    }

    [Fact]
    public void Remove_past_the_count_only_logs_the_index_error()
    {
        using var log = EngineLog.Capture();
        var table = Views(1);
        // Index 1 equals Count, so each of the two calls logs one error and the live record at 0
        // stays active.
        table.Remove(1);
        table.ClearView(1);
        Assert.Equal(2, log.Texts(EngineLogType.Error).Count());
        Assert.True(table[0]!.active);
    }
}
