/*
 * Builds the content of the room password popup as a detached tree of controls. Build puts a
 * MatchPasswordPopup and a PopupContentVM on one root and binds the controls to them by member
 * name, so those names must match the members they address. Submitting the popup, the password
 * field and the join button all run the same "_continue" action, while cancel runs the popup's own
 * "_close". Buttons only places the controls it is given.
 */
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Popups;
using Vornhalix.Framework.Presentation.Kit;
using Vornhalix.Framework.Presentation.Theming;
using static Vornhalix.Framework.Presentation.Kit.Kit;

namespace Vornhalix.Game.Online;

/// <summary>The room password prompt: the password field, the refusal line, and join.</summary>
public static class RoomPasswordBlueprint
{
    public static SceneObject Build()
    {
        var root = Column(Theme.GAP);
        root.Name = "RoomPassword";
        var prompt = root.AddComponent<MatchPasswordPopup>();
        var content = root.AddComponent<PopupContentVM>(c =>
        {
            c.Title = LobbyTexts.PasswordTitle.Localize();
            c.ContentModelVMInject = prompt;
            // The popup's own submit shares the action of the field and the join button, so each
            // route runs the same password check.
            c.Submit = prompt.Action("_continue");
        });
        var password = PasswordField(
            prompt.Observe("_password"),
            prompt.Action("_continue"),
            LobbyTexts.Password.Localize()
        );
        password.Name = "Password";
        var wrong = ErrorText(LobbyTexts.WrongPassword.Localize(), prompt.Observe("_wrongShown"));
        wrong.Name = "WrongPassword";
        var join = PrimaryButton(LobbyTexts.Join.Localize(), prompt.Action("_continue"));
        join.Name = "Join";
        var cancel = QuietButton(LobbyTexts.Cancel.Localize(), content.Action("_close"));
        cancel.Name = "Cancel";
        // A matching password leads to the table, which this prompt must not cover.
        content.CloseOn(prompt.Observe("_correctPasswordTrigger"));
        // The order of the arguments is the order in the column: hint, field, refusal line,
        // buttons.
        Holding(root, MutedText(LobbyTexts.PasswordHint.Localize()), password, wrong, Buttons(cancel, join));
        return root;
    }

    /// <summary>A popup's buttons at the right end of a line, the main action last.</summary>
    internal static SceneObject Buttons(params SceneObject[] buttons)
    {
        var line = SceneObject.CreateDetached("Buttons", ui: true);
        var rect = line.RectTransform!;
        // Anchored to both top corners with a zero width delta, the line is as wide as its parent,
        // and only its height is fixed.
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(0f, Theme.CONTROL_HEIGHT);
        var right = 0f;
        // Walks from the last button to the first, moving left from the right edge. With widths
        // 100 and 80 and a gap of 10, the last sits at 0 and the one before it at -90. Widths are
        // read here, so a button must have its size before it is passed in.
        for (var i = buttons.Length - 1; i >= 0; i--)
        {
            var button = buttons[i].RectTransform!;
            button.AnchorMin = button.AnchorMax = new Vector2(1f, 0.5f);
            button.Pivot = new Vector2(1f, 0.5f);
            button.AnchoredPosition = new Vector2(-right, 0f);
            right += button.SizeDelta.X + Theme.GAP;
            buttons[i].Transform.SetParent(line.Transform);
        }
        return line;
    }
}
