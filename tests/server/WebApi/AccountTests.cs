/*
 * Exercises registration, sign-in, tokens and guest ids against a live server. Each test starts
 * its own server on a fresh folder, so names and failure counts do not carry over from one test to
 * another. Requests go over HTTP, while stored hashes and the account verifier are reached through
 * the server's services.
 */
using System.Net;
using Dapper;
using Microsoft.Extensions.DependencyInjection;
using Vornhalix.Server.Accounts;
using Vornhalix.Server.Storage;
using Vornhalix.Server.Tests.Support;

namespace Vornhalix.Server.Tests.WebApi;

public sealed class AccountTests
{
    [Fact]
    public async Task A_registered_account_signs_in_and_its_token_proves_it()
    {
        await using var server = await ApiServer.Start();
        var ann = await server.SignUp("Ann");

        // SignUp has already signed Ann in once, so this is a second sign-in. The token from the
        // first one is verified below, which shows that a later sign-in does not void it.
        var user = (await server.Post("LoadUser.php", new { u = "Ann", p = ApiClient.Digest("password") })).Ok().Json!;
        Assert.Equal(ann.Id, user["id"]!.GetValue<int>());
        Assert.Equal(1, user["rank"]!.GetValue<int>());
        // Army 17 belongs to the starter content, and a new account has it as its default until it
        // sets another.
        Assert.Equal(17, user["defaultArmyId"]!.GetValue<int>());
        Assert.Equal("Ann", user["username"]!.GetValue<string>());

        var verifier = server.Services.GetRequiredService<IAccountVerifier>();
        Assert.Equal(new VerifiedPlayer(ann.Id, "Ann", 1), verifier.Verify(ann.Id, ann.Token));
        // An altered token, another account's id and a missing token each give null rather than an
        // exception.
        Assert.Null(verifier.Verify(ann.Id, ann.Token + "x"));
        Assert.Null(verifier.Verify(ann.Id + 1, ann.Token));
        Assert.Null(verifier.Verify(ann.Id, null));
    }

    [Fact]
    public async Task Neither_the_password_digest_nor_the_token_is_stored_in_the_clear()
    {
        await using var server = await ApiServer.Start();
        var ann = await server.SignUp("Ann", "correct horse");

        using var connection = server.Services.GetRequiredService<Database>().Open();
        var stored = string.Join(
            "|",
            connection
                .Query<string>("SELECT password_hash FROM users WHERE id = @id", new { id = ann.Id })
                .Concat(connection.Query<string>("SELECT token_hash FROM tokens"))
        );
        // The digest is what a client sends to sign in, so a stored copy would work as the
        // password. Case is ignored because hex can be written either way.
        Assert.DoesNotContain(ApiClient.Digest("correct horse"), stored, StringComparison.OrdinalIgnoreCase);
        Assert.DoesNotContain(ann.Token, stored, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("ann", "other@example.org", "username_already_used")]
    [InlineData("Bob", "ANN@example.org", "email_already_used")]
    [InlineData("Tools", "t@example.org", "username_already_used")]
    [InlineData("terrain", "t@example.org", "username_already_used")]
    [InlineData("Vornhalix", "t@example.org", "username_already_used")]
    public async Task A_taken_or_reserved_name_or_address_is_answered_with_its_error_code(
        string username,
        string email,
        string errorCode
    )
    {
        await using var server = await ApiServer.Start();
        await server.SignUp("Ann");

        var answer = await server.Post(
            "Register.php",
            new
            {
                username,
                password = ApiClient.Digest("x"),
                email,
            }
        );

        // A taken name comes back as 200 with a code, which is why Ok passes. The sign-in that
        // follows shows that no account was made with the new password.
        Assert.Equal(errorCode, answer.Ok().Json!["error_code"]!.GetValue<string>());
        (await server.Post("LoadUser.php", new { u = username, p = ApiClient.Digest("x") })).Refused();
    }

    /// <summary>
    /// Each row breaks one field: a password that is no digest, a digest in upper case, an address
    /// without an @ and a name of spaces only. Unlike a taken name, these get a 4xx status.
    /// </summary>
    [Theory]
    [InlineData("Bob", "not-a-digest", "bob@example.org")]
    [InlineData("Bob", "0123456789ABCDEF0123456789ABCDEF", "bob@example.org")]
    [InlineData("Bob", "0123456789abcdef0123456789abcdef", "bob-at-example.org")]
    [InlineData("   ", "0123456789abcdef0123456789abcdef", "bob@example.org")]
    public async Task A_registration_with_malformed_fields_is_refused(string username, string password, string email)
    {
        await using var server = await ApiServer.Start();

        (
            await server.Post(
                "Register.php",
                new
                {
                    username,
                    password,
                    email,
                }
            )
        ).Refused();
    }

    [Fact]
    public async Task Failed_sign_ins_are_limited_per_name_even_for_the_right_password_afterwards()
    {
        await using var server = await ApiServer.Start();
        await server.SignUp("Ann");

        for (var i = 0; i < SignInLimits.MAX_FAILURES_PER_NAME; i++)
        {
            // Each wrong guess up to the limit is still answered with 401; the limit shows only on
            // the attempt after them.
            var wrong = await server.Post("LoadUser.php", new { u = "Ann", p = ApiClient.Digest("guess" + i) });
            Assert.Equal(HttpStatusCode.Unauthorized, wrong.Status);
        }
        // Written in lower case on purpose: the failures were counted for "Ann" and have to hold
        // for "ann" too.
        var right = await server.Post("LoadUser.php", new { u = "ann", p = ApiClient.Digest("password") });

        Assert.Equal(HttpStatusCode.TooManyRequests, right.Status);
        Assert.DoesNotContain("hashedPassword", right.Text, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_guest_id_is_tied_to_the_first_device_secret_that_uses_it()
    {
        await using var server = await ApiServer.Start();
        var verifier = server.Services.GetRequiredService<IAccountVerifier>();
        const int guestId = 12_345_678;
        // The shortest secret that is accepted.
        var secret = new string('s', AccountVerifier.MIN_SECRET_LENGTH);

        // This first call ties the id to the secret, and the checks below depend on it having run.
        Assert.Equal(
            new VerifiedPlayer(guestId, "BoldTroll512", 0),
            verifier.VerifyGuest(guestId, secret, "BoldTroll512")
        );
        // Spaces around the name are trimmed, and the same secret is accepted again.
        Assert.Equal(
            new VerifiedPlayer(guestId, "BoldTroll512", 0),
            verifier.VerifyGuest(guestId, secret, " BoldTroll512 ")
        );
        // From here on each call breaks one rule: a different secret for a tied id, an id below
        // and one above the guest range, a short secret, a reserved name and an empty name. The
        // last three use guestId + 1, which no secret has claimed, so that the tie made above
        // cannot be the cause of the null.
        Assert.Null(verifier.VerifyGuest(guestId, new string('t', AccountVerifier.MIN_SECRET_LENGTH), "BoldTroll512"));
        Assert.Null(verifier.VerifyGuest(1000, secret, "NotAGuest"));
        Assert.Null(verifier.VerifyGuest(99_999_999, secret, "OutOfRange"));
        Assert.Null(verifier.VerifyGuest(guestId + 1, "short", "BoldTroll"));
        Assert.Null(verifier.VerifyGuest(guestId + 1, secret, "Tools"));
        Assert.Null(verifier.VerifyGuest(guestId + 1, secret, ""));
    }

    [Fact]
    public async Task The_starter_accounts_cannot_be_signed_in_as()
    {
        await using var server = await ApiServer.Start();
        var verifier = server.Services.GetRequiredService<IAccountVerifier>();

        foreach (var name in new[] { "Vornhalix", "Tools", "Terrain" })
        {
            (await server.Post("LoadUser.php", new { u = name, p = ApiClient.Digest("") })).Refused();
        }
        // The verifier is asked directly as well, since a request can carry an id and a token
        // without any sign-in before it.
        Assert.Null(verifier.Verify(0, "anything"));
        Assert.Null(verifier.Verify(1, "anything"));
    }
}
