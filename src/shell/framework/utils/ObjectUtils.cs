using System.Diagnostics.CodeAnalysis;
using Google.Protobuf.Collections;

namespace aot.framework;

/// <summary>Operations on lists and on the repeated fields of messages, and on texts and bytes.</summary>
public static partial class ObjectUtils
{
    /// <summary>A new list of the same elements.</summary>
    public static List<T> Clone<T>(this IEnumerable<T> list) => [.. list];

    /// <summary>A new list of up to so many elements from an index on.</summary>
    public static List<T> GetRangeList<T>(this IReadOnlyList<T> list, int idx, int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(idx);
        return [.. list.Skip(idx).Take(count)];
    }

    /// <inheritdoc cref="GetRangeList{T}(IReadOnlyList{T}, int, int)"/>
    public static RepeatedField<T> GetRangeList<T>(this RepeatedField<T> list, int idx, int count) =>
        [.. GetRangeList((IReadOnlyList<T>)list, idx, count)];

    /// <summary>Removes up to so many elements from an index on. A negative index counts as 0.</summary>
    public static void RemoveRangeList<T>(this List<T> list, int idx, int count)
    {
        var start = Math.Max(0, idx);
        if (start < list.Count)
            list.RemoveRange(start, Math.Min(count, list.Count - start));
    }

    /// <summary>Takes up to so many elements off the front.</summary>
    public static List<T> ShiftList<T>(this List<T> list, int count)
    {
        var front = list.GetRangeList(0, count);
        list.RemoveRange(0, front.Count);
        return front;
    }

    /// <summary>Takes the first element off a list that has one.</summary>
    public static T Shift<T>(this IList<T> list) => TakeAt(list, 0);

    public static bool TryShift<T>(this IList<T> list, [MaybeNullWhen(false)] out T target)
    {
        var hasAny = list.Count > 0;
        target = hasAny ? list.Shift() : default;
        return hasAny;
    }

    /// <summary>Takes the last element off a list that has one.</summary>
    public static T Pop<T>(this IList<T> list) => TakeAt(list, list.Count - 1);

    /// <summary>Appends a value so many times.</summary>
    public static void Repeated<T>(this IList<T> list, T value, int count)
    {
        for (var i = 0; i < count; i++)
            list.Add(value);
    }

    public static T? Find<T>(this RepeatedField<T> field, Func<T, bool> match) => field.FirstOrDefault(match);

    public static RepeatedField<T> FindAll<T>(this RepeatedField<T> field, Func<T, bool> match) =>
        [.. field.Where(match)];

    /// <summary>The index of the first match, or -1.</summary>
    public static int FindIndex<T>(this RepeatedField<T> field, Func<T, bool> match)
    {
        for (var i = 0; i < field.Count; i++)
        {
            if (match(field[i]))
                return i;
        }

        return -1;
    }

    public static void ForEach<T>(this RepeatedField<T> field, Action<T>? action)
    {
        foreach (var element in field)
            action?.Invoke(element);
    }

    /// <summary>Sorts in place; equal elements keep their order.</summary>
    public static void Sort<T>(this RepeatedField<T> field, Comparison<T> comparison) =>
        field.Sort(Comparer<T>.Create(comparison));

    /// <inheritdoc cref="Sort{T}(RepeatedField{T}, Comparison{T})"/>
    public static void Sort<T>(this RepeatedField<T> field, IComparer<T> comparer)
    {
        var sorted = field.Order(comparer).ToArray();
        field.Clear();
        field.AddRange(sorted);
    }

    /// <summary>Shuffles in place.</summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        for (var i = list.Count - 1; i >= 1; i--)
        {
            var j = XMath.GetRandom(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    public static T GetRandom<T>(this IReadOnlyList<T> list) => list[XMath.GetRandom(0, list.Count)];

    /// <summary>
    /// Cuts an array into as many pieces as hold <paramref name="n"/> elements, and deals what is left over to them
    /// from the first on. A shorter array is its own only piece.
    /// </summary>
    public static List<T[]> SplitToArray<T>(this T[] array, int n)
    {
        if (array.Length < n)
            return [array];

        var count = array.Length / n;
        var (size, longerPieces) = Math.DivRem(array.Length, count);
        var pieces = new List<T[]>(count);
        for (int i = 0, start = 0; i < count; i++)
        {
            var end = start + size + (i < longerPieces ? 1 : 0);
            pieces.Add(array[start..end]);
            start = end;
        }

        return pieces;
    }

    /// <summary>Whether two arrays hold the same numbers in the same order.</summary>
    public static bool Compare(int[] arr0, int[] arr1) => arr0.AsSpan().SequenceEqual(arr1);

    private static T TakeAt<T>(IList<T> list, int index)
    {
        var element = list[index];
        list.RemoveAt(index);
        return element;
    }
}
