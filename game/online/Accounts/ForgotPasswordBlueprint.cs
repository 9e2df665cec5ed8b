/*
 * Builds the popup's view around a ForgotPasswordPopup, which holds the state and does the
 * sending. The form's "_sent" observable switches the view between two faces: the field and send
 * button while it is false, the confirmation once it is true. The intro and the close button
 * belong to both.
 */
using Vornhalix.Engine;
using Vornhalix.Framework.Popups;
using Vornhalix.Framework.Presentation.Kit;
using Vornhalix.Framework.Presentation.Theming;
using static Vornhalix.Framework.Presentation.Kit.Kit;
using static Vornhalix.Game.Online.StartKit;

namespace Vornhalix.Game.Online;

/// <summary>The forgotten-password popup: the e-mail address, then word that the mail is on its way.</summary>
public static class ForgotPasswordBlueprint
{
    public static SceneObject Build()
    {
        var root = Column(Theme.GAP);
        var form = root.AddComponent<ForgotPasswordPopup>();
        var content = root.AddComponent<PopupContentVM>(c =>
        {
            c.Title = AccountTexts.ResetTitle.Localize();
            c.Width = CARD_WIDTH;
        });
        // Submitting the popup, submitting the field and pressing the send button all lead to the
        // form's one "_submit" action, so the address check applies to each.
        content.Submit = form.Action("_submit");
        Holding(
            root,
            Lines(MutedText(AccountTexts.ResetIntro.Localize()), 2),
            ShownWhen(
                Named(TextInput(form.Observe("_emailString"), onSubmit: form.Action("_submit")), "Email"),
                form.Observe("_sent"),
                shown: false
            ),
            ShownWhen(Lines(Text(AccountTexts.ResetSent.Localize()), 2), form.Observe("_sent")),
            Row(
                Theme.GAP,
                ShownWhen(
                    Named(PrimaryButton(AccountTexts.ResetSend.Localize(), form.Action("_submit")), "Send"),
                    form.Observe("_sent"),
                    shown: false
                ),
                Named(SecondaryButton(AccountTexts.Close.Localize(), content.Action("_close")), "Close")
            )
        );
        return root;
    }
}
