using Vornhalix.Data;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Popups;

namespace Vornhalix.Game.Online;

/// <summary>
/// The ways between the sign-in screens: "_toLogin", "_toRegister" and "_forgotPassword"; "_back" with
/// "_canGoBack" lets Escape return to signing in.
/// </summary>
public sealed class StartLinksVM : ObservableBehaviour
{
    /// <summary>True on screens from which Escape returns to signing in.</summary>
    public bool CanGoBack { get; set; }

    protected override void SetObservables()
    {
        SetAction("_toLogin", () => StartScreens.Show(StartScreens.Login));
        SetAction("_toRegister", () => StartScreens.Show(StartScreens.Register));
        SetAction("_forgotPassword", OpenForgotPassword);
        SetAction("_back", () => StartScreens.Show(StartScreens.Login));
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
