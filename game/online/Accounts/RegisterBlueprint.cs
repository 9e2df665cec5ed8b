/*
 * Builds the registration card and wires it to RegisterVM, which checks and sends the form, and to
 * StartLinksVM, which handles going back. Both ways out lead to the sign-in screen: the back link,
 * or a registration the server accepted.
 */
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Presentation;
using Vornhalix.Framework.Presentation.Kit;
using Vornhalix.Framework.Presentation.Theming;
using static Vornhalix.Framework.Presentation.Kit.Kit;
using static Vornhalix.Game.Online.StartKit;

namespace Vornhalix.Game.Online;

/// <summary>The registration screen: user name, password and e-mail address; Escape goes back to signing in.</summary>
public static class RegisterBlueprint
{
    public static SceneObject Build()
    {
        var form = Column(Theme.GAP);
        var vm = form.AddComponent<RegisterVM>();
        var links = form.AddComponent<StartLinksVM>(l => l.CanGoBack = true);
        form.AddComponent<BackButtonBinder>(b =>
        {
            b.StopPropagation = links.Observe("_canGoBack");
            b.BackButtonAction = links.Action("_back");
        });
        // Fields and button share this action; RegisterVM.Submit returns early while a call is
        // pending, so repeated presses send one request.
        var submit = vm.Action("_onSubmit");
        Holding(
            form,
            Heading(AccountTexts.RegisterTitle.Localize()),
            Lines(MutedText(AccountTexts.RegisterIntro.Localize()), 2),
            Label(AccountTexts.Username.Localize()),
            Named(TextInput(vm.Observe("_username"), onSubmit: submit), "Username"),
            Label(AccountTexts.Password.Localize()),
            Named(PasswordField(vm.Observe("_password"), submit), "Password"),
            Label(AccountTexts.Email.Localize()),
            Named(TextInput(vm.Observe("_email"), onSubmit: submit), "Email"),
            Row(
                Theme.GAP,
                Named(PrimaryButton(AccountTexts.RegisterSubmit.Localize(), submit), "CreateAccount"),
                Named(QuietButton(AccountTexts.BackToSignIn.Localize(), links.Action("_toLogin")), "Back")
            )
        );
        var screen = CardScreen("Register", Panel(CARD_WIDTH, form));
        SwitchTo(screen, StartScreens.Login, links.Observe(StartLinksVM.GO_TO_LOGIN));
        // Before "_success" fires, RegisterVM signs out and then stores the new credentials in
        // LoginService. Sign-out clears Connected and the password, so the sign-in screen opens
        // with the new account filled in and does not jump to the lobby.
        return SwitchTo(screen, StartScreens.Login, vm.Observe("_success"));
    }
}
