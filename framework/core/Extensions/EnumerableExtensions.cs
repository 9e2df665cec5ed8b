/*
 * Runs callbacks over collections forwards, backwards or with an index, and searches a list for
 * several values at once. The predicate overloads wrap the callback and hand it to the plain loop,
 * so they share its order and its behaviour when the list changes.
 */
namespace Vornhalix.Framework.Extensions;

/// <summary>Loops over lists, arrays and sequences.</summary>
public static class EnumerableExtensions
{
    /// <summary>Reads the count again before each step, so the function may shorten the list.</summary>
    public static void For<T>(this IList<T> list, Action<T> function)
    {
        for (var i = 0; i < list.Count; i++)
        {
            // If the callback removes the current item, the next one slides into its place and is
            // passed over: removing A from A, B, C goes on with C.
            function(list[i]);
        }
    }

    public static void For<T>(this IList<T> list, Func<T, bool> predicate, Action<T> function) =>
        list.For(item =>
        {
            if (predicate(item))
            {
                function(item);
            }
        });

    public static void ForReverse<T>(this IList<T> list, Action<T> function)
    {
        // Going backwards, the callback may remove the current item without any other being
        // missed, as only visited items shift.
        for (var i = list.Count - 1; i >= 0; i--)
        {
            function(list[i]);
        }
    }

    public static void ForReverse<T>(this IList<T> list, Func<T, bool> predicate, Action<T> function) =>
        list.ForReverse(item =>
        {
            if (predicate(item))
            {
                function(item);
            }
        });

    public static void ForEach<T>(this IEnumerable<T> items, Action<T> action)
    {
        // A List must not be changed by the callback here, since its enumerator then throws.
        foreach (var item in items)
        {
            action(item);
        }
    }

    public static void ForEach<T>(this IEnumerable<T> items, Action<T, int> action)
    {
        var index = 0;
        foreach (var item in items)
        {
            action(item, index++);
        }
    }

    public static void SafeArrayForEach<T>(this T?[]? items, Action<T> action)
        where T : class
    {
        if (items is null)
        {
            return;
        }
        // Runs from the last entry to the first, skipping null entries; a null array does nothing.
        for (var i = items.Length - 1; i >= 0; i--)
        {
            if (items[i] is { } item)
            {
                action(item);
            }
        }
    }

    public static bool AnyMatch<T>(this IList<T> source, params T[] values)
    {
        foreach (var item in source)
        {
            foreach (var value in values)
            {
                // Compares with object equality, so null matches null. An empty list or no values
                // gives false.
                if (Equals(item, value))
                {
                    return true;
                }
            }
        }
        return false;
    }
}
