/*
 * Builds the information popup and registers the builder under the asset name that Address
 * carries, which is also the address ElementInfoPopupOpener opens unless another is set. Build
 * puts ElementInfoVMBinder and PopupContentVM on the same root object, because the binder's
 * save-and-close looks for the popup content among its own object's components. Widgets follow the
 * binder's observables by name, and the two button rows switch on _editable in opposite senses.
 */
using Vornhalix.Engine;
using Vornhalix.Engine.Ui.Fields;
using Vornhalix.Framework.Assets;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Popups;
using Vornhalix.Framework.Presentation.Kit;
using Vornhalix.Framework.Presentation.Theming;
using Vornhalix.Framework.Texts;
using static Vornhalix.Framework.Presentation.Kit.Kit;

namespace Vornhalix.Game.Table.Info;

/// <summary>The information popup: the owner, the free text (editable when the player may), and saving or closing.</summary>
public static class ElementInfoBlueprint
{
    public const string ASSET_NAME = "elementinfo";

    private const float WIDTH = 460f * Theme.UNITS_PER_PIXEL;
    private const float TEXT_HEIGHT = 180f * Theme.UNITS_PER_PIXEL;

    private static readonly LocalizableString INFO_OWNER = new("INFO_OWNER");
    private static readonly LocalizableString INFO_PLACEHOLDER = new("INFO_PLACEHOLDER");
    private static readonly LocalizableString INFO_SAVE = new("INFO_SAVE");

    public static AssetSource Address { get; } = new(ASSET_NAME, Chat.ChatBlueprints.BUNDLE);

    public static void Register() => Blueprints.Register(ASSET_NAME, Build);

    public static SceneObject Build()
    {
        var root = Column(Theme.GAP);
        root.Name = "ElementInfo";
        var vm = root.AddComponent<ElementInfoVMBinder>();
        var content = root.AddComponent<PopupContentVM>();
        content.ContentModelVMInject = vm;
        content.TitleObserver = vm.Observe("_modelName");
        content.Width = WIDTH;

        var owner = Beside(
            Label(INFO_OWNER.Localize()),
            Kit.Width(Text(vm.Observe("_username")), 300f * Theme.UNITS_PER_PIXEL)
        );
        var text = TextInput(vm.Observe("_info"), INFO_PLACEHOLDER.Localize());
        text.Name = "InfoText";
        // Only the height is replaced; the width the input was built with is kept.
        text.RectTransform!.SizeDelta = text.RectTransform.SizeDelta with { Y = TEXT_HEIGHT };
        var field = text.GetComponentInChildren<TextField>(includeInactive: true)!;
        field.MultiLine = true;
        // The binder sets the character limit and read-only state on this field when its model
        // changes, so without this assignment neither would be applied.
        vm.Text = field;
        // Who may edit saves and is done; anybody else only reads, so the one way out is to close.
        var save = PrimaryButton(INFO_SAVE.Localize(), vm.Action("_saveAndClose"));
        save.Name = "Save";
        // Closes through the popup content and bypasses the save action, so typed text is not
        // copied to the element.
        var cancel = QuietButton(AddUnits.AddUnitsWords.WINDOW_CLOSE.Localize(), content.Action("_close"));
        cancel.Name = "CancelInfo";
        var editing = Online.RoomPasswordBlueprint.Buttons(cancel, save);
        ActiveWhen(editing, vm.Observe("_editable"));
        var close = QuietButton(AddUnits.AddUnitsWords.WINDOW_CLOSE.Localize(), content.Action("_close"));
        close.Name = "CloseInfo";
        var reading = Online.RoomPasswordBlueprint.Buttons(close);
        // The same observable with active: false shows this row exactly when the editing row is
        // hidden.
        ActiveWhen(reading, vm.Observe("_editable"), active: false);
        Holding(root, owner, text, editing, reading);
        return root;
    }
}
