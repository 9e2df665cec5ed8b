using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Presentation;
using Vornhalix.Framework.Spinner;
using Vornhalix.Framework.Utilities;
using SpinnerToken = Vornhalix.Framework.Spinner.AsyncSuccessCallback;

namespace Vornhalix.Game.Online;

public sealed partial class LoginService
{
    /// <summary>Guests pick their ids from this range on their device, the end excluded.</summary>
    public const int FIRST_GUEST_ID = 11_111_111;
    public const int GUEST_ID_END = 99_999_999;

    private Action? _cancelWork;
    private int _step;

    // The spinner's cancel ends a request without an answer; the sign-in then ends as failed, so nobody waits on.
    private void Wait(int attempt, Action cancelWork)
    {
        _cancelWork = cancelWork;
        _waiting = Locator
            .Get<LoadingSpinnerService>()
            .Add(
                new SpinnerToken(
                    null,
                    () =>
                    {
                        _waiting = null;
                        _cancelWork = null;
                        cancelWork();
                        Cancelled(attempt);
                    }
                )
            );
    }

    /// <summary>Stops showing the spinner for the web request; cancels it too when it has not answered.</summary>
    private void EndWaiting()
    {
        var cancel = _cancelWork;
        var waiting = _waiting as SpinnerToken;
        _cancelWork = null;
        _waiting = null;
        waiting?.Success(true);
        cancel?.Invoke();
    }

    // A room step's token is dropped without an answer when the spinner is cancelled; the next frame notices.
    private void WatchRoomStep(int attempt, AsyncSuccessCallback token)
    {
        var step = ++_step;
        TickerController.AddFunctionRoutine(() =>
        {
            if (attempt != _attempt || step != _step || !IsSigningIn)
            {
                return true;
            }
            if (!token.IsDisposed)
            {
                return false;
            }
            Cancelled(attempt);
            return true;
        });
    }

    private void Cancelled(int attempt)
    {
        if (attempt != _attempt || !IsSigningIn)
        {
            return;
        }
        Log.Info("The sign-in was cancelled.");
        // Whatever still answers for this sign-in is dropped.
        _attempt++;
        IsSigningIn = false;
        Model.DidError = true;
        Model.RaiseChange();
    }

    private static int GuestId()
    {
        if (!Preferences.HasKey(AccountKeys.GUEST_ID))
        {
            KeyValueStoreProxy.SetInt(AccountKeys.GUEST_ID, Random.Shared.Next(FIRST_GUEST_ID, GUEST_ID_END));
        }
        return KeyValueStoreProxy.GetInt(AccountKeys.GUEST_ID, FIRST_GUEST_ID);
    }

    private static string GuestName()
    {
        if (!Preferences.HasKey(AccountKeys.GUEST_USERNAME))
        {
            KeyValueStoreProxy.SetString(AccountKeys.GUEST_USERNAME, GuestNamesFactory.GenerateGuestName());
        }
        return KeyValueStoreProxy.GetString(AccountKeys.GUEST_USERNAME, "");
    }
}
