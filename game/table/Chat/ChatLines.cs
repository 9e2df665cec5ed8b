using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Vornhalix.Engine;
using Vornhalix.Engine.Text;
using Vornhalix.Framework.Extensions;
using Vornhalix.Framework.Presentation;
using Vornhalix.Framework.Utilities;
using static Vornhalix.Game.Chat.ChatMessageInfo;

namespace Vornhalix.Game.Chat;

/// <summary>The texts of the log's own lines: dice, directional dice, moves, and a line as the clipboard gets it.</summary>
public static partial class ChatLines
{
    /// <summary>From this many dice on, a roll also shows how many reached each threshold.</summary>
    public const int MIN_RESULTS_FOR_SUMMARY = 7;

    private const double CENTIMETERS_PER_INCH = 2.54;

    // Rotations are judged on the scale of centimetres of arc, so below about 0.394 degrees a turn is noise.
    private const double ROTATION_SIGNIFICANCE_FACTOR = 2.54;

    private const int LOWEST_THRESHOLD = 2;
    private const float GREEN_HUE = 1f / 3f;
    private const string RESULTS_COLOUR = "888888";

    /// <summary>The line of a roll: the amount and faces in bold, the results, and for many dice a summary.</summary>
    public static string Dice(string rolledWord, int faces, int amount, string results)
    {
        var text = new StringBuilder(rolledWord)
            .Append(" <b>")
            .Append(Invariant(amount))
            .Append('d')
            .Append(Invariant(faces))
            .Append("</color></b>: <#")
            .Append(RESULTS_COLOUR)
            .Append(">(")
            // The results come from the room as text; escaped, they cannot add tags of their own.
            .Append(RichText.Escape(results))
            .Append(")\n");
        var values = results.Split(',');
        if (values.Length >= MIN_RESULTS_FOR_SUMMARY)
        {
            text.Append(Summary(faces, Array.ConvertAll(values, v => v.ToInt())));
        }
        return text.ToString();
    }

    /// <summary>For each threshold that some die reached, how many reached it, coloured from red to green.</summary>
    private static string Summary(int faces, int[] results)
    {
        var entries = new List<string>();
        for (var threshold = LOWEST_THRESHOLD; threshold <= faces; threshold++)
        {
            var reached = 0;
            foreach (var result in results)
            {
                reached += result >= threshold ? 1 : 0;
            }
            if (reached == 0)
            {
                continue;
            }
            var share = MiscUtils.DistanceFromStartInPercentage(LOWEST_THRESHOLD, faces, threshold);
            entries.Add(
                "<#"
                    + DisplayUtils.ColorToHex(RedToGreen(share))
                    + "><u>"
                    + Invariant(threshold)
                    + "+</u>: "
                    + Invariant(reached)
            );
        }
        return string.Join(", ", entries);
    }

    /// <summary>Pure red at 0 to pure green at 1, through yellow, at full saturation and value.</summary>
    internal static Color RedToGreen(float share)
    {
        var sixths = Math.Clamp(share, 0f, 1f) * GREEN_HUE * 6f;
        return sixths < 1f ? new Color(1f, sixths, 0f, 1f) : new Color(2f - sixths, 1f, 0f, 1f);
    }

    /// <summary>The line of a directional die: the angle in whole degrees, and whether it hit.</summary>
    public static string DirectionalDice(string directionWord, int angle, bool hit, string hitWord) =>
        directionWord + " " + Invariant(angle) + "°" + (hit ? " " + hitWord : "");

    /// <summary>The move line, or null when the move is too small to tell.</summary>
    public static string? Move(
        string elementName,
        float distance,
        float rotation,
        bool useCentimeters,
        string moveWord,
        string rotationWord,
        string undoWord
    )
    {
        var turned = IsSignificantRotation(rotation);
        if (!turned && distance == 0f)
        {
            return null;
        }
        if (distance < 0f)
        {
            // Only an undo arrives with a negative length.
            return elementName + ", " + undoWord + "!";
        }
        var text = new StringBuilder(elementName).Append(" ->");
        if (distance > 0f)
        {
            text.Append(' ').Append(moveWord).Append(' ').Append(distance.ToString(CultureInfo.InvariantCulture));
            text.Append("''");
            if (useCentimeters)
            {
                var centimeters = Math.Round(distance * CENTIMETERS_PER_INCH, 1, MidpointRounding.ToEven);
                text.Append(" (").Append(centimeters.ToString("0.0", CultureInfo.InvariantCulture)).Append(" cm)");
            }
        }
        if (turned)
        {
            text.Append(' ').Append(rotationWord).Append(' ').Append(Invariant((int)rotation)).Append('°');
        }
        return text.ToString();
    }

    internal static bool IsSignificantRotation(float rotation) =>
        float.IsFinite(rotation)
        && Math.Abs(Math.Round(rotation * ROTATION_SIGNIFICANCE_FACTOR, 2, MidpointRounding.ToEven)) >= 1.0;

    /// <summary>A line as the clipboard gets it; a dice line loses its tags, its line breaks stay.</summary>
    public static string ForClipboard(ChatMessageInfo line)
    {
        ArgumentNullException.ThrowIfNull(line);
        var receiver = line.privateReceiverPlayerBasicData;
        var message =
            line.chatMessageType == ChatMessageType.Dice && receiver is null
                ? Tags().Replace(line.message, "")
                : line.message;
        var head = string.Format(
            CultureInfo.CurrentCulture,
            "[{0}] {1}: {2}, {3}",
            line.dateTime.ToString("G", CultureInfo.CurrentCulture),
            line.chatMessageType,
            line.playerBasicData.username,
            message
        );
        return receiver is null ? head : head + ", to: " + receiver.username;
    }

    private static string Invariant(int value) => value.ToString(CultureInfo.InvariantCulture);

    [GeneratedRegex("(<.*?>)")]
    private static partial Regex Tags();
}
