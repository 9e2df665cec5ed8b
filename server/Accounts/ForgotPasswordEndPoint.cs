using System.Security.Cryptography;
using Microsoft.Extensions.Logging;
using Vornhalix.Common.WebApi;
using Vornhalix.Server.Security;
using Vornhalix.Server.WebApi;

namespace Vornhalix.Server.Accounts;

/// <summary>Mails a new random password to an account's address; the answer is the same whether the address is known.</summary>
internal sealed class ForgotPasswordEndPoint(
    AccountStore accounts,
    ResetMailer mailer,
    TimeProvider clock,
    ILogger<ForgotPasswordEndPoint> log
) : IApiEndPoint
{
    public const int MAX_MAILS_PER_ADDRESS = 3;
    public const int MAX_REQUESTS_PER_SENDER = 10;
    public const int PASSWORD_LENGTH = 12;
    public static readonly TimeSpan MailWindow = TimeSpan.FromHours(1);
    public static readonly TimeSpan PasswordLifetime = TimeSpan.FromHours(1);

    // Letters and digits that cannot be mistaken for one another when typed from a mail.
    private const string ALPHABET = "abcdefghjkmnpqrstuvwxyzABCDEFGHJKLMNPQRSTUVWXYZ23456789";

    private readonly AttemptLimiter _perAddress = new(MAX_MAILS_PER_ADDRESS, MailWindow, clock);
    private readonly AttemptLimiter _perSender = new(MAX_REQUESTS_PER_SENDER, MailWindow, clock);

    public string Name => EndPoints.ForgotPassword;

    public object Handle(RequestFields fields, Caller caller, ApiRequestContext context)
    {
        var email = fields.Text("email", RegisterEndPoint.MAX_EMAIL_LENGTH).Trim();
        if (!RegisterEndPoint.IsEmail(email))
        {
            throw ApiRefusal.BadRequest("The e-mail address is not one.");
        }
        if (!_perSender.TryAttempt(context.RemoteAddress) || !_perAddress.TryAttempt(email.ToUpperInvariant()))
        {
            throw ApiRefusal.TooManyAttempts();
        }
        // Everything after this runs once the answer is on its way, so that the answer takes as long, and reads
        // alike, whether or not the address is known.
        _ = Task.Run(() => Reset(email));
        return new Dictionary<string, string> { ["status"] = "requested" };
    }

    private async Task Reset(string email)
    {
        try
        {
            var account = accounts.FindByEmail(email);
            if (account is null || account.password_hash is null)
            {
                return;
            }
            if (!mailer.CanSend)
            {
                log.LogWarning("[Mail] A password reset was asked for, but no mail could be sent: SMTP is not set up.");
                return;
            }
            var password = RandomNumberGenerator.GetString(ALPHABET, PASSWORD_LENGTH);
            var digest = Convert.ToHexStringLower(MD5.HashData(System.Text.Encoding.UTF8.GetBytes(password)));
            accounts.SetPendingReset(account.id, PasswordDigest.Hash(digest), clock.GetUtcNow() + PasswordLifetime);
            await mailer.Send(account.email!, account.username, password, PasswordLifetime);
        }
        catch (Exception e)
        {
            log.LogError("[Mail] A password reset failed: {Reason}", e.GetType().Name + ": " + e.Message);
        }
    }
}
