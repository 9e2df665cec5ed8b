/*
 * Checks the typed address, posts it to the forgotten-password endpoint and flips the form to its
 * sent state. SetObservables creates the named observables, OnStart puts Submit behind "_submit",
 * and the view reaches all of them by name.
 */
using Vornhalix.Common.WebApi;
using Vornhalix.Data;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Popups;
using Vornhalix.Framework.Web;

namespace Vornhalix.Game.Online;

/// <summary>
/// The forgotten-password form: "_emailString", the action "_submit", and the trigger "_didSubmit" once the
/// request is sent; "_sent" stays true from then on. The server answers alike for known and unknown addresses.
/// </summary>
public sealed class ForgotPasswordPopup : ObservableBehaviour
{
    public const string EMAIL_FIELD = "email";

    /// <summary>
    /// These start as null and are filled through the ref arguments in SetObservables, which must
    /// run before anything reads them.
    /// </summary>
    private Observable<string> _emailString = null!;
    private Observable<bool> _sent = null!;
    private ObservableAction _submit = null!;
    private ObservableTrigger _didSubmit = null!;

    protected override void SetObservables()
    {
        AddObservable("_emailString", ref _emailString, "");
        AddObservable("_sent", ref _sent, false);
        AddObservable("_submit", ref _submit);
        AddObservable("_didSubmit", ref _didSubmit);
    }

    protected override void OnStart() => _submit.Value = Submit;

    protected override void OnDestroyed() => Dispose();

    public void Submit()
    {
        var email = _emailString.Value ?? "";
        if (email.Length == 0 || !RegisterVM.LooksLikeEmail(email))
        {
            // A bad address ends here with a prompt; "_sent" stays false, so the field remains for
            // another try.
            Locator
                .Get<MessagePromptDeliveryService>()
                .Deliver(new MessagePromptModel(Words.error, Words.useProperEmail));
            return;
        }
        email = email.Trim();
        // Written back so that the field holds exactly what is sent.
        _emailString.Value = email;
        Locator
            .Get<IRemoteCaller>()
            .Call<Dictionary<string, string>>(
                EndPoints.ForgotPassword,
                GameRequests.GetRequestBase(EMAIL_FIELD, email),
                null
            );
        // Set without waiting for an answer: the call has no callback, so the confirmation says
        // nothing about the outcome.
        _sent.Value = true;
        _didSubmit.Invoke();
    }
}
