/*
 * Adds, inserts, removes, resizes, copies, sorts and searches in plain arrays. Most methods pass a
 * null array through as null, but the single-item insert, IndexOf and Find throw on it. When there
 * is nothing to change, the length-changing methods hand back the same instance, so a result is
 * not necessarily a separate copy. Both removal methods end in RemoveAt, which also alters the
 * array it was given.
 */
using System.Diagnostics.CodeAnalysis;

namespace Kit.Utilites;

/// <summary>
/// Operations on plain arrays for set-up work. Whatever changes the length returns a new array
/// that the caller stores in place of the old one; the rest works in place.
/// </summary>
public static class ArrayTool
{
    /// <summary>
    /// A null array stays null and the item is dropped; start from an empty array to collect items.
    /// </summary>
    [return: NotNullIfNotNull(nameof(array))]
    public static T[]? AddToArray<T>(T[]? array, T item)
    {
        if (array == null) return null;
        var result = new T[array.Length + 1];
        Array.Copy(array, result, array.Length);
        result[^1] = item;
        return result;
    }

    [return: NotNullIfNotNull(nameof(array))]
    public static T[]? AddToArray<T>(T[]? array, T[] items)
    {
        if (array == null) return null;
        ArgumentNullException.ThrowIfNull(items);
        // Nothing to append, so the caller gets its own array back and not a copy.
        if (items.Length == 0) return array;
        var result = new T[array.Length + items.Length];
        Array.Copy(array, result, array.Length);
        Array.Copy(items, 0, result, array.Length, items.Length);
        return result;
    }

    /// <summary>An index outside 0 to the length leaves the array as it is.</summary>
    public static T[] InsertToArray<T>(T[] array, T item, int index)
    {
        ArgumentNullException.ThrowIfNull(array);
        // An index equal to the length is valid and appends.
        if (index < 0 || index > array.Length) return array;
        if (array.Length == 0) return AddToArray(array, item);
        var result = new T[array.Length + 1];
        Array.Copy(array, result, index);
        result[index] = item;
        // The tail moves one place right to clear the slot: inserting 9 at 1 in [1, 2, 3] copies
        // 1, writes 9, then copies 2 and 3 to index 2, giving [1, 9, 2, 3].
        Array.Copy(array, index, result, index + 1, array.Length - index);
        return result;
    }

    [return: NotNullIfNotNull(nameof(array))]
    public static T[]? InsertToArray<T>(T[]? array, T[] items, int index)
    {
        if (array == null) return null;
        ArgumentNullException.ThrowIfNull(items);
        if (items.Length == 0) return array;
        // Unlike the single-item insert, a bad index throws here, though only when there are items
        // to insert.
        if (index < 0 || index > array.Length)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"length is {array.Length}");
        var result = new T[array.Length + items.Length];
        Array.Copy(array, result, index);
        Array.Copy(items, 0, result, index, items.Length);
        Array.Copy(array, index, result, index + items.Length, array.Length - index);
        return result;
    }

    /// <summary>Removes the first element equal to the value. The given array is left shifted, as by any removal.</summary>
    [return: NotNullIfNotNull(nameof(array))]
    public static T[]? RemoveFromArray<T>(T[]? array, T value)
    {
        if (array == null) return null;
        int index = IndexOf(array, value);
        // A value that is not found returns the same array, unshifted.
        return index < 0 ? array : RemoveAt(array, index);
    }

    /// <summary>An index outside the array (-1 by convention) leaves it as it is.</summary>
    [return: NotNullIfNotNull(nameof(array))]
    public static T[]? RemoveFromArrayByIndex<T>(T[]? array, int index)
    {
        if (array == null) return null;
        if (index < 0 || index >= array.Length) return array;
        return RemoveAt(array, index);
    }

    /// <summary>
    /// The given array keeps its elements; only the returned one is empty.
    /// </summary>
    [return: NotNullIfNotNull(nameof(array))]
    public static T[]? ClearArray<T>(T[]? array)
    {
        if (array == null) return null;
        return array.Length == 0 ? array : [];
    }

    /// <summary>
    /// Growing pads with default values and shrinking drops the tail: [1, 2, 3] resized to 5 gives
    /// [1, 2, 3, 0, 0], and to 2 gives [1, 2].
    /// </summary>
    [return: NotNullIfNotNull(nameof(array))]
    public static T[]? ResizeArray<T>(T[]? array, int size)
    {
        if (array == null) return null;
        ArgumentOutOfRangeException.ThrowIfNegative(size);
        if (array.Length == size) return array;
        var result = new T[size];
        Array.Copy(array, result, Math.Min(size, array.Length));
        return result;
    }

    /// <summary>The target itself, overwritten, when the lengths match; otherwise a new copy of the source.</summary>
    [return: NotNullIfNotNull(nameof(target))]
    public static T[]? CopyArray<T>(T[]? target, T[]? source)
    {
        if (target == null) return null;
        if (source == null) return target;
        if (target.Length == source.Length)
        {
            Array.Copy(source, target, source.Length);
            return target;
        }
        // The copy is shallow, so reference elements are shared with the source; the old target is
        // left untouched.
        return (T[])source.Clone();
    }

    /// <summary>
    /// Sorts in place, and elements that compare equal may change their relative order.
    /// </summary>
    public static void SortArray<T>(T[]? array, IComparer<T> comparer)
    {
        if (array != null) Array.Sort(array, comparer);
    }

    public static void SortArray<T>(T[]? array, Comparison<T> comparison)
    {
        if (array != null) Array.Sort(array, comparison);
    }

    /// <summary>
    /// Compares with the type's default equality and returns -1 when absent, which RemoveFromArray
    /// relies on.
    /// </summary>
    public static int IndexOf<T>(T[] array, T value)
    {
        ArgumentNullException.ThrowIfNull(array);
        return Array.IndexOf(array, value);
    }

    public static T? Find<T>(T[] array, Predicate<T> match)
    {
        ArgumentNullException.ThrowIfNull(array);
        foreach (var item in array)
            if (match(item)) return item;
        // For value types a miss looks like a found default: 0 may mean either in an int array.
        return default;
    }

    public static bool IsNullOrEmpty<T>([NotNullWhen(false)] T[]? array) => array == null || array.Length == 0;

    private static T[] RemoveAt<T>(T[] array, int index)
    {
        // Shifts inside the given array before copying, so other holders of it see the change.
        // Removing index 1 from [1, 2, 3, 4] leaves it as [1, 3, 4, 4] and returns [1, 3, 4].
        Array.Copy(array, index + 1, array, index, array.Length - 1 - index);
        var result = new T[array.Length - 1];
        Array.Copy(array, result, result.Length);
        return result;
    }
}
