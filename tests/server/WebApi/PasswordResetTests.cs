/*
 * Follows a forgotten password from the request to the sign-in, with SmtpSink receiving the mail,
 * LogCapture collecting the log and TestClock moving time where a test needs it. StartWithMail
 * wires these into the server, and PasswordLine picks the new password out of the mail text. A
 * mailed password is only an offer: the old one keeps working until the new one is first used, and
 * the offer runs out after an hour.
 */
using System.Globalization;
using System.Net;
using System.Text.RegularExpressions;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Vornhalix.Server.Tests.Support;

namespace Vornhalix.Server.Tests.WebApi;

public sealed partial class PasswordResetTests
{
    /// <summary>
    /// An upper bound for waiting on a mail or a log line, not a fixed delay; a test goes on as
    /// soon as the thing arrives.
    /// </summary>
    private static readonly TimeSpan MailTimeout = TimeSpan.FromSeconds(20);

    [Fact]
    public async Task The_mailed_password_works_and_replaces_the_old_one_on_first_use()
    {
        await using var smtp = new SmtpSink();
        var log = new LogCapture();
        await using var server = await StartWithMail(smtp, log);
        var ann = await server.SignUp("Ann", "old password");

        var unknown = await server.Post(
            "ForgotPassword.php",
            new
            {
                userId = 0,
                hashedPassword = (string?)null,
                email = "nobody@example.org",
            }
        );
        var known = await server.Post(
            "ForgotPassword.php",
            new
            {
                userId = 0,
                hashedPassword = (string?)null,
                email = " ann@EXAMPLE.org ",
            }
        );
        // Known and unknown addresses must get the same status and text, or the answer would
        // reveal who has an account. The known address is sent with spaces and other letter case
        // and must still find Ann.
        Assert.Equal((HttpStatusCode.OK, unknown.Text), (known.Status, known.Text));

        var mail = await smtp.NextMail(MailTimeout);
        Assert.Equal(["Ann@example.org"], mail.Recipients);
        // Without a match the group's value is an empty string, which the next assertion catches.
        var password = PasswordLine().Match(mail.Text).Groups[1].Value;
        Assert.NotEmpty(password);

        // The order matters: the old password must work before the mailed one is used. The sign-in
        // after it is that first use, which ends both the old password and the old session. The
        // old session can then no longer create an army, though it can still read army 17.
        await server.SignIn("Ann", "old password");
        var renewed = await server.SignIn("Ann", password);

        (await server.Post("LoadUser.php", new { u = "Ann", p = ApiClient.Digest("old password") })).Refused();
        (await ann.Post("Army.php", "new", new { name = "With the old session" })).Refused();
        (await ann.Post("Army.php", "getModels", new { id = 17 })).Ok();
        await renewed.NewArmy();
        await server.SignIn("Ann", password);
        // Only one mail was taken from the sink, so an empty sink now shows that the unknown
        // address caused none.
        Assert.False(smtp.HasMail);
        // Checked last, so that the log already covers the request, the mail and each sign-in.
        // Neither the password, its digest nor the session token may appear.
        Assert.DoesNotContain(password, log.All, StringComparison.Ordinal);
        Assert.DoesNotContain(ApiClient.Digest(password), log.All, StringComparison.Ordinal);
        Assert.DoesNotContain(renewed.Token, log.All, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_mailed_password_ends_after_an_hour_and_the_old_one_stays()
    {
        await using var smtp = new SmtpSink();
        var clock = new TestClock();
        await using var server = await StartWithMail(smtp, new LogCapture(), clock);
        await server.SignUp("Ann", "old password");

        (await server.Post("ForgotPassword.php", new { email = "Ann@example.org" })).Ok();
        var password = PasswordLine().Match((await smtp.NextMail(MailTimeout)).Text).Groups[1].Value;
        // One minute past the hour. The clock moves only after the mail has arrived, so the
        // password was issued at the earlier time.
        clock.Advance(TimeSpan.FromMinutes(61));

        (await server.Post("LoadUser.php", new { u = "Ann", p = ApiClient.Digest(password) })).Refused();
        await server.SignIn("Ann", "old password");
    }

    [Fact]
    public async Task Reset_mails_are_limited_per_address()
    {
        await using var smtp = new SmtpSink();
        await using var server = await StartWithMail(smtp, new LogCapture());
        await server.SignUp("Ann");

        var statuses = new List<HttpStatusCode>();
        // Requests are awaited one by one, so the list keeps their order: the first three pass,
        // the fourth and fifth get 429.
        for (var i = 0; i < 5; i++)
        {
            statuses.Add((await server.Post("ForgotPassword.php", new { email = "Ann@example.org" })).Status);
        }

        Assert.Equal(
            [
                HttpStatusCode.OK,
                HttpStatusCode.OK,
                HttpStatusCode.OK,
                HttpStatusCode.TooManyRequests,
                HttpStatusCode.TooManyRequests,
            ],
            statuses
        );
    }

    [Fact]
    public async Task Without_mail_settings_the_request_is_answered_alike_and_logged()
    {
        var log = new LogCapture();
        await using var server = await ApiServer.Start(s => s.AddSingleton<ILoggerProvider>(log));
        await server.SignUp("Ann");

        var answer = await server.Post("ForgotPassword.php", new { email = "Ann@example.org" });

        Assert.Equal("""{"status":"requested"}""", answer.Ok().Text);
        // Polled because the log line may be written only after the answer has gone out.
        await Until(() => log.Lines.Any(l => l.Contains("no mail could be sent", StringComparison.Ordinal)));
        await server.SignIn("Ann");
    }

    /// <summary>
    /// Tests the condition first and then every 20 milliseconds. When the deadline passes, the
    /// cancelled delay throws and so fails the test instead of letting it hang.
    /// </summary>
    private static async Task Until(Func<bool> condition)
    {
        using var deadline = new CancellationTokenSource(MailTimeout);
        while (!condition())
        {
            await Task.Delay(TimeSpan.FromMilliseconds(20), deadline.Token);
        }
    }

    private static Task<ApiServer> StartWithMail(SmtpSink smtp, LogCapture log, TimeProvider? clock = null) =>
        ApiServer.Start(
            services =>
            {
                services.AddSingleton<ILoggerProvider>(log);
                if (clock is not null)
                {
                    // The parameter's type makes this a registration for TimeProvider, which is
                    // what the server has to ask for. Without a clock the server keeps its own
                    // time source.
                    services.AddSingleton(clock);
                }
            },
            "--Smtp:Host",
            "127.0.0.1",
            "--Smtp:Port",
            smtp.Port.ToString(CultureInfo.InvariantCulture),
            "--Smtp:Security",
            "None"
        );

    /// <summary>
    /// Matches a line made up of exactly twelve letters or digits. Mail lines end in CR LF and $
    /// matches only before the LF, so the optional \r is needed; it stays outside the group and
    /// thus out of the password. The first such line wins, so the mail text must not have another
    /// one above it.
    /// </summary>
    [GeneratedRegex(@"^([A-Za-z0-9]{12})\r?$", RegexOptions.Multiline)]
    private static partial Regex PasswordLine();
}
