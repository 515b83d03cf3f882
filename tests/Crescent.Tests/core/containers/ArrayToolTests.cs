/*
 * Pins down which ArrayTool calls hand back the array they were given and which build a new one, a
 * difference callers depend on when they assign the result. As a rule, a call that has nothing to
 * do returns the same instance, and one that changes the length returns a new array. Treatment of
 * null and of bad indexes varies by method, so each case is asserted separately.
 */
using Kit.Utilites;

public class ArrayToolTests
{
    [Fact]
    public void AddToArray_returns_a_longer_copy_or_nothing_for_no_array()
    {
        int[] empty = [];
        var one = ArrayTool.AddToArray(empty, 4);
        Assert.Equal([4], one);
        // Even an empty input must not be returned or altered when an item is added.
        Assert.NotSame(empty, one);
        Assert.Null(ArrayTool.AddToArray<int>(null, 4));
        Assert.Equal([1, 2, 3], ArrayTool.AddToArray([1], new[] { 2, 3 }));
    }

    [Fact]
    public void Adding_or_inserting_no_items_returns_the_same_array()
    {
        int[] a = [1, 2];
        Assert.Same(a, ArrayTool.AddToArray(a, Array.Empty<int>()));
        Assert.Same(a, ArrayTool.InsertToArray(a, Array.Empty<int>(), 1));
        // No items is fine, but a null items array throws, while a null first array gives null in
        // the single-item call.
        Assert.Throws<ArgumentNullException>(() => ArrayTool.AddToArray(a, (int[])null!));
    }

    /// <summary>
    /// Index 3 equals the length and is allowed, meaning append; valid positions run from 0 to the
    /// length inclusive.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { "a", "x", "b", "c" })]
    [InlineData(3, new[] { "a", "b", "c", "x" })]
    [InlineData(0, new[] { "x", "a", "b", "c" })]
    public void InsertToArray_places_the_item_at_the_index(int index, string[] expected) =>
        Assert.Equal(expected, ArrayTool.InsertToArray(["a", "b", "c"], "x", index));

    [Theory]
    [InlineData(4)]
    [InlineData(-1)]
    public void InsertToArray_outside_the_array_returns_it_unchanged(int index)
    {
        string[] a = ["a", "b", "c"];
        // A bad index is ignored without an exception, so the caller can only notice by comparing
        // references or lengths.
        Assert.Same(a, ArrayTool.InsertToArray(a, "x", index));
        Assert.Equal(["a", "b", "c"], a);
    }

    [Fact]
    public void InsertToArray_with_items_splices_them_in()
    {
        Assert.Equal(["x"], ArrayTool.InsertToArray(Array.Empty<string>(), "x", 0));
        Assert.Equal(["a", "x", "y", "b", "c"], ArrayTool.InsertToArray(["a", "b", "c"], new[] { "x", "y" }, 1));
        // The overload that takes several items is stricter than the single-item one: an index
        // past the length throws.
        Assert.Throws<ArgumentOutOfRangeException>(() => ArrayTool.InsertToArray(["a"], new[] { "x" }, 2));
        Assert.Throws<ArgumentNullException>(() => ArrayTool.InsertToArray<string>(null!, "x", 0));
    }

    [Fact]
    public void RemoveFromArray_drops_the_first_equal_element_and_leaves_the_given_array_shifted()
    {
        int[] a = [1, 2, 3, 2];
        Assert.Equal([1, 3, 2], ArrayTool.RemoveFromArray(a, 2));
        // The tail is moved left inside the given array before the shorter copy is made: [1, 2, 3,
        // 2] becomes [1, 3, 2, 2], with the last slot left as it was. Callers should go on with
        // the result, not the argument.
        Assert.Equal([1, 3, 2, 2], a);
        int[] b = [1, 2];
        Assert.Same(b, ArrayTool.RemoveFromArray(b, 5));
        // The string is built at run time to be a separate instance, so finding it proves that
        // elements are compared by equality, not reference.
        Assert.Equal(["b"], ArrayTool.RemoveFromArray(["a", "b"], new string(['a'])));
    }

    [Theory]
    [InlineData(0, new[] { "b", "c" })]
    [InlineData(2, new[] { "a", "b" })]
    public void RemoveFromArrayByIndex_drops_that_element(int index, string[] expected) =>
        Assert.Equal(expected, ArrayTool.RemoveFromArrayByIndex(["a", "b", "c"], index));

    [Theory]
    [InlineData(-1)]
    [InlineData(-2)]
    [InlineData(3)]
    public void RemoveFromArrayByIndex_outside_the_array_returns_it_unchanged(int index)
    {
        string[] a = ["a", "b", "c"];
        Assert.Same(a, ArrayTool.RemoveFromArrayByIndex(a, index));
        Assert.Equal(["a", "b", "c"], a);
        string[] empty = [];
        // In an empty array even index 0 is outside.
        Assert.Same(empty, ArrayTool.RemoveFromArrayByIndex(empty, 0));
    }

    [Fact]
    public void ResizeArray_keeps_what_fits_and_pads_with_defaults()
    {
        string[] a = ["a", "b", "c"];
        Assert.Equal(["a", "b"], ArrayTool.ResizeArray(a, 2));
        Assert.Equal(new string?[] { "a", null, null }, ArrayTool.ResizeArray(new string?[] { "a" }, 3));
        // Asking for the current length makes no copy, so the result still shares its elements
        // with the argument.
        Assert.Same(a, ArrayTool.ResizeArray(a, 3));
        Assert.Throws<ArgumentOutOfRangeException>(() => ArrayTool.ResizeArray(a, -1));
    }

    [Fact]
    public void CopyArray_overwrites_a_target_of_equal_length_and_copies_otherwise()
    {
        int[] t = [0, 0];
        Assert.Same(t, ArrayTool.CopyArray(t, [4, 5]));
        Assert.Equal([4, 5], t);
        // One element does not fit a target of two, so the result is a separate array and the
        // target keeps 4 and 5.
        var other = ArrayTool.CopyArray(t, [7]);
        Assert.Equal([7], other);
        Assert.Equal([4, 5], t);
        // A null source leaves the target as it is, while a null target gives null even when there
        // is something to copy.
        Assert.Same(t, ArrayTool.CopyArray(t, null));
        Assert.Null(ArrayTool.CopyArray<int>(null, [1]));
    }

    [Fact]
    public void ClearArray_returns_an_empty_array()
    {
        int[] empty = [];
        Assert.Same(empty, ArrayTool.ClearArray(empty));
        Assert.Empty(ArrayTool.ClearArray(new[] { 1 }));
        Assert.Null(ArrayTool.ClearArray<int>(null));
    }

    [Fact]
    public void Searches_sorting_and_emptiness()
    {
        int[] a = [5, 1, 3];
        ArrayTool.SortArray(a, Comparer<int>.Default);
        Assert.Equal([1, 3, 5], a);
        // A null array is skipped, whichever comparison is passed.
        ArrayTool.SortArray<int>(null, (x, y) => 0);
        Assert.Equal(2, ArrayTool.IndexOf(a, 5));
        Assert.Equal(-1, ArrayTool.IndexOf(a, 9));
        Assert.Equal(3, ArrayTool.Find(a, v => v > 1));
        // No match gives the type's default, so for int a result of 0 cannot be told from a found
        // 0. For reference types it is null.
        Assert.Equal(0, ArrayTool.Find(a, v => v > 10));
        Assert.Null(ArrayTool.Find(["a"], s => s == "z"));
        Assert.True(ArrayTool.IsNullOrEmpty<int>(null));
        Assert.True(ArrayTool.IsNullOrEmpty(Array.Empty<int>()));
        Assert.False(ArrayTool.IsNullOrEmpty(a));
    }
}
