using Vornhalix.Common;
using Vornhalix.Data;

namespace Vornhalix.Server.Tests.Rooms;

/// <summary>Writes and reads the room's binary records in tests.</summary>
internal sealed class BinaryRecords
{
    private readonly BinaryDataConverterParser _parser = BinaryDataConverterGeneratedParsers.CreateRegistry();

    public byte[] Write<T>(T record) => _parser.GetBinaryData(record);

    public T Read<T>(byte[] bytes)
        where T : new() => _parser.GetObject<T>(bytes);
}
