/*
 * Adds, replaces, moves, removes and looks up elements in lists, arrays and dictionaries. The List
 * methods change the list they are given, while the array methods return a new array and leave the
 * argument alone. Several lookups share HasIndex, so a null list or an index outside it yields a
 * fallback instead of an exception.
 */
namespace Vornhalix.Framework.Extensions;

/// <summary>Helpers on lists, arrays and dictionaries.</summary>
public static class ListExtensions
{
    public static void AddKeyValuePair<T, U>(this List<KeyValuePair<T, U>> list, T tValue, U uValue) =>
        list.Add(new KeyValuePair<T, U>(tValue, uValue));

    public static void InsertKeyValuePair<T, U>(this List<KeyValuePair<T, U>> list, int index, T tValue, U uValue) =>
        list.Insert(index, new KeyValuePair<T, U>(tValue, uValue));

    /// <summary>Adds to the count of a key; the increased key moves to the end.</summary>
    public static void Increase<T>(this List<KeyValuePair<T, int>> list, T key, int amount)
    {
        var at = list.FindIndex(pair => EqualityComparer<T>.Default.Equals(pair.Key, key));
        if (at >= 0)
        {
            // The old count is folded in before its pair is removed: raising a by 3 in a:2, b:1
            // leaves b:1, a:5.
            amount += list[at].Value;
            list.RemoveAt(at);
        }
        list.Add(new KeyValuePair<T, int>(key, amount));
    }

    public static void AddOrReplace<T>(this List<T>? list, T? item)
    {
        if (list is null || item is null)
        {
            return;
        }
        // Matches by the type's own equality, so a new instance equal to an old one takes over its
        // position.
        var at = list.IndexOf(item);
        if (at >= 0)
        {
            list[at] = item;
        }
        else
        {
            list.Add(item);
        }
    }

    public static void AddUnique<T>(this List<T>? list, T? item)
    {
        if (list is null || item is null || list.Contains(item))
        {
            return;
        }
        list.Add(item);
    }

    public static T[] AddToArray<T>(this T[] arr, T item) => [.. arr, item];

    public static T[] InsertToArray<T>(this T[] arr, int index, T item)
    {
        // The cast turns a negative index into a huge number, so one comparison rejects both ends.
        // An index equal to the length is allowed and appends.
        ArgumentOutOfRangeException.ThrowIfGreaterThan((uint)index, (uint)arr.Length, nameof(index));
        return [.. arr.AsSpan(0, index), item, .. arr.AsSpan(index)];
    }

    public static T[] RemoveFromArray<T>(this T[] arr, T obj)
    {
        var at = Array.IndexOf(arr, obj);
        // Removes the first match only. Without a match the caller still gets a separate array,
        // never the argument itself.
        return at < 0 ? (T[])arr.Clone() : arr.RemoveFromArrayIndex(at);
    }

    public static T[] RemoveFromArrayIndex<T>(this T[] arr, int index)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)arr.Length, nameof(index));
        return [.. arr.AsSpan(0, index), .. arr.AsSpan(index + 1)];
    }

    /// <summary>
    /// Each item is cloned too, so the items must not be null.
    /// </summary>
    public static List<T> Clone<T>(this List<T> list)
        where T : ICloneable => list.ConvertAll(item => (T)item.Clone());

    public static bool IsNullOrEmpty<T>(this List<T>? list) => list is null || list.Count == 0;

    public static bool HasIndex<T>(this IList<T>? list, int index) =>
        list is not null && index >= 0 && index < list.Count;

    /// <summary>
    /// For value types the fallback is their default, such as 0, which looks the same as a stored
    /// 0.
    /// </summary>
    public static T? GetValueOrNull<T>(this IList<T>? list, int index) => list.HasIndex(index) ? list![index] : default;

    public static T IndexOrDefault<T>(this IList<T>? list, int index, T defaultValue) =>
        list.HasIndex(index) ? list![index] : defaultValue;

    /// <summary>
    /// A key stored with a null value counts as missing and gives the default.
    /// </summary>
    public static TValue GetOrDefault<TKey, TValue>(
        this IDictionary<TKey, TValue>? dictionary,
        TKey key,
        TValue defaultValue
    ) =>
        dictionary is not null && dictionary.TryGetValue(key, out var value) && value is not null
            ? value
            : defaultValue;

    /// <summary>
    /// The index is valid only because the upper bound is taken as exclusive; an empty list returns
    /// before drawing.
    /// </summary>
    public static T? GetRandomElement<T>(this IList<T>? list) =>
        list is null || list.Count == 0 ? default : list[RandomUtil.Random.Int(0, list.Count, 0)];

    public static IList<T> Shuffle<T>(this IList<T> list)
    {
        // Swaps each position, from the end down, with one drawn from those not yet settled. The
        // list is shuffled in place and returned for chaining.
        for (var i = list.Count - 1; i >= 1; i--)
        {
            var j = RandomUtil.Random.Int(0, i + 1, 0);
            (list[i], list[j]) = (list[j], list[i]);
        }
        return list;
    }

    /// <summary>Inserts into an ascending list, before any equal elements, and returns the index used.</summary>
    public static int SortedAdd<T>(this List<T> list, T item)
    {
        var order = Comparer<T>.Default;
        for (var i = 0; i < list.Count; i++)
        {
            // Stopping at the first element not smaller puts 3 into 1, 3, 5 at index 1. The list
            // must already be ascending.
            if (order.Compare(item, list[i]) <= 0)
            {
                list.Insert(i, item);
                return i;
            }
        }
        list.Add(item);
        return list.Count - 1;
    }

    public static void Move<T>(this List<T> list, int oldIndex, int newIndex)
    {
        // Only the target is checked quietly; an oldIndex outside the list throws.
        if (newIndex < 0 || newIndex >= list.Count)
        {
            return;
        }
        var item = list[oldIndex];
        list.RemoveAt(oldIndex);
        // The target index counts after the removal, so the item ends exactly there: moving 0 to 2
        // in A, B, C, D gives B, C, A, D.
        list.Insert(newIndex, item);
    }

    public static T? Pop<T>(this List<T>? list, int i)
    {
        if (list is null)
        {
            return default;
        }
        // A null list gives the default, but an index outside the list throws.
        var item = list[i];
        list.RemoveAt(i);
        return item;
    }

    public static void RemoveNulls<T>(this List<T?>? list)
        where T : class
    {
        if (list is null)
        {
            return;
        }
        // Runs backwards so that a removal shifts only entries already checked.
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (list[i] is null)
            {
                list.RemoveAt(i);
            }
        }
    }

    /// <summary>
    /// Returns the values alone, unlike the LINQ method of the same name, which would give key and
    /// value pairs.
    /// </summary>
    public static List<TValue> ToList<TKey, TValue>(this IDictionary<TKey, TValue> dictionary) =>
        [.. dictionary.Values];

    /// <summary>
    /// Joins the texts without a separator, so 1, 2, 3 gives 123.
    /// </summary>
    public static string ForEachToString<T>(this IEnumerable<T> objects) =>
        string.Concat(objects.Select(item => item!.ToString()));
}
