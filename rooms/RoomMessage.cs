/*
 * Pairs a type name with a list of entries and reads them by position. The typed getters go
 * through Entry, which checks the index, and then through the entry's As method, which checks the
 * kind.
 */
namespace Vornhalix.Rooms;

/// <summary>A room message: its type name and its ordered, typed entries.</summary>
public sealed class RoomMessage
{
    public RoomMessage(string type, IReadOnlyList<RoomEntry> entries)
    {
        ArgumentNullException.ThrowIfNull(type);
        ArgumentNullException.ThrowIfNull(entries);
        Type = type;
        // The list is kept, not copied, so it must stay unchanged while the message waits in a
        // send queue.
        Entries = entries;
    }

    public string Type { get; }

    public IReadOnlyList<RoomEntry> Entries { get; }

    public int Count => Entries.Count;

    public static RoomMessage Create(string type, params RoomEntry[] entries) => new(type, entries);

    public int GetInt(int index) => Entry(index).AsInt();

    public float GetFloat(int index) => Entry(index).AsFloat();

    public bool GetBool(int index) => Entry(index).AsBool();

    public string GetText(int index) => Entry(index).AsText();

    public byte[] GetBytes(int index) => Entry(index).AsBytes();

    /// <summary>The message's size for limits: its type and the weight of each entry.</summary>
    public int Weight
    {
        get
        {
            // "Chat" with Int(5) and Text("abc") weighs 16 + 12 + 8 + 17 = 53.
            var weight = 16 + Type.Length * 3;
            foreach (var entry in Entries)
            {
                weight += entry.Weight;
            }
            return weight;
        }
    }

    public override string ToString() => Type + " [" + string.Join(", ", Entries) + "]";

    /// <summary>
    /// The cast to uint turns a negative index into a huge one, so one comparison covers both ends.
    /// </summary>
    private RoomEntry Entry(int index) =>
        (uint)index < (uint)Entries.Count
            ? Entries[index]
            : throw new IndexOutOfRangeException($"{Type} has {Entries.Count} entries, not {index + 1}.");
}
