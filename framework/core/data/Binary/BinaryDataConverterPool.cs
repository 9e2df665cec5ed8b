using System.Collections.Concurrent;

namespace Vornhalix.Data;

/// <summary>Idle converters kept for reuse, so that a conversion reuses a converter and its write buffer.</summary>
public sealed class BinaryDataConverterPool
{
    private readonly ConcurrentBag<BinaryDataConverter> _items = [];

    public BinaryDataConverter Get(byte[]? bytes, int position) =>
        (_items.TryTake(out var converter) ? converter : new BinaryDataConverter()).Init(bytes, position);

    /// <summary>Reads only the bytes from <paramref name="position"/> up to <paramref name="end"/>.</summary>
    internal BinaryDataConverter Get(byte[] bytes, int position, int end) =>
        (_items.TryTake(out var converter) ? converter : new BinaryDataConverter()).Init(bytes, position, end);

    public void Release(BinaryDataConverter converter) => _items.Add(converter.Reset());
}
