public sealed class RecordWalkTests
{
    /// <summary>
    /// A runner's step may hand back records as it goes: the walk meets the records in the very order of the index
    /// loop the runners were written with (from the last index down, passing over indexes past the table's end),
    /// and makes no garbage doing it.
    /// </summary>
    [Theory]
    // the indexes removed when card 3 (index 2) is met: none, itself, itself and the one after it, an earlier one,
    // itself and every earlier one
    [InlineData(new int[0])]
    [InlineData(new[] { 2 })]
    [InlineData(new[] { 3, 2 })]
    [InlineData(new[] { 1 })]
    [InlineData(new[] { 2, 1, 0 })]
    public void The_walk_meets_the_records_as_the_index_loop_does_while_records_are_handed_back(int[] removeAtThird)
    {
        static lPoolInfoView<CardCoinsView> Table()
        {
            var table = new lPoolInfoView<CardCoinsView>();
            for (int id = 1; id <= 4; id++) table.AddItem().card_id = id;
            return table;
        }
        var table = Table();
        var loop = new List<int>();
        for (int i = table.Count - 1; i >= 0; i--)
        {
            if (i >= table.Count) continue;
            var r = table[i]!;
            loop.Add(r.card_id);
            if (r.card_id == 3)
                foreach (int index in removeAtThird) table.RemoveItem(index);
        }
        table = Table();
        var walked = new List<int>();
        for (var walk = RecordWalk.Of(table); walk.Next(out var r);)
        {
            walked.Add(r.card_id);
            if (r.card_id == 3)
                foreach (int index in removeAtThird) table.RemoveItem(index);
        }
        Assert.Equal(loop, walked);

        int sum = 0;
        Assert.Equal(0, SteadyAllocation.Fewest(() =>
        {
            for (var walk = RecordWalk.Of(table); walk.Next(out var r);) sum += r.card_id + walk.Index;
        }));
        Assert.True(sum > 0);
    }
}
