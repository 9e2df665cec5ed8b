using System.IO.Compression;
using System.Security.Cryptography;

namespace Vornhalix.Content.Builder.Output;

/// <summary>Packs named entries into a bundle: a zip that is the same byte for byte when its entries are.</summary>
internal static class BundleWriter
{
    private static readonly DateTimeOffset FIXED_TIME = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>Writes the bundle and answers its 128-bit hash in hexadecimal.</summary>
    public static string Write(string path, IReadOnlyList<(string Name, byte[] Data)> entries)
    {
        using var memory = new MemoryStream();
        using (var zip = new ZipArchive(memory, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, data) in entries)
            {
                // Pictures are compressed already; packing them again only costs time.
                var level = name.EndsWith(".png", StringComparison.Ordinal)
                    ? CompressionLevel.NoCompression
                    : CompressionLevel.Optimal;
                var entry = zip.CreateEntry(name, level);
                entry.LastWriteTime = FIXED_TIME;
                using var stream = entry.Open();
                stream.Write(data);
            }
        }
        var bytes = memory.ToArray();
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return Convert.ToHexStringLower(SHA256.HashData(bytes).AsSpan(0, 16));
    }
}
