namespace Vornhalix.Data;

/// <summary>The one routine that both writes and reads a record type, field by field in a fixed order.</summary>
public abstract class BinaryDataParser<T>(BinaryDataConverterParser parser) : IBinaryDataParser
{
    /// <summary>The registry, used to write and read nested records and record lists.</summary>
    protected readonly BinaryDataConverterParser _parser = parser;

    /// <summary>Passes every field of the item through the converter and assigns the result back.</summary>
    public abstract void Parse(BinaryDataConverter c, T item);

    public Type GetBinaryType() => typeof(T);
}
