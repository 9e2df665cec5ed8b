using System.Globalization;

namespace Vornhalix.Game.Table.Tapes;

/// <summary>
/// A tape's state as it travels in its element's information: the two handles' places in millimetres, in the tape's
/// own frame, written as "x1_y1_x2_y2" in one number format for every player whatever their own.
/// </summary>
public static class TapeInfo
{
    public const char SEPARATOR = '_';

    /// <summary>The number format of every tape: a decimal point and no grouping.</summary>
    public static readonly CultureInfo Culture = CultureInfo.GetCultureInfo("en-US");

    private const int PARTS = 4;

    /// <summary>The handles' places as tape information.</summary>
    public static string Write(Vector2 first, Vector2 second) =>
        string.Join(
            SEPARATOR,
            first.X.ToString(Culture),
            first.Y.ToString(Culture),
            second.X.ToString(Culture),
            second.Y.ToString(Culture)
        );

    /// <summary>
    /// Reads tape information. Empty text, a count of parts other than four or an empty part read as nothing. A part
    /// that is no finite number is an error: it and the parts after it count as 0, and the earlier ones stand.
    /// </summary>
    /// <returns>Whether the handles are to move, to <paramref name="first"/> and <paramref name="second"/>.</returns>
    public static bool TryRead(string? info, out Vector2 first, out Vector2 second, out string? error)
    {
        (first, second, error) = (default, default, null);
        if (string.IsNullOrEmpty(info))
        {
            return false;
        }
        var parts = info.Split(SEPARATOR);
        if (parts.Length != PARTS || Array.Exists(parts, p => p.Length == 0))
        {
            return false;
        }
        Span<float> values = stackalloc float[PARTS];
        for (var i = 0; i < PARTS; i++)
        {
            if (!float.TryParse(parts[i], NumberStyles.Float, Culture, out values[i]) || !float.IsFinite(values[i]))
            {
                values[i..].Clear();
                error = $"\"{parts[i]}\" is not a finite number.";
                break;
            }
        }
        first = new Vector2(values[0], values[1]);
        second = new Vector2(values[2], values[3]);
        return true;
    }
}
