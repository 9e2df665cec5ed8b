using Vornhalix.Common.WebApi;
using Vornhalix.Data;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Popups;
using Vornhalix.Framework.Spinner;
using Vornhalix.Framework.Texts;
using Vornhalix.Framework.Utilities;
using Vornhalix.Framework.Web;

namespace Vornhalix.Game.Online;

/// <summary>
/// The registration form: "_username", "_password" and "_email", the action "_onSubmit", and the trigger
/// "_success" once the account exists; the new credentials are then remembered for signing in.
/// </summary>
public sealed class RegisterVM : ObservableBehaviour
{
    public const string USERNAME_FIELD = "username";
    public const string PASSWORD_FIELD = "password";
    public const string EMAIL_FIELD = "email";
    public const string ERROR_CODE = "error_code";
    public const string USERNAME_TAKEN = "username_already_used";
    public const string EMAIL_TAKEN = "email_already_used";

    private Observable<string> _username = null!;
    private Observable<string> _password = null!;
    private Observable<string> _email = null!;
    private ObservableAction _onSubmit = null!;
    private ObservableTrigger _success = null!;
    private RemoteCall? _call;

    /// <summary>Fired after a registration the server accepted.</summary>
    public ObservableTrigger Success => _success;

    protected override void SetObservables()
    {
        AddObservable("_username", ref _username, "");
        AddObservable("_password", ref _password, "");
        AddObservable("_email", ref _email, "");
        AddObservable("_onSubmit", ref _onSubmit);
        AddObservable("_success", ref _success);
    }

    protected override void OnStart() => _onSubmit.Value = Submit;

    protected override void OnDestroyed()
    {
        _call?.Dispose();
        Dispose();
    }

    /// <summary>Checks the form and sends it; a form with a gap or a malformed address is not sent.</summary>
    public void Submit()
    {
        var username = (_username.Value ?? "").Trim();
        var password = (_password.Value ?? "").Trim();
        var email = (_email.Value ?? "").Trim();
        _username.Value = username;
        _password.Value = password;
        _email.Value = email;
        if (username.Length == 0 || password.Length == 0 || email.Length == 0)
        {
            Prompt(Words.fillAllRegistrationFields);
            return;
        }
        if (!LooksLikeEmail(email))
        {
            Prompt(Words.useProperEmail);
            return;
        }
        if (_call is { IsDisposed: false })
        {
            return;
        }
        var body = new Dictionary<string, object?>(StringComparer.Ordinal)
        {
            [USERNAME_FIELD] = username,
            [PASSWORD_FIELD] = MiscUtils.MD5String(password),
            [EMAIL_FIELD] = email,
        };
        _call = Locator
            .Get<IRemoteCaller>()
            .Call<Dictionary<string, string>>(
                EndPoints.RegisterEndPoint,
                body,
                answer => OnAnswer(answer, username, password)
            );
        Locator.Get<LoadingSpinnerService>().Add(_call);
    }

    /// <summary>The address has an "@" and a "." somewhere; the server checks the rest.</summary>
    public static bool LooksLikeEmail(string email) =>
        email.Contains('@', StringComparison.Ordinal) && email.Contains('.', StringComparison.Ordinal);

    private void OnAnswer(Dictionary<string, string>? answer, string username, string password)
    {
        _call = null;
        if (answer is null)
        {
            // No answer or one that could not be read: the user must hear that nothing was registered.
            Prompt(Words.unexpectedServerError);
            return;
        }
        if (answer.TryGetValue(ERROR_CODE, out var code))
        {
            Prompt(
                code switch
                {
                    USERNAME_TAKEN => Words.usernameAlreadyUsed,
                    EMAIL_TAKEN => Words.emailAlreadyUsed,
                    _ => Words.unexpectedServerError,
                }
            );
            return;
        }
        var login = Locator.Get<LoginService>();
        login.SignOut();
        login.SetUsernameAndPassword(username, password);
        _success.Invoke();
    }

    private static void Prompt(LocalizableString text) =>
        Locator.Get<MessagePromptDeliveryService>().Deliver(new MessagePromptModel(Words.error, text));
}
