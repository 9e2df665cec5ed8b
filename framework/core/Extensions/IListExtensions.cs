/*
 * Steps to a neighbour in a list, wrapping at the ends.
 */
namespace Vornhalix.Framework.Extensions;

/// <summary>Looping neighbours in any indexed list.</summary>
public static class IListExtensions
{
    public static bool IsNullOrEmpty<T>(this IList<T>? list) => list is null || list.Count == 0;

    public static T? GetNextOrLoop<T>(this IList<T> list, int startIndex)
    {
        if (list.Count <= 0)
        {
            return default;
        }
        // A start below 0 counts as 0, so -5 yields the second item; the last index wraps to the
        // first.
        var i = Math.Clamp(startIndex, 0, list.Count) + 1;
        return i >= list.Count ? list[0] : list[i];
    }

    public static T? GetPreviousOrLoop<T>(this IList<T> list, int startIndex)
    {
        if (list.Count <= 0)
        {
            return default;
        }
        // Index 0 wraps to the last item.
        var i = Math.Clamp(startIndex, 0, list.Count) - 1;
        return i < 0 ? list[^1] : list[i];
    }
}
