using System.Buffers.Binary;

namespace Vornhalix.Data;

/// <summary>
/// Writes a record's fields into bytes or reads them back, through one routine per record that runs both ways.
/// </summary>
/// <remarks>
/// In write mode every call appends its value and returns it; in read mode it returns the next stored value.
/// Every read is checked against the bytes left, so bytes from outside can only end in a
/// <see cref="BinaryDataException"/>, never in an allocation larger than what they hold.
/// </remarks>
public sealed partial class BinaryDataConverter
{
    /// <summary>Bytes of the converter's own write buffer, and the slack added whenever a buffer grows.</summary>
    public const int INCREMENTAL_BYTES = 64;

    private const int INT_BYTES = 4;
    private const int LONG_BYTES = 8;

    private bool _isSerializing;
    private byte[] _bytes = [];
    private byte[]? _originalReferenceBytes;
    private int _position;

    // Reads stop here: a nested record sees only the bytes its length prefix gives it.
    private int _end;

    /// <summary>True while writing, false while reading.</summary>
    public bool IsSerializing => _isSerializing;

    /// <summary>The next byte to write or read.</summary>
    public int Position => _position;

    /// <summary>Null bytes start a write into the converter's own buffer; other bytes are read from the position.</summary>
    public BinaryDataConverter Init(byte[]? bytes, int position)
    {
        if (bytes is not null)
        {
            return Init(bytes, position, bytes.Length);
        }
        _isSerializing = true;
        _bytes = _originalReferenceBytes ??= new byte[INCREMENTAL_BYTES];
        _position = 0;
        _end = 0;
        return this;
    }

    internal BinaryDataConverter Init(byte[] bytes, int position, int end)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        ArgumentOutOfRangeException.ThrowIfNegative(position);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(end, bytes.Length);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(position, end);
        _isSerializing = false;
        _bytes = bytes;
        _position = position;
        _end = end;
        return this;
    }

    /// <summary>The bytes written so far; valid until the converter is used again.</summary>
    public ReadOnlySpan<byte> Written => _isSerializing ? _bytes.AsSpan(0, _position) : [];

    /// <summary>A new array holding exactly the bytes written.</summary>
    public byte[] ToArray() => Written.ToArray();

    internal BinaryDataConverter Reset()
    {
        // Drops the bytes it read and any grown buffer; only the converter's own buffer stays.
        _bytes = [];
        _position = 0;
        _end = 0;
        return this;
    }

    private int Remaining => _end - _position;

    public byte GetByte(byte value)
    {
        if (_isSerializing)
        {
            Reserve(1)[0] = value;
            return value;
        }
        return Take(1)[0];
    }

    /// <summary>One byte: the low 8 bits of the value, which is what the caller gets back.</summary>
    public int GetTinyInt(int value) => GetByte(unchecked((byte)value));

    /// <summary>One byte: the low 8 bits of the value, which is what the caller gets back.</summary>
    public uint GetTinyUint(uint value) => GetByte(unchecked((byte)value));

    public bool GetBool(bool value) => GetByte(value ? (byte)1 : (byte)0) != 0;

    public int GetInt(int value)
    {
        if (_isSerializing)
        {
            BinaryPrimitives.WriteInt32LittleEndian(Reserve(INT_BYTES), value);
            return value;
        }
        return BinaryPrimitives.ReadInt32LittleEndian(Take(INT_BYTES));
    }

    public uint GetUInt(uint value)
    {
        if (_isSerializing)
        {
            BinaryPrimitives.WriteUInt32LittleEndian(Reserve(INT_BYTES), value);
            return value;
        }
        return BinaryPrimitives.ReadUInt32LittleEndian(Take(INT_BYTES));
    }

    public long GetLong(long value)
    {
        if (_isSerializing)
        {
            BinaryPrimitives.WriteInt64LittleEndian(Reserve(LONG_BYTES), value);
            return value;
        }
        return BinaryPrimitives.ReadInt64LittleEndian(Take(LONG_BYTES));
    }

    public float GetFloat(float value)
    {
        if (_isSerializing)
        {
            BinaryPrimitives.WriteSingleLittleEndian(Reserve(INT_BYTES), value);
            return value;
        }
        return BinaryPrimitives.ReadSingleLittleEndian(Take(INT_BYTES));
    }

    /// <summary>Makes room for n more bytes, growing the buffer by the need plus the slack.</summary>
    private void Ensure(int count)
    {
        var needed = _position + count;
        if (needed <= _bytes.Length)
        {
            return;
        }
        // Doubling keeps a large write linear; growing by a fixed step would copy the whole buffer every few records.
        var grown = new byte[Math.Max(needed + INCREMENTAL_BYTES, (int)Math.Min(Array.MaxLength, 2L * _bytes.Length))];
        _bytes.AsSpan(0, _position).CopyTo(grown);
        _bytes = grown;
    }

    private Span<byte> Reserve(int count)
    {
        Ensure(count);
        var span = _bytes.AsSpan(_position, count);
        _position += count;
        return span;
    }

    private ReadOnlySpan<byte> Take(int count)
    {
        if (count > Remaining)
        {
            throw new BinaryDataException(
                $"The record needs {count} more bytes at offset {_position}, but only {Remaining} are left."
            );
        }
        var span = _bytes.AsSpan(_position, count);
        _position += count;
        return span;
    }
}
