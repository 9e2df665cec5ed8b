/*
 * Sends all random helpers through one NoiseRandom, so each draw shares that instance; the PickOne
 * overloads turn an integer draw into an index.
 */
using Vornhalix.Data;

namespace Vornhalix.Framework.Extensions;

/// <summary>The one shared generator that every random helper draws from.</summary>
public static class RandomUtil
{
    public static NoiseRandom Random { get; } = new();

    public static float Float(float min, float max, uint salt = 0) => Random.Float(min, max, salt);

    public static int Int(int minInclusiveValue, int maxExclusiveValue, uint salt = 0) =>
        Random.Int(minInclusiveValue, maxExclusiveValue, salt);

    public static bool RandomBool() => Random.Int(0, 2, 0) == 1;

    public static T PickOne<T>()
        where T : struct, Enum
    {
        var values = Enum.GetValues<T>();
        // Sorting puts negative values first. Two names for one value fill two slots, which raises
        // that value's odds.
        Array.Sort(values);
        return values[Random.Int(0, values.Length, 0)];
    }

    public static T PickOne<T>(IList<T> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        // An empty list has no valid index, so it is refused before the draw.
        if (values.Count == 0)
        {
            throw new ArgumentException("There is nothing to pick from.", nameof(values));
        }
        return values[Random.Int(0, values.Count, 0)];
    }
}
