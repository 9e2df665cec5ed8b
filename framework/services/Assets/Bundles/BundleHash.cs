using System.Security.Cryptography;

namespace Vornhalix.Framework.Assets;

/// <summary>The 128-bit hash that names a bundle's exact bytes: the first half of their SHA-256, in hexadecimal.</summary>
public static class BundleHash
{
    /// <summary>The number of hexadecimal digits of a hash.</summary>
    public const int HEX_DIGITS = 32;

    /// <summary>The hash of the bytes, lower-case.</summary>
    public static string Of(ReadOnlySpan<byte> bytes) =>
        Convert.ToHexStringLower(SHA256.HashData(bytes)[..(HEX_DIGITS / 2)]);

    /// <summary>True for a hash that names no content: missing, malformed or all zeros.</summary>
    public static bool IsEmpty(string? hash) =>
        hash is null || hash.Length != HEX_DIGITS || !hash.All(char.IsAsciiHexDigit) || hash.All(c => c == '0');

    /// <summary>True when the bytes have the given hash, ignoring case.</summary>
    public static bool Matches(ReadOnlySpan<byte> bytes, string hash) =>
        string.Equals(Of(bytes), hash, StringComparison.OrdinalIgnoreCase);
}
