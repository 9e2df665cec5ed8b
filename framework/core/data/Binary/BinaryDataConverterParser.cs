using System.Diagnostics.CodeAnalysis;

namespace Vornhalix.Data;

/// <summary>The registry of record parsers, one per record type, with the pool of converters they run on.</summary>
public sealed class BinaryDataConverterParser
{
    private readonly Dictionary<Type, IBinaryDataParser> _parsers = [];
    private readonly BinaryDataConverterPool _pool = new();

    /// <summary>Registers the parser of T; a second one for the same T fails.</summary>
    public void Add<T>(IBinaryDataParser parser)
    {
        if (parser is not BinaryDataParser<T>)
        {
            throw new ArgumentException(
                $"{parser.GetType().Name} does not parse {typeof(T).Name}, so it cannot be its parser.",
                nameof(parser)
            );
        }
        _parsers.Add(typeof(T), parser);
    }

    /// <summary>
    /// Runs the parser of the static type T over the item on a pooled converter and returns the converter, which
    /// the caller releases once it has copied what was written. Null bytes write; other bytes are read.
    /// </summary>
    public BinaryDataConverter Binary_Class_Generic<T>(T item, byte[]? bytes, int position)
    {
        var converter = _pool.Get(bytes, position);
        try
        {
            Run(converter, item);
        }
        catch
        {
            Release(converter);
            throw;
        }
        return converter;
    }

    public void Release(BinaryDataConverter converter) => _pool.Release(converter);

    /// <summary>The record's bytes, with no length in front.</summary>
    public byte[] GetBinaryData<T>(T obj)
    {
        var converter = Binary_Class_Generic(obj, null, 0);
        try
        {
            return converter.ToArray();
        }
        finally
        {
            Release(converter);
        }
    }

    /// <summary>A new record read from the start of the bytes.</summary>
    /// <exception cref="BinaryDataException">The bytes do not hold a whole record.</exception>
    public T GetObject<T>(byte[] data)
        where T : new()
    {
        var item = new T();
        SetObject(item, data);
        return item;
    }

    /// <summary>
    /// Reads the bytes into an existing record; string fields that arrive empty keep their values. After a
    /// failure the record is partly overwritten and must be dropped.
    /// </summary>
    public void SetObject<T>(T t, byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        ParseSlice(t, data, 0, data.Length);
    }

    /// <summary>Reads a record from bytes that came from outside, refusing malformed ones.</summary>
    public bool TryGetObject<T>(byte[]? data, [NotNullWhen(true)] out T? result)
        where T : new()
    {
        result = default;
        if (data is null)
        {
            return false;
        }
        try
        {
            result = GetObject<T>(data)!;
            return true;
        }
        catch (BinaryDataException)
        {
            return false;
        }
    }

    internal void ParseSlice<T>(T item, byte[] bytes, int position, int end)
    {
        var converter = _pool.Get(bytes, position, end);
        try
        {
            Run(converter, item);
        }
        finally
        {
            Release(converter);
        }
    }

    private void Run<T>(BinaryDataConverter converter, T item)
    {
        if (!_parsers.TryGetValue(typeof(T), out var parser))
        {
            throw new KeyNotFoundException($"No binary parser is registered for {typeof(T).Name}.");
        }
        ((BinaryDataParser<T>)parser).Parse(converter, item);
    }
}
