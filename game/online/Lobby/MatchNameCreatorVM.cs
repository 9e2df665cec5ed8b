using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Popups;
using Vornhalix.Framework.Presentation;

namespace Vornhalix.Game.Online;

/// <summary>The room creation popup: a name, an optional password, and the new room joined at once.</summary>
public sealed class MatchNameCreatorVM : ObservableBehaviour
{
    /// <summary>How long the password row takes to open or close, in seconds.</summary>
    public const float PASSWORD_MOTION_SECONDS = 0.2f;

    private TweenerManager? _passwordTweener;
    private AsyncSuccessCallback? _joining;
    private float _closedHeight = -1f;

    public MatchNameCreatorVM()
    {
        Set("_hasPassword", false);
        Set("_name", "");
        Set("_password", "");
        // 0 with the password row closed, 1 with it open; the row's height follows it.
        Set("_passwordOpenness", 0f);
        SetAction("_togglePassword", TogglePassword);
        SetAction("_create", Create);
    }

    /// <summary>The model of the popup that holds this content.</summary>
    public Observer? PopupModel { get; set; }

    /// <summary>The height the password row adds to the popup when it is open, in world units.</summary>
    public float PasswordRowHeight { get; set; }

    /// <summary>True while the new room is being made and joined.</summary>
    public bool IsJoining => _joining is { IsDone: false };

    public void TogglePassword()
    {
        var on = !Get<bool>("_hasPassword");
        Set("_hasPassword", on);
        if (!on)
        {
            Set("_password", "");
        }
        if (_passwordTweener is null)
        {
            _passwordTweener = new TweenerManager().SetEquation(TweenEquation.EquationEnum.CubicEaseOut);
            _passwordTweener.SetUpdateDelegate(OnSizeChange);
            TickerController.AddUpdateable(_passwordTweener);
        }
        _passwordTweener.Tween(PASSWORD_MOTION_SECONDS, 0f);
    }

    /// <summary>Grows the popup by the password row while the switch is on and shrinks it back while it is off.</summary>
    public void OnSizeChange()
    {
        var progress = _passwordTweener?.Percentage ?? 1f;
        var openness = Get<bool>("_hasPassword") ? progress : 1f - progress;
        Set("_passwordOpenness", openness);
        if (PopupModel?.GetValue<PopupModel>() is { } popup)
        {
            if (_closedHeight < 0f)
            {
                _closedHeight = popup.Height;
            }
            popup.Height = _closedHeight + PasswordRowHeight * openness;
            popup.RaiseChange();
        }
    }

    public void Create()
    {
        if (IsJoining)
        {
            return;
        }
        var name = Get<string>("_name");
        var password = Get<bool>("_hasPassword") ? Get<string>("_password") ?? "" : "";
        if (string.IsNullOrEmpty(name))
        {
            Tell(Words.pleaseEnterAName);
            return;
        }
        // The room's records hold 255 bytes of a text; a longer name or password is refused, never cut.
        if (!RoomTexts.Fits(name) || !RoomTexts.Fits(password))
        {
            Tell(LobbyTexts.TooLong);
            return;
        }
        _joining = RoomServiceHelper.JoinRoom(null, name, password, OnJoin, isLobby: false);
    }

    public void OnJoin(bool success)
    {
        if (!success)
        {
            Tell(Words.MULTIPLAYER_ERROR_JOIN);
            return;
        }
        Locator.Get<LobbyService>().GoToTable();
        // The table takes over the screen, so the popup that led there goes.
        if (GetComponent<PopupContentVM>() is { } content)
        {
            content.Get<Action>("_close")?.Invoke();
        }
    }

    protected override void OnStart()
    {
        if (string.IsNullOrEmpty(Get<string>("_name")))
        {
            Set("_name", Words.playField.Localize());
        }
    }

    protected override void OnDestroyed()
    {
        TickerController.RemoveUpdateable(_passwordTweener);
        PopupModel?.Dispose();
        Dispose();
    }

    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (MatchNameCreatorVM)template;
        PopupModel = source.PopupModel?.CopyFor(clone);
        PasswordRowHeight = source.PasswordRowHeight;
    }

    private static void Tell(Framework.Texts.LocalizableString text) =>
        Locator.Get<MessagePromptDeliveryService>().Deliver(new MessagePromptModel(Words.error, text));
}
