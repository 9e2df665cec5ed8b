/*
 * Builds the sign-in card and wires its widgets by name to two view models on the form column.
 * LoginVM carries the credentials, the error flag and the connection state; StartLinksVM carries
 * the way to registration and password reset. Buttons only start actions, and the screen changes
 * when an observed value does.
 */
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Presentation;
using Vornhalix.Framework.Presentation.Kit;
using Vornhalix.Framework.Presentation.Theming;
using static Vornhalix.Framework.Presentation.Kit.Kit;
using static Vornhalix.Game.Online.StartKit;

namespace Vornhalix.Game.Online;

/// <summary>The sign-in screen: user name and password, "play as guest", and the ways to register or reset.</summary>
public static class LoginBlueprint
{
    public static SceneObject Build()
    {
        var form = Column(Theme.GAP);
        var vm = form.AddComponent<LoginVM>();
        var links = form.AddComponent<StartLinksVM>();
        // Shared by both fields and the button, so each route runs LoginVM's action, which reads
        // the user name and password from the observables bound to the fields.
        var signIn = vm.Action(LoginVM.SIGN_IN);
        Holding(
            form,
            Heading(AccountTexts.SignInTitle.Localize()),
            MutedText(AccountTexts.SignInIntro.Localize()),
            Label(AccountTexts.Username.Localize()),
            Named(TextInput(vm.Observe(LoginVM.USERNAME), onSubmit: signIn), "Username"),
            Label(AccountTexts.Password.Localize()),
            Named(PasswordField(vm.Observe(LoginVM.PASSWORD), signIn), "Password"),
            // The line keeps its room while hidden, so the buttons stay where the player aims.
            Lines(ErrorText(AccountTexts.SignInFailed.Localize(), vm.Observe(LoginVM.DID_ERROR)), 2),
            Row(
                Theme.GAP,
                Named(PrimaryButton(AccountTexts.SignIn.Localize(), signIn), "SignIn"),
                Named(
                    SecondaryButton(AccountTexts.PlayAsGuest.Localize(), vm.Action(LoginVM.SIGN_IN_AS_GUEST)),
                    "PlayAsGuest"
                )
            ),
            Row(
                Theme.GAP,
                Named(QuietButton(AccountTexts.ForgotPassword.Localize(), links.Action("_forgotPassword")), "Forgot"),
                Named(QuietButton(AccountTexts.CreateAccount.Localize(), links.Action("_toRegister")), "Register")
            )
        );
        var screen = CardScreen("Login", Panel(CARD_WIDTH, form));
        // LoginService sets Connected after the lobby room is joined, for accounts and guests
        // alike; a failed web or room step keeps this screen and raises DidError.
        SwitchTo(screen, StartScreens.Lobby, vm.Observe(LoginVM.CONNECTED));
        return SwitchTo(screen, StartScreens.Register, links.Observe(StartLinksVM.GO_TO_REGISTER));
    }
}
