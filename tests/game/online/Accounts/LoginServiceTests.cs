/*
 * Tests signing in and out as guest and as account holder, the move of an old stored password, and
 * the making of guest names. SignInBench supplies a web API that records calls and replies only
 * when a test calls Answer, so an account sign-in stays pending between SignIn and Answer. Results
 * are read from the login model, the data service's user record, the preferences and the protected
 * store. A guest sign-in needs no answer and is connected at once.
 */
using Vornhalix.Common;
using Vornhalix.Common.WebApi;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Spinner;
using Vornhalix.Framework.Utilities;
using Vornhalix.Game.Online;

namespace Vornhalix.Game.Tests.Online.Accounts;

public sealed class LoginServiceTests : IDisposable
{
    private readonly SignInBench _bench = new();

    public void Dispose() => _bench.Dispose();

    private static LoginModel Model => SignInBench.Login.Model;

    /// <summary>
    /// The default of -1 keeps a value that was never written apart from 0, which a guest sign-in
    /// leaves, and 1, which an account sign-in leaves.
    /// </summary>
    private static int AutoLogin => KeyValueStoreProxy.GetInt(AccountKeys.AUTO_LOGIN, -1);

    [Fact]
    public void A_device_keeps_one_guest_and_an_account_sign_in_after_it_turns_automatic_sign_in_on()
    {
        SignInBench.Login.SignInAsGuest();
        var first = Locator.Get<IDataService>().UserData!;
        Assert.True(Model.Connected);
        Assert.Equal(0, AutoLogin);
        Assert.Equal(
            (PlayerRank.Guest, AccountKeys.FIRST_DEFAULT_ARMY_ID, null),
            (first.Rank, first.defaultArmyId, first.hashedPassword)
        );

        SignInBench.Login.SignOut();
        SignInBench.Login.SignInAsGuest();
        var second = Locator.Get<IDataService>().UserData!;
        // The same id and name after signing out show that the second guest sign-in reuses the
        // stored guest instead of making a new one.
        Assert.Equal((first.id, first.username), (second.id, second.username));

        SignInBench.Login.SignOut();
        SignInBench.Login.SignIn("Ann", "secret");
        _bench.Web.Answer(
            new UserDataModel
            {
                id = 1001,
                username = "Ann",
                hashedPassword = "token",
            }
        );
        Assert.True(Model.Connected);
        Assert.Equal(1, AutoLogin);
        // The password as typed goes to the protected store, while the name goes to the ordinary
        // key-value store.
        Assert.Equal("secret", ProtectedStore.Get(AccountKeys.PASSWORD));
        Assert.Equal("Ann", KeyValueStoreProxy.GetString(AccountKeys.USERNAME, ""));
    }

    [Fact]
    public void The_web_api_gets_the_name_as_typed_and_only_the_digest_of_the_password()
    {
        SignInBench.Login.SignIn(" Ann ", " secret");

        Assert.Equal(EndPoints.LoadUser, _bench.Web.Calls[^1].EndPoint);
        Assert.Equal(" Ann ", _bench.Web.LastBody[LoginService.USERNAME_FIELD]);
        // The digest is taken with the leading space included; nothing is trimmed here, unlike in
        // the registration form.
        Assert.Equal(MiscUtils.MD5String(" secret"), _bench.Web.LastBody[LoginService.PASSWORD_FIELD]);
        Assert.Matches("^[0-9a-f]{32}$", (string)_bench.Web.LastBody[LoginService.PASSWORD_FIELD]!);
        // No answer has been given yet, so the sign-in is still pending.
        Assert.True(SignInBench.Login.IsSigningIn);
    }

    /// <summary>
    /// The last column says whether a request goes out. A missing name or password fails without
    /// one; a wrong password is sent and answered with null, meaning no user record. Both ways end
    /// in the same prompt.
    /// </summary>
    [Theory]
    [InlineData("", "secret", false)]
    [InlineData("Ann", "", false)]
    [InlineData("Ann", "wrong", true)]
    public void A_sign_in_with_a_gap_or_without_a_user_record_fails_and_says_so(
        string username,
        string password,
        bool asked
    )
    {
        SignInBench.Login.SignIn(username, password);
        if (asked)
        {
            _bench.Web.Answer<UserDataModel>(null);
        }

        Assert.Equal(asked ? 1 : 0, _bench.Web.Calls.Count);
        Assert.True(Model.DidError);
        Assert.False(Model.Connected || SignInBench.Login.IsSigningIn);
        var prompt = Assert.Single(_bench.Prompts);
        Assert.Equal(
            (SignInBench.English(Words.error), SignInBench.English(Words.usernameAndPassWrong)),
            (prompt.Title, prompt.Message)
        );
    }

    [Fact]
    public void Signing_out_forgets_the_password_and_the_token_but_not_the_user()
    {
        SignInBench.Login.SignIn("Ann", "secret");
        _bench.Web.Answer(
            new UserDataModel
            {
                id = 1001,
                username = "Ann",
                hashedPassword = "token",
            }
        );

        SignInBench.Login.SignOut();

        Assert.Equal(("Ann", "", false), (Model.Username, Model.Password, Model.Connected));
        Assert.Equal("", ProtectedStore.Get(AccountKeys.PASSWORD));
        var user = Locator.Get<IDataService>().UserData!;
        // The user record survives signing out with its id, and only its token is cleared.
        Assert.Equal((1001, (string?)null), (user.id, user.hashedPassword));
        Assert.Equal(1, _bench.Rooms.Logouts);
        // Signing out does not turn automatic sign-in off.
        Assert.Equal(1, AutoLogin);
    }

    [Fact]
    public void Cancelling_the_spinner_ends_a_sign_in_as_failed_and_a_late_answer_changes_nothing()
    {
        SignInBench.Login.SignIn("Ann", "secret");
        // Taken before the cancellation, so the test can check that this very call was disposed.
        var call = _bench.Web.Calls[^1].Call;

        Locator.Get<LoadingSpinnerService>().KillAllProcesses();

        Assert.True(call.IsDisposed);
        Assert.True(Model.DidError);
        Assert.False(SignInBench.Login.IsSigningIn);
        // Cancelling sets the error state but shows no prompt, unlike a refused sign-in.
        Assert.Empty(_bench.Prompts);
        // The user record arrives after the call has ended and must not connect the model.
        _bench.Web.Answer(new UserDataModel { id = 1001, username = "Ann" });
        Assert.False(Model.Connected);
    }

    [Fact]
    public void A_password_left_among_the_preferences_moves_into_the_protected_store()
    {
        // Has to be written before the model is created, because constructing LoginModel is what
        // moves the password across and deletes the old key.
        Preferences.SetString(AccountKeys.PASSWORD, "old secret");

        var model = new LoginModel();

        Assert.Equal("old secret", model.Password);
        Assert.Equal("old secret", ProtectedStore.Get(AccountKeys.PASSWORD));
        Assert.False(Preferences.HasKey(AccountKeys.PASSWORD));
    }

    [Fact]
    public void Guest_names_join_an_adjective_a_noun_and_a_number_from_111_to_998()
    {
        // The fixed seed makes each run check the same 500 names.
        var random = new Random(7);
        for (var i = 0; i < 500; i++)
        {
            var name = GuestNamesFactory.GenerateGuestName(random);
            // Single fails on two matches as well as on none, so a generated name may not begin
            // with two listed adjectives.
            var adjective = Assert.Single(
                GuestNamesFactory.Adjectives,
                a => name.StartsWith(a, StringComparison.Ordinal)
            );
            var rest = name[adjective.Length..];
            // The noun must leave exactly three characters for the number, which rules out a
            // shorter noun that merely begins the same way.
            var noun = Assert.Single(
                GuestNamesFactory.Nouns,
                n => rest.StartsWith(n, StringComparison.Ordinal) && rest.Length == n.Length + 3
            );
            var number = int.Parse(rest[noun.Length..], System.Globalization.CultureInfo.InvariantCulture);
            Assert.InRange(number, 111, 998);
        }
    }
}
