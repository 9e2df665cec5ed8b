/*
 * Turns an id and a secret into a VerifiedPlayer, or null when anything fails, without saying
 * what. Verify serves accounts by session token and VerifyGuest serves guests by device secret;
 * both do their cheap checks before they touch the store.
 */
using Vornhalix.Common;
using Vornhalix.Server.WebApi;

namespace Vornhalix.Server.Accounts;

/// <summary>Checks session tokens and guest secrets against the account store.</summary>
internal sealed class AccountVerifier(AccountStore accounts) : IAccountVerifier
{
    public const int MIN_SECRET_LENGTH = 16;
    public const int MAX_SECRET_LENGTH = 128;
    public const int MAX_USERNAME_LENGTH = 32;

    public VerifiedPlayer? Verify(int userId, string? token)
    {
        // The starter accounts and the guest range never sign in, whatever is sent.
        if (
            userId < Storage.Migrations.FIRST_USER_ACCOUNT_ID
            || ReservedIds.IsGuest(userId)
            || string.IsNullOrEmpty(token)
        )
        {
            return null;
        }
        // The length limit comes first, so an overlong token is neither hashed nor looked up.
        if (token.Length > MAX_SECRET_LENGTH || !accounts.HasToken(userId, token))
        {
            return null;
        }
        var account = accounts.FindById(userId);
        return account is null ? null : new VerifiedPlayer(account.id, account.username, account.rank);
    }

    public VerifiedPlayer? VerifyGuest(int guestId, string? deviceSecret, string? username)
    {
        // These checks must precede ClaimGuest, which writes a row on an id's first use; a bad
        // name or secret would otherwise claim the id.
        if (
            !ReservedIds.IsGuest(guestId)
            || deviceSecret is null
            || deviceSecret.Length is < MIN_SECRET_LENGTH or > MAX_SECRET_LENGTH
            || !IsGuestName(username)
        )
        {
            return null;
        }
        return accounts.ClaimGuest(guestId, deviceSecret)
            ? new VerifiedPlayer(guestId, username!.Trim(), (int)PlayerRank.Guest)
            : null;
    }

    /// <summary>
    /// Length is counted after trimming, but control characters are sought in the whole text, so
    /// "Bo" with a trailing line break is refused.
    /// </summary>
    public static bool IsGuestName(string? username) =>
        username is not null
        && username.Trim().Length is > 0 and <= MAX_USERNAME_LENGTH
        && !username.Any(char.IsControl)
        && !ReservedIds.IsReservedName(username);
}
