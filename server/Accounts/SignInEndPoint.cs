/*
 * Checks a name and password digest and answers with the user record, whose hashedPassword field
 * carries a session token instead of a hash. Handle asks both failure limiters before it looks at
 * the account, counts a failure against name and address, and clears the name's count on success.
 * PasswordMatches can also write: the first use of a mailed password makes it the stored one.
 */
using Vornhalix.Common.WebApi;
using Vornhalix.Server.Security;
using Vornhalix.Server.WebApi;

namespace Vornhalix.Server.Accounts;

/// <summary>Signs a user in with name and password digest and issues the session token of the user record.</summary>
internal sealed class SignInEndPoint(AccountStore accounts, SignInLimits limits, TimeProvider clock) : IApiEndPoint
{
    private const int MAX_NAME_LENGTH = 64;

    public string Name => EndPoints.LoadUser;

    public object Handle(RequestFields fields, Caller caller, ApiRequestContext context)
    {
        var username = fields.Text("u", MAX_NAME_LENGTH);
        var digest = fields.Text("p", MAX_NAME_LENGTH);
        if (!PasswordDigest.IsWellFormed(digest))
        {
            throw ApiRefusal.BadRequest("The password must arrive as its digest.");
        }
        // Upper-casing gives all spellings of a name one counter: "Ann" and "ann" both become
        // "name:ANN".
        var nameKey = "name:" + username.ToUpperInvariant();
        var addressKey = "address:" + context.RemoteAddress;
        // While either key is blocked, even the right password is refused. A malformed digest was
        // turned away above and is not counted.
        if (limits.Failures.IsBlocked(nameKey) || limits.FailuresPerAddress.IsBlocked(addressKey))
        {
            throw ApiRefusal.TooManyAttempts();
        }
        var account = accounts.FindByName(username);
        if (account is null || !PasswordMatches(account, digest))
        {
            limits.Failures.TryAttempt(nameKey);
            limits.FailuresPerAddress.TryAttempt(addressKey);
            throw ApiRefusal.Unauthorized();
        }
        // The address keeps its count, so signing in to one account does not wipe out failures
        // made against others from the same address.
        limits.Failures.Reset(nameKey);
        return new UserDataModel
        {
            id = account.id,
            rank = account.rank,
            defaultArmyId = account.default_army_id,
            username = account.username,
            hashedPassword = accounts.IssueToken(account.id),
        };
    }

    // The old password works until a mailed one is first used; that use makes the mailed one the password.
    private bool PasswordMatches(AccountRecord account, string digest)
    {
        if (PasswordDigest.Matches(account.password_hash, digest))
        {
            return true;
        }
        // A mailed password needs both a hash and an expiry in Unix milliseconds. The comparison
        // is strict, so at the very millisecond of expiry it no longer works.
        var resetAlive =
            account.reset_hash is not null
            && account.reset_expires is { } expires
            && clock.GetUtcNow().ToUnixTimeMilliseconds() < expires;
        if (resetAlive && PasswordDigest.Matches(account.reset_hash, digest))
        {
            // The stored reset hash moves over as it is; the digest is not hashed again.
            accounts.ReplacePassword(account.id, account.reset_hash!);
            return true;
        }
        return false;
    }
}

/// <summary>The limiters of failed sign-ins, by user name and by address.</summary>
internal sealed class SignInLimits(TimeProvider clock)
{
    public const int MAX_FAILURES_PER_NAME = 5;
    public const int MAX_FAILURES_PER_ADDRESS = 30;
    public static readonly TimeSpan Window = TimeSpan.FromMinutes(15);

    /// <summary>
    /// The counts live in these two limiters, so sign-ins must share one SignInLimits object for
    /// failures to add up.
    /// </summary>
    public AttemptLimiter Failures { get; } = new(MAX_FAILURES_PER_NAME, Window, clock);
    public AttemptLimiter FailuresPerAddress { get; } = new(MAX_FAILURES_PER_ADDRESS, Window, clock);
}
