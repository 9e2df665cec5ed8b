namespace Vornhalix.Rooms;

/// <summary>The type of one entry of a room message; the number is the tag that travels with the entry.</summary>
public enum RoomEntryKind : byte
{
    Int = 0,
    Float = 1,
    Bool = 2,
    Text = 3,
    Bytes = 4,
}
