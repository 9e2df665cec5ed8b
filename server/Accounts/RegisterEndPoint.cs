/*
 * Turns a registration request into an account. Handle first checks the form of the digest and the
 * address and refuses bad ones by throwing ApiRefusal; then it hashes the digest and lets the
 * account store decide whether name and address are free. A taken name or address is an ordinary
 * return value with an "error_code" entry, not an exception.
 */
using Vornhalix.Common.WebApi;
using Vornhalix.Server.WebApi;

namespace Vornhalix.Server.Accounts;

/// <summary>Creates an account; a name or address already taken is answered with the game's error codes.</summary>
internal sealed class RegisterEndPoint(AccountStore accounts) : IApiEndPoint
{
    public const int MAX_EMAIL_LENGTH = 254;
    private const int MAX_DIGEST_TEXT_LENGTH = 64;

    public string Name => EndPoints.RegisterEndPoint;

    public object Handle(RequestFields fields, Caller caller, ApiRequestContext context)
    {
        var username = fields.Name("username", AccountVerifier.MAX_USERNAME_LENGTH);
        var digest = fields.Text("password", MAX_DIGEST_TEXT_LENGTH);
        var email = fields.Text("email", MAX_EMAIL_LENGTH).Trim();
        // The digest must be exactly 32 lower-case hex digits, so one written in upper case is
        // refused as well.
        if (!PasswordDigest.IsWellFormed(digest))
        {
            throw ApiRefusal.BadRequest("The password must arrive as its digest.");
        }
        if (!IsEmail(email))
        {
            throw ApiRefusal.BadRequest("The e-mail address is not one.");
        }
        // The game shows these two codes to the player, and it reads the answer only with a success status.
        if (ReservedIds.IsReservedName(username))
        {
            return ErrorCode("username_already_used");
        }
        return accounts.Create(username, email, PasswordDigest.Hash(digest)) switch
        {
            RegistrationResult.UsernameTaken => ErrorCode("username_already_used"),
            RegistrationResult.EmailTaken => ErrorCode("email_already_used"),
            _ => new Dictionary<string, string> { ["status"] = "registered" },
        };
    }

    public static bool IsEmail(string email)
    {
        var at = email.IndexOf('@', StringComparison.Ordinal);
        return at > 0
            && at == email.LastIndexOf('@')
            && email.IndexOf('.', at) > at + 1
            && !email.EndsWith('.')
            && !email.Any(c => char.IsControl(c) || char.IsWhiteSpace(c));
    }

    private static Dictionary<string, string> ErrorCode(string code) => new() { ["error_code"] = code };
}
