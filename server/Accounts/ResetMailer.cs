/*
 * Mails a new password to a player over SMTP. Send opens a connection for each mail, signs in if a
 * user name is set, sends what Compose builds and disconnects. Exceptions from these steps end in
 * the log, so awaiting Send does not tell a caller whether the mail went out. Send does not look
 * at CanSend itself; a caller that must know beforehand whether a host is set has to ask it first.
 */
using MailKit.Net.Smtp;
using MailKit.Security;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Options;
using MimeKit;

namespace Vornhalix.Server.Accounts;

/// <summary>Sends the mail that carries a new password.</summary>
internal sealed class ResetMailer(IOptions<SmtpSettings> options, ILogger<ResetMailer> log)
{
    public bool CanSend => options.Value.IsConfigured;

    public async Task Send(string address, string username, string password, TimeSpan validFor)
    {
        try
        {
            var settings = options.Value;
            using var client = new SmtpClient();
            await client.ConnectAsync(settings.Host!, settings.Port, SecurityOption(settings.Security));
            // Without a user name the sign-in step is skipped, for servers that take mail without
            // one.
            if (!string.IsNullOrEmpty(settings.UserName))
            {
                await client.AuthenticateAsync(settings.UserName, settings.Password ?? "");
            }
            await client.SendAsync(Compose(settings.From, address, username, password, validFor));
            await client.DisconnectAsync(quit: true);
        }
        // The mail goes out after the request was answered, so a failure has nobody to reach but the log.
        catch (Exception e)
        {
            log.LogWarning("[Mail] The reset mail could not be sent: {Reason}", e.GetType().Name + ": " + e.Message);
        }
    }

    private static MimeMessage Compose(string from, string address, string username, string password, TimeSpan validFor)
    {
        var message = new MimeMessage();
        message.From.Add(MailboxAddress.Parse(from));
        // Parse throws on an address it cannot read. Compose runs inside the try block of Send, so
        // that too becomes a log line.
        message.To.Add(MailboxAddress.Parse(address));
        message.Subject = "Your new Vornhalix password";
        message.Body = new TextPart("plain")
        {
            Text = $"""
                Hello {username},

                someone asked for a new password for your account. Sign in with this one:

                {password}

                It works for {validFor.TotalMinutes:0} minutes. Once you sign in with it, it replaces your old
                password. If you did not ask for it, ignore this mail: your old password still works.
                """,
        };
        return message;
    }

    /// <summary>
    /// The names are matched with their exact case: "starttls" is not "StartTls" and falls through
    /// to Auto, like any unknown name, and MailKit then chooses the mode itself.
    /// </summary>
    private static SecureSocketOptions SecurityOption(string name) =>
        name switch
        {
            "None" => SecureSocketOptions.None,
            "StartTls" => SecureSocketOptions.StartTls,
            "SslOnConnect" => SecureSocketOptions.SslOnConnect,
            _ => SecureSocketOptions.Auto,
        };
}
