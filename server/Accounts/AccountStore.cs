/*
 * Keeps accounts in the users table, sessions in tokens and device secrets in guests, through
 * Dapper. Plain reads and single updates open a connection of their own, while work of several
 * steps runs in one transaction, so that it takes effect as a whole or not at all. Session tokens
 * and guest secrets are stored only as hashes, so a check hashes what it is given and compares
 * that. Passwords arrive already hashed by the caller. Times for tokens, guests and resets are
 * Unix milliseconds.
 */
using Dapper;
using Vornhalix.Common;
using Vornhalix.Server.Storage;
using Vornhalix.Server.WebApi;

namespace Vornhalix.Server.Accounts;

/// <summary>Reads and writes accounts, their session tokens and the device secrets of guests.</summary>
internal sealed class AccountStore(Database database, TimeProvider clock)
{
    // A user signing in on many devices keeps this many sessions; the oldest ends first.
    private const int MAX_TOKENS_PER_ACCOUNT = 20;

    /// <summary>
    /// Dapper fills AccountRecord by matching these names to its properties, so a new property
    /// needs its column here too, or it keeps its default. The three Find methods share the list,
    /// and the values they search for are passed as parameters.
    /// </summary>
    private const string COLUMNS =
        "id, username, email, password_hash, rank, default_army_id, reset_hash, reset_expires";

    /// <summary>
    /// Gives null when no account matches. QuerySingleOrDefault throws if two rows match, so the
    /// lookup relies on names being unique, which Create checks before it inserts; the same goes
    /// for FindByEmail.
    /// </summary>
    public AccountRecord? FindByName(string username)
    {
        using var connection = database.Open();
        return connection.QuerySingleOrDefault<AccountRecord>(
            $"SELECT {COLUMNS} FROM users WHERE username = @username",
            new { username }
        );
    }

    public AccountRecord? FindByEmail(string email)
    {
        using var connection = database.Open();
        return connection.QuerySingleOrDefault<AccountRecord>(
            $"SELECT {COLUMNS} FROM users WHERE email = @email",
            new { email }
        );
    }

    public AccountRecord? FindById(int id)
    {
        using var connection = database.Open();
        return connection.QuerySingleOrDefault<AccountRecord>(
            $"SELECT {COLUMNS} FROM users WHERE id = @id",
            new { id }
        );
    }

    /// <summary>Creates an account; fails with the field already taken by another one.</summary>
    public RegistrationResult Create(string username, string email, string passwordHash) =>
        database.InTransaction(
            (connection, transaction) =>
            {
                // Both checks use the transaction of the insert below, so that they and the insert
                // form one unit. The name is checked first, so a request with both name and e-mail
                // taken is answered with UsernameTaken.
                if (
                    connection.ExecuteScalar<int>(
                        "SELECT COUNT(*) FROM users WHERE username = @username",
                        new { username },
                        transaction
                    ) > 0
                )
                {
                    return RegistrationResult.UsernameTaken;
                }
                if (
                    connection.ExecuteScalar<int>(
                        "SELECT COUNT(*) FROM users WHERE email = @email",
                        new { email },
                        transaction
                    ) > 0
                )
                {
                    return RegistrationResult.EmailTaken;
                }
                // A new account starts with the Registered rank and the starter army; the reset
                // columns are left out, as no reset is pending.
                connection.Execute(
                    """
                    INSERT INTO users(username, email, password_hash, rank, default_army_id, created)
                    VALUES (@username, @email, @passwordHash, @rank, @army, @created)
                    """,
                    new
                    {
                        username,
                        email,
                        passwordHash,
                        rank = (int)PlayerRank.Registered,
                        army = ReservedIds.STARTER_ARMY_ID,
                        created = ApiDates.Now(clock),
                    },
                    transaction
                );
                return RegistrationResult.Created;
            }
        );

    /// <summary>
    /// Returns the plain token, which can't be read back later because only its hash is stored. The
    /// new row goes in before the trimming, so it counts towards the limit: with 20 sessions
    /// present, the insert makes 21 and the delete removes the oldest. Rows created in the same
    /// millisecond are ordered by rowid, so the later insert counts as newer.
    /// </summary>
    public string IssueToken(int userId)
    {
        var token = SessionTokens.NewToken();
        database.InTransaction(
            (connection, transaction) =>
                connection.Execute(
                    """
                    INSERT INTO tokens(token_hash, user_id, created) VALUES (@hash, @userId, @now);
                    DELETE FROM tokens WHERE user_id = @userId AND token_hash NOT IN
                        (SELECT token_hash FROM tokens WHERE user_id = @userId ORDER BY created DESC, rowid DESC LIMIT @max);
                    """,
                    new
                    {
                        hash = SessionTokens.Hash(token),
                        userId,
                        now = clock.GetUtcNow().ToUnixTimeMilliseconds(),
                        max = MAX_TOKENS_PER_ACCOUNT,
                    },
                    transaction
                )
        );
        return token;
    }

    /// <summary>
    /// The hash and the user must match in the same row, so a token issued to one account does not
    /// open another. A session ends when its row is deleted, as IssueToken and ReplacePassword do.
    /// </summary>
    public bool HasToken(int userId, string token)
    {
        using var connection = database.Open();
        return connection.ExecuteScalar<int>(
                "SELECT COUNT(*) FROM tokens WHERE token_hash = @hash AND user_id = @userId",
                new { hash = SessionTokens.Hash(token), userId }
            ) > 0;
    }

    /// <summary>Puts a new password in place; every session of the old one ends.</summary>
    public void ReplacePassword(int userId, string passwordHash) =>
        database.InTransaction(
            (connection, transaction) =>
                connection.Execute(
                    """
                    UPDATE users SET password_hash = @passwordHash, reset_hash = NULL, reset_expires = NULL WHERE id = @userId;
                    DELETE FROM tokens WHERE user_id = @userId;
                    """,
                    new { userId, passwordHash },
                    transaction
                )
        );

    /// <summary>
    /// Stores the new hash beside the current one: password_hash and the sessions stay as they are
    /// until ReplacePassword runs, which also clears both reset columns. A second request
    /// overwrites the first, so one reset at most is pending for an account.
    /// </summary>
    public void SetPendingReset(int userId, string passwordHash, DateTimeOffset expires)
    {
        using var connection = database.Open();
        connection.Execute(
            "UPDATE users SET reset_hash = @passwordHash, reset_expires = @expires WHERE id = @userId",
            new
            {
                userId,
                passwordHash,
                expires = expires.ToUnixTimeMilliseconds(),
            }
        );
    }

    /// <summary>
    /// An unknown user id matches no row, so the call then changes nothing and raises no error.
    /// </summary>
    public void SetDefaultArmy(int userId, int armyId)
    {
        using var connection = database.Open();
        connection.Execute("UPDATE users SET default_army_id = @armyId WHERE id = @userId", new { userId, armyId });
    }

    /// <summary>Ties a guest id to its device secret on first use; afterwards only that secret opens it.</summary>
    public bool ClaimGuest(int guestId, string secret)
    {
        var hash = SessionTokens.Hash(secret);
        return database.InTransaction(
            (connection, transaction) =>
            {
                var stored = connection.ExecuteScalar<string?>(
                    "SELECT secret_hash FROM guests WHERE id = @guestId",
                    new { guestId },
                    transaction
                );
                // Null means that the id has no row yet, so this caller's secret becomes the one
                // that later calls are compared with. The lookup and the insert share a
                // transaction, so the claim is one unit.
                if (stored is null)
                {
                    connection.Execute(
                        "INSERT INTO guests(id, secret_hash, created) VALUES (@guestId, @hash, @now)",
                        new
                        {
                            guestId,
                            hash,
                            now = clock.GetUtcNow().ToUnixTimeMilliseconds(),
                        },
                        transaction
                    );
                    return true;
                }
                // Compares in a time that does not depend on where the hashes first differ, unlike
                // an ordinary string comparison, which may stop at the first difference.
                return System.Security.Cryptography.CryptographicOperations.FixedTimeEquals(
                    System.Text.Encoding.ASCII.GetBytes(stored),
                    System.Text.Encoding.ASCII.GetBytes(hash)
                );
            }
        );
    }
}

/// <summary>How a registration ended.</summary>
internal enum RegistrationResult
{
    Created,
    UsernameTaken,
    EmailTaken,
}
