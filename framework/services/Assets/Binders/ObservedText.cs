using System.Globalization;

namespace Vornhalix.Framework.Assets;

/// <summary>The text form of an observed parameter: a string as it is, a whole number in decimal.</summary>
internal static class ObservedText
{
    public static string? Of(object? value) =>
        value switch
        {
            string text => text,
            int number => number.ToString(CultureInfo.InvariantCulture),
            uint number => number.ToString(CultureInfo.InvariantCulture),
            long number => number.ToString(CultureInfo.InvariantCulture),
            _ => null,
        };
}
