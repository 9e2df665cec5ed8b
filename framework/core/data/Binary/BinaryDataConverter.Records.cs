/*
 * Writes and reads records inside records, alone or in arrays and lists. Each nested record runs
 * through the parser registry on a second pooled converter, so this converter's own position moves
 * only by the prefix and the bytes copied in or skipped. A negative count, or a length that is
 * negative or overruns the bytes left, raises BinaryDataException before a record or collection is
 * created from it.
 */
namespace Vornhalix.Data;

public sealed partial class BinaryDataConverter
{
    /// <summary>A nested record: its byte length, then its bytes. It is read into a new T.</summary>
    public T GetT<T>(BinaryDataConverterParser parser, T value)
        where T : new()
    {
        ArgumentNullException.ThrowIfNull(parser);
        if (_isSerializing)
        {
            WriteNested(parser, value);
            return value;
        }
        var length = GetInt(0);
        if (length < 0 || length > Remaining)
        {
            throw new BinaryDataException(
                $"A nested record at offset {_position - INT_BYTES} claims {length} bytes, but {Remaining} are left."
            );
        }
        var item = new T();
        parser.ParseSlice(item, _bytes, _position, _position + length);
        // The prefix, not the nested parse, tells where the next field starts.
        _position += length;
        return item;
    }

    /// <summary>
    /// Writing needs a non-null array and returns that same instance, whereas GetListT accepts null
    /// and returns a new list.
    /// </summary>
    public T[] GetArrayT<T>(BinaryDataConverterParser parser, T[] values)
        where T : new()
    {
        if (_isSerializing)
        {
            ArgumentNullException.ThrowIfNull(values);
            GetInt(values.Length);
            WriteRecords(parser, values);
            return values;
        }
        var result = new T[ReadRecordCount()];
        for (var i = 0; i < result.Length; i++)
        {
            result[i] = GetT(parser, default(T)!);
        }
        return result;
    }

    /// <summary>A null list writes the count 0.</summary>
    public List<T> GetListT<T>(BinaryDataConverterParser parser, List<T>? values)
        where T : new()
    {
        if (_isSerializing)
        {
            values ??= [];
            GetInt(values.Count);
            WriteRecords(parser, values);
            return [.. values];
        }
        var count = ReadRecordCount();
        var result = new List<T>(count);
        for (var i = 0; i < count; i++)
        {
            result.Add(GetT(parser, default(T)!));
        }
        return result;
    }

    private void WriteRecords<T>(BinaryDataConverterParser parser, IReadOnlyList<T> values)
        where T : new()
    {
        if (values.Count == 0)
        {
            return;
        }
        // The span measured from here includes the length prefix: a first record of 20 bytes takes
        // 24, so a list of 5 asks for 96 more.
        var start = _position;
        WriteNested(parser, values[0]);
        // Records of one list are mostly alike in size, so the first one sizes the buffer for the rest.
        Ensure((_position - start) * (values.Count - 1));
        for (var i = 1; i < values.Count; i++)
        {
            WriteNested(parser, values[i]);
        }
    }

    private void WriteNested<T>(BinaryDataConverterParser parser, T value)
    {
        // A null record has no encoding and throws before its prefix is written; records written
        // earlier stay in the buffer.
        ArgumentNullException.ThrowIfNull(value);
        var nested = parser.Binary_Class_Generic(value, null, 0);
        try
        {
            // This span points into the nested converter's buffer, so it must be copied before
            // Release returns that converter to the pool for reuse.
            var written = nested.Written;
            GetInt(written.Length);
            written.CopyTo(Reserve(written.Length));
        }
        finally
        {
            parser.Release(nested);
        }
    }

    private int ReadRecordCount()
    {
        var count = GetInt(0);
        if (count < 0)
        {
            throw new BinaryDataException($"A record list at offset {_position - INT_BYTES} has the count {count}.");
        }
        // Even an empty record takes its 4-byte prefix, so that is the least each counted record
        // needs.
        CheckCount(count, INT_BYTES);
        return count;
    }
}
