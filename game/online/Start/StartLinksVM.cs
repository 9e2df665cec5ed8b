using Vornhalix.Data;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Popups;

namespace Vornhalix.Game.Online;

/// <summary>
/// The ways between the sign-in screens: the actions "_toLogin" and "_toRegister" fire the triggers
/// "_goToLogin" and "_goToRegister" that the screen's switches follow; "_forgotPassword" opens its popup; "_back"
/// with "_canGoBack" lets Escape return to signing in.
/// </summary>
public sealed class StartLinksVM : ObservableBehaviour
{
    public const string GO_TO_LOGIN = "_goToLogin";
    public const string GO_TO_REGISTER = "_goToRegister";

    /// <summary>True on screens from which Escape returns to signing in.</summary>
    public bool CanGoBack { get; set; }

    protected override void SetObservables()
    {
        SetTrigger(GO_TO_LOGIN);
        SetTrigger(GO_TO_REGISTER);
        SetAction("_toLogin", () => SetTrigger(GO_TO_LOGIN, true));
        SetAction("_toRegister", () => SetTrigger(GO_TO_REGISTER, true));
        SetAction("_back", () => SetTrigger(GO_TO_LOGIN, true));
        SetAction("_forgotPassword", OpenForgotPassword);
        Set("_canGoBack", false);
    }

    protected override void OnStart() => Set("_canGoBack", CanGoBack);

    protected override void OnDestroyed() => Dispose();

    protected override void CopySettings(Vornhalix.Engine.Component template, Vornhalix.Engine.CloneContext clone)
    {
        base.CopySettings(template, clone);
        CanGoBack = ((StartLinksVM)template).CanGoBack;
    }

    private static void OpenForgotPassword() =>
        Locator.Get<IPopupsStackService>().AddPopup(StartScreens.ForgotPassword, null);
}
