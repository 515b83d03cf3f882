/// <summary>
/// Checks cPoolInfo, a growable list of references in which Count and Capacity set different
/// limits. Reads and removals are bounded by Count, while SetItem may write to any slot up to
/// Capacity without changing Count. Slots past Count can therefore hold leftover objects, and the
/// tests make sure these stay hidden from reading, searching and sorting.
/// </summary>
public class cPoolInfoTests
{
    /// <summary>
    /// A record compares by value, so two cards with the same id are equal yet separate objects,
    /// which the identity test needs.
    /// </summary>
    private sealed record Card(int id);

    [Fact]
    public void Capacity_grows_by_eight_references()
    {
        var list = new cPoolInfo<Card>();
        Assert.Equal(0, list.Capacity);
        list.AddItem(new Card(0));
        Assert.Equal(8, list.Capacity);
        // The ninth item is the first that does not fit into 8, so the capacity goes to 16.
        for (int i = 1; i < 9; i++) list.AddItem(new Card(i));
        Assert.Equal(16, list.Capacity);
        Assert.Equal(9, list.Count);
    }

    [Fact]
    public void GetIndex_finds_the_same_object_only()
    {
        var a = new Card(1);
        var list = new cPoolInfo<Card>();
        list.AddItem(new Card(0));
        list.AddItem(a);
        Assert.Equal(1, list.GetIndex(a));
        // An equal card is not enough: the search compares references and gives -1.
        Assert.Equal(-1, list.GetIndex(new Card(1)));
    }

    [Fact]
    public void Clear_only_resets_the_count()
    {
        var a = new Card(1);
        var list = new cPoolInfo<Card>();
        list.AddItem(a);
        list.AddItem(new Card(2));
        list.Clear();
        Assert.Equal(0, list.Count);
        // The index is now at or past Count, so the read gives null even though no slot had to be
        // wiped.
        Assert.Null(list.GetItem(0));
        Assert.Equal(-1, list.GetIndex(a));
        var b = new Card(3);
        // Adding starts over at slot 0, as Count is the next write position.
        list.AddItem(b);
        Assert.Same(b, list[0]);
    }

    [Fact]
    public void Remove_shifts_the_tail_and_ignores_indexes_outside()
    {
        var cards = Enumerable.Range(0, 3).Select(i => new Card(i)).ToArray();
        var list = new cPoolInfo<Card>();
        foreach (var c in cards) list.AddItem(c);
        // Index 3 equals the count and is already outside, so it is ignored just like -1.
        list.RemoveItem(3);
        list.RemoveItem(-1);
        Assert.Equal(3, list.Count);
        list.RemoveItem(0);
        Assert.Equal(2, list.Count);
        Assert.Same(cards[1], list[0]);
        Assert.Same(cards[2], list[1]);
        Assert.Null(list[2]);
    }

    [Fact]
    public void Bad_indexes_fail_before_anything_changes()
    {
        var list = new cPoolInfo<Card>();
        list.AddItem(new Card(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => list.GetItem(-1));
        // One item gives capacity 8, so slot 8 is the first that does not exist. Slot 1 exists but
        // is unused: writing there works and leaves Count at 1.
        Assert.Throws<ArgumentOutOfRangeException>(() => list.SetItem(8, new Card(9)));
        list.SetItem(1, new Card(9));
        Assert.Equal(1, list.Count);
    }

    // cards 0,1,2 in use at capacity 4, card 7 stored in the spare slot: each guard at its edges
    [Theory]
    [InlineData("remove", -1, "0,1,2")]
    [InlineData("remove", 2, "0,1")]
    [InlineData("remove", 3, "0,1,2")]
    [InlineData("get", -1, "throws")]
    [InlineData("get", 2, "2")]
    [InlineData("get", 3, "none")]
    [InlineData("get", 4, "none")]
    [InlineData("set", 3, "0,1,2")]
    [InlineData("set", 4, "throws")]
    [InlineData("set", -1, "throws")]
    public void Index_guards_hold_at_the_count_and_the_capacity(string op, int index, string expected)
    {
        var list = new cPoolInfo<Card>(4);
        for (int i = 0; i < 3; i++) list.AddItem(new Card(i));
        // This card lies past Count, so "get" at 3 must answer "none" rather than 7, which proves
        // that reads stop at Count.
        list.SetItem(3, new Card(7));
        string InUse() => string.Join(",", Enumerable.Range(0, list.Count).Select(i => list[i]!.id));
        string outcome;
        try
        {
            switch (op)
            {
                case "remove": list.RemoveItem(index); outcome = InUse(); break;
                case "get": outcome = list.GetItem(index)?.id.ToString() ?? "none"; break;
                default: list.SetItem(index, new Card(9)); outcome = InUse(); break;
            }
        }
        catch (ArgumentOutOfRangeException) { outcome = "throws"; }
        // Writing to slot 3 succeeds without showing in the outcome, while slot 4, equal to the
        // capacity, throws.
        Assert.Equal(expected, outcome);
    }

    [Fact]
    public void Sort_orders_the_references_in_use()
    {
        var list = new cPoolInfo<Card>();
        foreach (var i in new[] { 3, 1, 2 }) list.AddItem(new Card(i));
        // Capacity is 8 with three cards in use; were the empty slots sorted too, this comparison
        // would fail on null.
        list.Sort((a, b) => a!.id.CompareTo(b!.id));
        Assert.Equal([1, 2, 3], Enumerable.Range(0, 3).Select(i => list[i]!.id));
    }
}
