/*
 * Checks a client's message against a table keyed by its type name before the room acts on it.
 * Check looks up the type, then whether a spectator may send it, then the number and kinds of its
 * entries, and answers with the text of the first rule broken. The values themselves are not
 * judged here. The table is filled once and only read afterwards, so rooms can share it without a
 * lock.
 */
using Vornhalix.Common;
using Vornhalix.Rooms;

namespace Vornhalix.Server.Rooms;

/// <summary>For each message a client may send: the kinds of its entries, and whether a spectator may send it.</summary>
internal static class MessageRules
{
    private const RoomEntryKind I = RoomEntryKind.Int;
    private const RoomEntryKind F = RoomEntryKind.Float;
    private const RoomEntryKind B = RoomEntryKind.Bool;
    private const RoomEntryKind T = RoomEntryKind.Text;
    private const RoomEntryKind Y = RoomEntryKind.Bytes;

    /// <summary>
    /// Room.Dispatch reads entries by position, so the order within a row has to agree with the
    /// indexes there: Chat is I, T, and its text is read at index 1.
    /// </summary>
    private static readonly Dictionary<string, Rule> RULES = new(StringComparer.Ordinal)
    {
        [MessageTypeNames.Chat] = new(Spectators: true, I, T),
        [MessageTypeNames.PrivateChat] = new(Spectators: true, I, I, T),
        [MessageTypeNames.Dice] = new(Spectators: true, I, I, I),
        [MessageTypeNames.DirectionalDice] = new(Spectators: true, I),
        [MessageTypeNames.DiceRolls] = new(Spectators: true),
        [MessageTypeNames.AlivePing] = new(Spectators: true),
        // A point carries floats and a wipe three ints, so the room checks the entries itself.
        [MessageTypeNames.Drawing] = new(Spectators: true, Kinds: null),
        [MessageTypeNames.GrantPermissionToPlay] = new(Spectators: false, I, I),
        [MessageTypeNames.KickUser] = new(Spectators: false, I),
        [MessageTypeNames.AddModel] = new(Spectators: false, Y, I, I, F, F, Y),
        [MessageTypeNames.ResizeBase] = new(Spectators: false, I, F, F, I, I, F, Y),
        [MessageTypeNames.AddNewModelToBase] = new(Spectators: false, I, Y, F, F, F),
        [MessageTypeNames.AddElementsList] = new(Spectators: false, Y),
        [MessageTypeNames.AddElementsListUndo] = new(Spectators: false, Y),
        [MessageTypeNames.MoveElements] = new(Spectators: false, I, Y, F, F),
        [MessageTypeNames.LinkModel] = new(Spectators: false, I, I, B),
        [MessageTypeNames.DeleteModels] = new(Spectators: false, Y),
        [MessageTypeNames.SetGround] = new(Spectators: false, I, I, I),
        [MessageTypeNames.LockMap] = new(Spectators: false, B),
        [MessageTypeNames.ChangeModelInfo] = new(Spectators: false, I, T),
        [MessageTypeNames.UpdateElements] = new(Spectators: false, Y),
        // Its entries are the senders' own business; the room only passes them on.
        [MessageTypeNames.GenericBroadcastExceptSender] = new(Spectators: false, Kinds: null),
    };

    /// <summary>The refusal of a message that no rule admits, or null when the message may go on to the room.</summary>
    public static string? Check(RoomMessage message, bool isSpectator)
    {
        if (!RULES.TryGetValue(message.Type, out var rule))
        {
            // A known name without a row is one that clients may not send, which earns a different
            // answer from a name that does not exist.
            return MessageTypeNames.All.Contains(message.Type)
                ? $"Only the room sends {message.Type}."
                : $"No message is called \"{Printable(message.Type)}\".";
        }
        if (isSpectator && !rule.Spectators)
        {
            return "A spectator may only chat, roll dice and draw.";
        }
        if (rule.Kinds is { } kinds && !Matches(message, kinds))
        {
            return $"{message.Type} takes {Describe(kinds)}.";
        }
        return null;
    }

    private static bool Matches(RoomMessage message, RoomEntryKind[] kinds)
    {
        // Comparing the counts first keeps the loop within the entries and refuses a surplus entry
        // as well as a missing one.
        if (message.Count != kinds.Length)
        {
            return false;
        }
        for (var i = 0; i < kinds.Length; i++)
        {
            if (message.Entries[i].Kind != kinds[i])
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// The enum names in lower case make the text, so the row for Chat reads "int, text entries".
    /// </summary>
    private static string Describe(RoomEntryKind[] kinds) =>
        kinds.Length == 0
            ? "no entries"
            : string.Join(", ", kinds.Select(k => k.ToString().ToLowerInvariant())) + " entries";

    /// <summary>
    /// The name comes from the client and goes into the refusal, so it is kept short and free of
    /// control characters: 50 characters become the first 40 and "...", and a tab or newline
    /// becomes '?'.
    /// </summary>
    private static string Printable(string text)
    {
        const int SHOWN_CHARACTERS = 40;
        var shown = text.Length > SHOWN_CHARACTERS ? text[..SHOWN_CHARACTERS] + "..." : text;
        return new string([.. shown.Select(c => char.IsControl(c) ? '?' : c)]);
    }

    /// <summary>
    /// With no kinds given, params makes an empty array, which demands a message without entries;
    /// only an explicit null switches the entry check off.
    /// </summary>
    private sealed record Rule(bool Spectators, params RoomEntryKind[]? Kinds);
}
