namespace Vornhalix.Framework.Lists;

/// <summary>The one test of whether a row shows an item: the same object, or the same plain value.</summary>
internal static class ModelIdentity
{
    // Equality of records would keep a row on an old record that merely equals the new one.
    public static bool Same(object? a, object? b) => a is ValueType ? a.Equals(b) : ReferenceEquals(a, b);

    /// <summary>The items of a list, or the numbers 0 to count-1 for a count.</summary>
    public static List<int> Numbers(int count) => [.. Enumerable.Range(0, Math.Max(0, count))];
}
