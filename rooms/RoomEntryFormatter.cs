/*
 * Turns a RoomEntry into MessagePack and back. Serialize and Deserialize must agree on the order,
 * kind then value, and on the value's type for each kind, so a change to one needs the same change
 * in the other.
 */
using System.Buffers;
using MessagePack;
using MessagePack.Formatters;

namespace Vornhalix.Rooms;

/// <summary>Writes an entry as a two-item array of its kind and its value, so that every reader sees the sender's type.</summary>
public sealed class RoomEntryFormatter : IMessagePackFormatter<RoomEntry>
{
    public void Serialize(ref MessagePackWriter writer, RoomEntry value, MessagePackSerializerOptions options)
    {
        writer.WriteArrayHeader(2);
        // The kind goes first because Deserialize needs it to choose how to read the value:
        // Text("hi") travels as [3, "hi"].
        writer.Write((byte)value.Kind);
        switch (value.Kind)
        {
            case RoomEntryKind.Int:
                writer.Write(value.AsInt());
                break;
            case RoomEntryKind.Float:
                writer.Write(value.AsFloat());
                break;
            case RoomEntryKind.Bool:
                writer.Write(value.AsBool());
                break;
            case RoomEntryKind.Text:
                writer.Write(value.AsText());
                break;
            default:
                writer.Write(value.AsBytes());
                break;
        }
    }

    public RoomEntry Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.ReadArrayHeader() != 2)
        {
            throw new MessagePackSerializationException("An entry is an array of its kind and its value.");
        }
        var kind = reader.ReadByte();
        // Nil in place of a text or byte array becomes an empty one, and a kind above 4 is
        // refused. ToArray gives the entry its own copy, as the reader's bytes are a view of its
        // input.
        return kind switch
        {
            (byte)RoomEntryKind.Int => RoomEntry.Int(reader.ReadInt32()),
            (byte)RoomEntryKind.Float => RoomEntry.Float(reader.ReadSingle()),
            (byte)RoomEntryKind.Bool => RoomEntry.Bool(reader.ReadBoolean()),
            (byte)RoomEntryKind.Text => RoomEntry.Text(reader.ReadString() ?? string.Empty),
            (byte)RoomEntryKind.Bytes => RoomEntry.Bytes(reader.ReadBytes() is { } bytes ? bytes.ToArray() : []),
            _ => throw new MessagePackSerializationException($"Unknown entry kind {kind}."),
        };
    }
}
