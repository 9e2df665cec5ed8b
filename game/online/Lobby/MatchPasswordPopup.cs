using Vornhalix.Framework.Binding;

namespace Vornhalix.Game.Online;

/// <summary>The room password prompt: checks the typed password and joins on a match.</summary>
public sealed class MatchPasswordPopup : ViewModel<MatchPasswordModel>
{
    private bool _checking;

    public MatchPasswordPopup()
    {
        SetAction("_continue", Continue);
        Set("_password", "");
        SetTrigger("_wrongPasswordTrigger");
        SetTrigger("_correctPasswordTrigger");
        // The refusal stays on screen until the player types again.
        Set("_wrongShown", false);
        // Typing again also frees a check whose answer never came, as when its wait was cancelled.
        ((Data.Observable<string>)Observables["_password"]).AddListener(_ =>
        {
            _checking = false;
            Set("_wrongShown", false);
        });
    }

    /// <summary>True while the room is asked about the typed password.</summary>
    public bool IsChecking => _checking;

    public void Continue()
    {
        if (M is not { } model || _checking)
        {
            return;
        }
        var typed = Get<string>("_password") ?? "";
        if (model.RoomChecksPassword)
        {
            // A password that no record can hold never matches, so it is not sent.
            if (!RoomTexts.Fits(typed))
            {
                Refuse();
                return;
            }
            _checking = true;
            model.ConnectWithPassword!(typed, Answered);
            return;
        }
        if (string.Equals(model.Password, typed, StringComparison.Ordinal))
        {
            SetTrigger("_correctPasswordTrigger", true);
            model.Connect?.Invoke();
        }
        else
        {
            Refuse();
        }
    }

    private void Answered(bool joined)
    {
        _checking = false;
        if (joined)
        {
            SetTrigger("_correctPasswordTrigger", true);
        }
        else
        {
            Refuse();
        }
    }

    private void Refuse()
    {
        Set("_wrongShown", true);
        SetTrigger("_wrongPasswordTrigger", true);
    }
}
