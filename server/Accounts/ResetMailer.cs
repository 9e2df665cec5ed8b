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
        var settings = options.Value;
        var message = new MimeMessage();
        message.From.Add(MailboxAddress.Parse(settings.From));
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
        try
        {
            using var client = new SmtpClient();
            await client.ConnectAsync(settings.Host!, settings.Port, SecurityOption(settings.Security));
            if (!string.IsNullOrEmpty(settings.UserName))
            {
                await client.AuthenticateAsync(settings.UserName, settings.Password ?? "");
            }
            await client.SendAsync(message);
            await client.DisconnectAsync(quit: true);
        }
        catch (Exception e)
            when (e
                    is IOException
                        or SmtpCommandException
                        or SmtpProtocolException
                        or AuthenticationException
                        or System.Net.Sockets.SocketException
                        or SslHandshakeException
            )
        {
            log.LogWarning("[Mail] The reset mail could not be sent: {Reason}", e.Message);
        }
    }

    private static SecureSocketOptions SecurityOption(string name) =>
        name switch
        {
            "None" => SecureSocketOptions.None,
            "StartTls" => SecureSocketOptions.StartTls,
            "SslOnConnect" => SecureSocketOptions.SslOnConnect,
            _ => SecureSocketOptions.Auto,
        };
}
