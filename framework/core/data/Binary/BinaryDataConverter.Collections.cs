/*
 * Passes arrays and lists of plain values through the converter as an element count followed by
 * the elements. The same call writes its argument while _isSerializing is set and otherwise reads
 * a new collection, so reader and writer must make matching calls in the same order. The public
 * methods supply an element size and a delegate; ArrayOf and ListOf run the loop, and
 * ReadPlainCount checks a count before memory is allocated for it.
 */
namespace Vornhalix.Data;

public sealed partial class BinaryDataConverter
{
    private const int FLOAT_BYTES = 4;
    private const int BOOL_BYTES = 1;
    /// <summary>
    /// A lower bound per string, enough to reject a count of 10 when 9 bytes remain; longer strings
    /// may still run out while being read.
    /// </summary>
    private const int MIN_STRING_BYTES = 1;

    public string[] GetArrayString(string[] values) => ArrayOf(values, MIN_STRING_BYTES, PassString);

    public List<string> GetListString(List<string> values) => ListOf(values, false, MIN_STRING_BYTES, PassString);

    public int[] GetArrayInt(int[] values) => ArrayOf(values, INT_BYTES, static (c, v) => c.GetInt(v));

    public List<int> GetListInt(List<int> values) => ListOf(values, false, INT_BYTES, static (c, v) => c.GetInt(v));

    public uint[] GetArrayUInt(uint[] values) => ArrayOf(values, INT_BYTES, static (c, v) => c.GetUInt(v));

    /// <summary>A null list writes the count 0.</summary>
    public List<uint> GetListUInt(List<uint>? values) => ListOf(values, true, INT_BYTES, static (c, v) => c.GetUInt(v));

    public float[] GetArrayFloat(float[] values) => ArrayOf(values, FLOAT_BYTES, static (c, v) => c.GetFloat(v));

    public List<float> GetListFloat(List<float> values) =>
        ListOf(values, false, FLOAT_BYTES, static (c, v) => c.GetFloat(v));

    public bool[] GetArrayBool(bool[] values) => ArrayOf(values, BOOL_BYTES, static (c, v) => c.GetBool(v));

    // Elements of a string collection read with "" given, so empty elements read as "".
    private static string PassString(BinaryDataConverter c, string? value) => c.GetString(value ?? "");

    /// <summary>
    /// Writing returns the given array itself and throws on null. Reading ignores values and passes
    /// default elements, which PassString turns into empty strings.
    /// </summary>
    private TItem[] ArrayOf<TItem>(TItem[]? values, int itemBytes, Func<BinaryDataConverter, TItem, TItem> pass)
    {
        if (_isSerializing)
        {
            ArgumentNullException.ThrowIfNull(values);
            Ensure(INT_BYTES + values.Length * itemBytes);
            GetInt(values.Length);
            foreach (var value in values)
            {
                pass(this, value);
            }
            return values;
        }
        var result = new TItem[ReadPlainCount(itemBytes)];
        for (var i = 0; i < result.Length; i++)
        {
            result[i] = pass(this, default!);
        }
        return result;
    }

    private List<TItem> ListOf<TItem>(
        List<TItem>? values,
        bool nullIsEmpty,
        int itemBytes,
        Func<BinaryDataConverter, TItem, TItem> pass
    )
    {
        if (_isSerializing)
        {
            // A null written this way reads back as an empty list, since the count 0 cannot tell
            // the two apart.
            if (values is null && nullIsEmpty)
            {
                GetInt(0);
                return [];
            }
            ArgumentNullException.ThrowIfNull(values);
            Ensure(INT_BYTES + values.Count * itemBytes);
            GetInt(values.Count);
            foreach (var value in values)
            {
                pass(this, value);
            }
            // A copy, unlike in ArrayOf, so changing the returned list leaves the caller's list as
            // it was.
            return [.. values];
        }
        var count = ReadPlainCount(itemBytes);
        var result = new List<TItem>(count);
        for (var i = 0; i < count; i++)
        {
            result.Add(pass(this, default!));
        }
        return result;
    }

    /// <summary>A count of plain values: a negative one means none; one that the bytes left cannot hold fails.</summary>
    private int ReadPlainCount(int itemBytes)
    {
        var count = GetInt(0);
        if (count < 0)
        {
            return 0;
        }
        CheckCount(count, itemBytes);
        return count;
    }

    private void CheckCount(int count, int itemBytes)
    {
        // The product must be a long: 1073741824 elements of 4 bytes make 4294967296, which would
        // wrap to 0 as an int and pass the check.
        if ((long)count * itemBytes > Remaining)
        {
            // The caller has just read the count, so it starts INT_BYTES before the current
            // position.
            throw new BinaryDataException(
                $"A count of {count} at offset {_position - INT_BYTES} needs more than the {Remaining} bytes left."
            );
        }
    }
}
