/*
 * Carries one value together with its type, so that one list can mix ints, floats, bools, texts
 * and byte arrays. The factories and implicit conversions set Kind and the field that goes with
 * it, and the As methods give the value back only when Kind agrees. Equality, hashing, weight and
 * printing branch on Kind as well, so a new kind means checking each of those switches.
 */
using System.Globalization;
using MessagePack;

namespace Vornhalix.Rooms;

/// <summary>One typed entry of a room message: an int, a float, a bool, a text or a byte array.</summary>
[MessagePackFormatter(typeof(RoomEntryFormatter))]
public readonly struct RoomEntry : IEquatable<RoomEntry>
{
    /// <summary>
    /// Holds an int as it is and a bool as 1 or 0, which lets Equals and GetHashCode treat both
    /// kinds in one arm.
    /// </summary>
    private readonly int _int;
    private readonly float _float;
    private readonly object? _reference;

    /// <summary>
    /// Private, so other code gets an entry from the factories or as default, which reads as Int 0
    /// because RoomEntryKind.Int is 0.
    /// </summary>
    private RoomEntry(RoomEntryKind kind, int intValue, float floatValue, object? reference)
    {
        Kind = kind;
        _int = intValue;
        _float = floatValue;
        _reference = reference;
    }

    public RoomEntryKind Kind { get; }

    public static RoomEntry Int(int value) => new(RoomEntryKind.Int, value, 0, null);

    public static RoomEntry Float(float value) => new(RoomEntryKind.Float, 0, value, null);

    public static RoomEntry Bool(bool value) => new(RoomEntryKind.Bool, value ? 1 : 0, 0, null);

    /// <summary>
    /// Null becomes the empty string, so the readers of _reference need no null check for this
    /// kind.
    /// </summary>
    public static RoomEntry Text(string value) => new(RoomEntryKind.Text, 0, 0, value ?? string.Empty);

    /// <summary>
    /// Null becomes an empty array. The array is kept, not copied, so a later change to it shows in
    /// the entry.
    /// </summary>
    public static RoomEntry Bytes(byte[] value) => new(RoomEntryKind.Bytes, 0, 0, value ?? []);

    public static implicit operator RoomEntry(int value) => Int(value);

    public static implicit operator RoomEntry(float value) => Float(value);

    public static implicit operator RoomEntry(bool value) => Bool(value);

    public static implicit operator RoomEntry(string value) => Text(value);

    public static implicit operator RoomEntry(byte[] value) => Bytes(value);

    /// <summary>
    /// Reads are strict and convert nothing: Int(1).AsFloat() throws "The entry is int, not float."
    /// </summary>
    public int AsInt() => Kind == RoomEntryKind.Int ? _int : throw Mismatch(RoomEntryKind.Int);

    public float AsFloat() => Kind == RoomEntryKind.Float ? _float : throw Mismatch(RoomEntryKind.Float);

    public bool AsBool() => Kind == RoomEntryKind.Bool ? _int != 0 : throw Mismatch(RoomEntryKind.Bool);

    public string AsText() => Kind == RoomEntryKind.Text ? (string)_reference! : throw Mismatch(RoomEntryKind.Text);

    public byte[] AsBytes() => Kind == RoomEntryKind.Bytes ? (byte[])_reference! : throw Mismatch(RoomEntryKind.Bytes);

    /// <summary>The bytes this entry costs in memory and on the wire, roughly; used for limits, not framing.</summary>
    public int Weight =>
        Kind switch
        {
            RoomEntryKind.Text => 8 + ((string)_reference!).Length * 3,
            RoomEntryKind.Bytes => 8 + ((byte[])_reference!).Length,
            _ => 8,
        };

    /// <summary>
    /// Kind is compared first, so Int(1) and Bool(true) differ although both hold 1 in _int, and
    /// the casts below meet the type they expect. NaN equals NaN here, and byte arrays are compared
    /// by content.
    /// </summary>
    public bool Equals(RoomEntry other) =>
        Kind == other.Kind
        && Kind switch
        {
            RoomEntryKind.Float => _float.Equals(other._float),
            RoomEntryKind.Text => string.Equals(
                (string)_reference!,
                (string)other._reference!,
                StringComparison.Ordinal
            ),
            RoomEntryKind.Bytes => ((byte[])_reference!).AsSpan().SequenceEqual((byte[])other._reference!),
            _ => _int == other._int,
        };

    public override bool Equals(object? obj) => obj is RoomEntry other && Equals(other);

    /// <summary>
    /// Bytes hash by length alone; equal arrays have equal lengths, so equal entries still hash
    /// alike.
    /// </summary>
    public override int GetHashCode() =>
        Kind switch
        {
            RoomEntryKind.Float => HashCode.Combine(Kind, _float),
            RoomEntryKind.Text => HashCode.Combine(Kind, (string)_reference!),
            RoomEntryKind.Bytes => HashCode.Combine(Kind, ((byte[])_reference!).Length),
            _ => HashCode.Combine(Kind, _int),
        };

    public static bool operator ==(RoomEntry left, RoomEntry right) => left.Equals(right);

    public static bool operator !=(RoomEntry left, RoomEntry right) => !left.Equals(right);

    public override string ToString() =>
        Kind switch
        {
            RoomEntryKind.Int => _int.ToString(CultureInfo.InvariantCulture),
            RoomEntryKind.Float => _float.ToString("R", CultureInfo.InvariantCulture),
            RoomEntryKind.Bool => _int != 0 ? "true" : "false",
            RoomEntryKind.Text => "\"" + (string)_reference! + "\"",
            _ => "bytes[" + ((byte[])_reference!).Length.ToString(CultureInfo.InvariantCulture) + "]",
        };

    private InvalidCastException Mismatch(RoomEntryKind wanted) =>
        new($"The entry is {Kind.ToString().ToLowerInvariant()}, not {wanted.ToString().ToLowerInvariant()}.");
}
