using Microsoft.AspNetCore.Identity;

namespace Vornhalix.Server.Accounts;

/// <summary>Checks the password digest the game sends and hashes it with salt and many rounds for storage.</summary>
internal static class PasswordDigest
{
    private const int DIGEST_LENGTH = 32;

    private static readonly PasswordHasher<AccountRecord> Hasher = new();

    private static readonly AccountRecord Nobody = new();

    // Checked against when no account matches, so that a sign-in takes as long for an unknown name.
    private static readonly string DecoyHash = Hasher.HashPassword(Nobody, new string('0', DIGEST_LENGTH));

    public static bool IsWellFormed(string digest) =>
        digest.Length == DIGEST_LENGTH && digest.All(c => char.IsAsciiDigit(c) || c is >= 'a' and <= 'f');

    public static string Hash(string digest) => Hasher.HashPassword(Nobody, digest);

    public static bool Matches(string? storedHash, string digest)
    {
        if (storedHash is null)
        {
            Hasher.VerifyHashedPassword(Nobody, DecoyHash, digest);
            return false;
        }
        return Hasher.VerifyHashedPassword(Nobody, storedHash, digest) != PasswordVerificationResult.Failed;
    }
}
