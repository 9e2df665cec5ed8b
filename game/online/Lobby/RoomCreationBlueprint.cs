/*
 * Lays out the room creation popup and wires it to MatchNameCreatorVM, which holds the name, the
 * password and the switch's state. Build joins that view model to the popup's content, and
 * PasswordRow makes the field that unfolds as the view model moves "_passwordOpenness" between 0
 * and 1. The same openness drives the popup's height, so the row and the popup grow together.
 */
using Vornhalix.Engine;
using Vornhalix.Engine.Ui;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Popups;
using Vornhalix.Framework.Presentation.Kit;
using Vornhalix.Framework.Presentation.Theming;
using static Vornhalix.Framework.Presentation.Kit.Kit;

namespace Vornhalix.Game.Online;

/// <summary>The room creation popup: the room's name, the password switch and field, and create.</summary>
public static class RoomCreationBlueprint
{
    public static SceneObject Build()
    {
        var root = Column(Theme.GAP);
        root.Name = "RoomCreation";
        // The popup grows by the field's height plus one gap of the column; at openness 0.5 it has
        // grown by half that sum.
        var creator = root.AddComponent<MatchNameCreatorVM>(v =>
            v.PasswordRowHeight = Theme.CONTROL_HEIGHT + Theme.GAP
        );
        var content = root.AddComponent<PopupContentVM>(c =>
        {
            c.Title = LobbyTexts.CreateTitle.Localize();
            c.Submit = creator.Action("_create");
        });
        // Set only now because the two components need each other: the content takes its submit
        // action from the creator, and the creator resizes the popup through the content's model.
        creator.PopupModel = content.Observe("_model");

        var name = TextInput(creator.Observe("_name"), LobbyTexts.RoomName.Localize(), creator.Action("_create"));
        name.Name = "RoomName";
        var toggle = creator.Action("_togglePassword");
        // The callback ignores the switch's new value and flips the view model's own flag, so the
        // two agree because both start at false. A different starting value here would leave them
        // opposite.
        var protect = Switch(LobbyTexts.UsePassword.Localize(), false, _ => toggle.Invoke());
        protect.Name = "UsePassword";
        var create = PrimaryButton(LobbyTexts.Create.Localize(), creator.Action("_create"));
        create.Name = "Create";
        var cancel = QuietButton(LobbyTexts.Cancel.Localize(), content.Action("_close"));
        cancel.Name = "Cancel";
        Holding(
            root,
            Label(LobbyTexts.RoomName.Localize()),
            name,
            protect,
            PasswordRow(creator),
            RoomPasswordBlueprint.Buttons(cancel, create)
        );
        return root;
    }

    // The field opens and closes with the switch, the row's height following the popup's motion.
    private static SceneObject PasswordRow(MatchNameCreatorVM creator)
    {
        var row = SceneObject.CreateDetached("PasswordRow", ui: true);
        var rect = row.RectTransform!;
        // Row, field and holder are all anchored to the top edge with the pivot there, so they
        // stretch across the width and grow downward.
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = Vector2.Zero;
        row.AddComponent<ClipRect>();
        var field = PasswordField(
            creator.Observe("_password"),
            creator.Action("_create"),
            LobbyTexts.Password.Localize()
        );
        field.Name = "Password";
        // The field's height is not touched by the motion; the row's clip uncovers it from the top
        // as the row grows.
        var fieldRect = field.RectTransform!;
        fieldRect.AnchorMin = new Vector2(0f, 1f);
        fieldRect.AnchorMax = Vector2.One;
        fieldRect.Pivot = new Vector2(0.5f, 1f);
        field.Transform.SetParent(row.Transform);
        var holder = SceneObject.CreateDetached("PasswordHolder", ui: true);
        var holderRect = holder.RectTransform!;
        holderRect.AnchorMin = new Vector2(0f, 1f);
        holderRect.AnchorMax = Vector2.One;
        holderRect.Pivot = new Vector2(0.5f, 1f);
        row.Transform.SetParent(holder.Transform);
        // The holder stays active to keep listening while the row it sizes is hidden.
        holder
            .AddComponent<BoundValue>()
            .Watch<float>(
                creator.Observe("_passwordOpenness"),
                static (o, openness) =>
                {
                    // Finds the row as the holder's first child, since the static callback
                    // captures nothing; the row has to stay first.
                    var shown = o.Transform.GetChild(0).SceneObject;
                    // Openness 0.25 gives a quarter of the control's height to both row and
                    // holder. At 0 the height is 0 and the row is switched off, so the closed
                    // field is not left active.
                    var height = Theme.CONTROL_HEIGHT * Math.Clamp(openness, 0f, 1f);
                    shown.RectTransform!.SizeDelta = new Vector2(0f, height);
                    o.RectTransform!.SizeDelta = new Vector2(0f, height);
                    shown.SetActive(height > 0f);
                }
            );
        return holder;
    }
}
