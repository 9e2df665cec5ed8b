using System.Security.Cryptography;

namespace Vornhalix.Server.Accounts;

/// <summary>Makes the random tokens that signed-in clients send back, and the hashes under which they are stored.</summary>
internal static class SessionTokens
{
    private const int TOKEN_BYTES = 32;

    public static string NewToken() => Convert.ToBase64String(RandomNumberGenerator.GetBytes(TOKEN_BYTES));

    public static string Hash(string token) =>
        Convert.ToHexStringLower(SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(token)));
}
