/*
 * Tests the registration form and the password reset popup against the recording web API of
 * SignInBench. Submit checks the fields first: a refused form ends in one prompt and no call, an
 * accepted one is trimmed and sent. The registration then waits for Answer, which leads either to
 * new stored credentials or to a prompt, whereas the reset request counts as sent without any
 * answer.
 */
using Vornhalix.Common.WebApi;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Texts;
using Vornhalix.Framework.Utilities;
using Vornhalix.Game.Online;

namespace Vornhalix.Game.Tests.Online.Accounts;

public sealed class RegistrationTests : IDisposable
{
    private readonly SignInBench _bench = new();
    private readonly RegisterVM _form;
    private readonly ForgotPasswordPopup _reset;

    /// <summary>
    /// The bench is created by its field initialiser, which runs before this body, so it already
    /// exists when the two components are added.
    /// </summary>
    public RegistrationTests()
    {
        _form = new SceneObject("Register").AddComponent<RegisterVM>();
        _reset = new SceneObject("Reset").AddComponent<ForgotPasswordPopup>();
    }

    public void Dispose() => _bench.Dispose();

    /// <summary>
    /// Text made only of spaces counts as a gap. The last two rows fill every field but give an
    /// address without a dot and one without an @.
    /// </summary>
    public static TheoryData<string, string, string, string> RefusedForms =>
        new()
        {
            { "", "secret", "ann@example.org", Words.fillAllRegistrationFields.LocalizationKey },
            { "Ann", "   ", "ann@example.org", Words.fillAllRegistrationFields.LocalizationKey },
            { "Ann", "secret", " ", Words.fillAllRegistrationFields.LocalizationKey },
            { "Ann", "secret", "ann@example", Words.useProperEmail.LocalizationKey },
            { "Ann", "secret", "ann.example.org", Words.useProperEmail.LocalizationKey },
        };

    [Theory]
    [MemberData(nameof(RefusedForms))]
    public void A_form_with_a_gap_or_a_malformed_address_is_not_sent(
        string username,
        string password,
        string email,
        string key
    )
    {
        Fill(username, password, email);
        _form.Submit();

        Assert.Empty(_bench.Web.Calls);
        Assert.Equal(SignInBench.English(new LocalizableString(key)), Assert.Single(_bench.Prompts).Message);
    }

    [Fact]
    public void An_accepted_registration_signs_out_and_remembers_the_trimmed_new_credentials()
    {
        var succeeded = 0;
        // Only notifications carrying true are counted, so a trigger falling back to false does
        // not add to the number.
        _form.Success.AddListener(fired => succeeded += fired ? 1 : 0);
        // This address passes with its only dot before the @, while "ann@example" among the
        // refused forms does not.
        Fill(" Ann ", " secret ", " ann.b@example ");
        _form.Submit();

        // Trimming comes before hashing: the digest is that of "secret", without the typed spaces.
        // Otherwise it would not match the password remembered for signing in below.
        Assert.Equal(
            ["Ann", MiscUtils.MD5String("secret"), "ann.b@example"],
            new[] { RegisterVM.USERNAME_FIELD, RegisterVM.PASSWORD_FIELD, RegisterVM.EMAIL_FIELD }.Select(k =>
                _bench.Web.LastBody[k]
            )
        );
        // The form itself holds the trimmed name as soon as it is submitted, before the answer
        // arrives.
        Assert.Equal("Ann", _form.Get<string>("_username"));
        // A reply without an error code counts as accepted.
        _bench.Web.Answer(new Dictionary<string, string> { ["status"] = "registered" });

        Assert.Equal(1, succeeded);
        Assert.Equal(1, _bench.Rooms.Logouts);
        Assert.Equal(("Ann", "secret"), (SignInBench.Login.Model.Username, SignInBench.Login.Model.Password));
        Assert.Equal("secret", ProtectedStore.Get(AccountKeys.PASSWORD));
        Assert.Empty(_bench.Prompts);
    }

    /// <summary>
    /// An unknown code and a missing reply (null) share the general server error, so a new code
    /// needs its own case in the form to get its own message.
    /// </summary>
    public static TheoryData<string?, string> Refusals =>
        new()
        {
            { RegisterVM.USERNAME_TAKEN, Words.usernameAlreadyUsed.LocalizationKey },
            { RegisterVM.EMAIL_TAKEN, Words.emailAlreadyUsed.LocalizationKey },
            { "database_on_fire", Words.unexpectedServerError.LocalizationKey },
            { null, Words.unexpectedServerError.LocalizationKey },
        };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_or_unanswered_registration_says_why_and_keeps_the_old_credentials(string? code, string key)
    {
        // Known credentials are set first, so that the test can tell keeping them from clearing or
        // replacing them.
        SignInBench.Login.SetUsernameAndPassword("Old", "old secret");
        Fill("Ann", "secret", "ann@example.org");
        _form.Submit();

        _bench.Web.Answer(code is null ? null : new Dictionary<string, string> { [RegisterVM.ERROR_CODE] = code });

        Assert.Equal(SignInBench.English(new LocalizableString(key)), Assert.Single(_bench.Prompts).Message);
        Assert.Equal(("Old", "old secret"), (SignInBench.Login.Model.Username, SignInBench.Login.Model.Password));
        Assert.Equal(0, _bench.Rooms.Logouts);
    }

    [Fact]
    public void A_reset_request_goes_out_once_for_a_plausible_address_and_is_not_awaited()
    {
        var submitted = 0;
        _reset.Observables["_didSubmit"].AddListener((Action<bool>)(fired => submitted += fired ? 1 : 0));
        _reset.Set("_emailString", "ann-at-example.org");
        _reset.Submit();
        Assert.Empty(_bench.Web.Calls);
        Assert.Equal(SignInBench.English(Words.useProperEmail), Assert.Single(_bench.Prompts).Message);

        // The request carries the current user's id and token, so the user has to be in place
        // before the second Submit.
        Locator.Get<IDataService>().UserData = new UserDataModel { id = 1001, hashedPassword = "token" };
        _reset.Set("_emailString", " ann@example.org ");
        _reset.Submit();

        Assert.Equal(EndPoints.ForgotPassword, _bench.Web.Calls[^1].EndPoint);
        // With no handler on the call, a reply has nowhere to go, and the popup shows its sent
        // state right after submitting.
        Assert.Null(_bench.Web.Calls[^1].Handler);
        // The fields are compared in order: user id and token come first, the popup's own field
        // last.
        Assert.Equal(
            [EndPoints.USER_ID_FIELD, EndPoints.TOKEN_FIELD, ForgotPasswordPopup.EMAIL_FIELD],
            _bench.Web.LastBody.Keys
        );
        Assert.Equal("ann@example.org", _bench.Web.LastBody[ForgotPasswordPopup.EMAIL_FIELD]);
        // The count spans both submits, so it also shows that the refused address did not fire the
        // trigger.
        Assert.Equal(1, submitted);
        Assert.True(_reset.Get<bool>("_sent"));
    }

    /// <summary>
    /// Sets the values exactly as given, spaces included, so that trimming is left to Submit.
    /// </summary>
    private void Fill(string username, string password, string email)
    {
        _form.Set("_username", username);
        _form.Set("_password", password);
        _form.Set("_email", email);
    }
}
