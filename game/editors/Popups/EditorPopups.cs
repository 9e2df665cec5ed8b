/*
 * Builds the view trees of two editor popups and registers their builders under the asset names
 * that their addresses carry. Each builder makes a column, adds the popup's view model, then a
 * PopupContentVM that frames it, and last the controls bound to the view model by observable name.
 * Those name strings must match the ones the view models declare. A trigger raised by the view
 * model closes the popup.
 */
using Vornhalix.Common.WebApi;
using Vornhalix.Engine;
using Vornhalix.Engine.Text;
using Vornhalix.Framework.Assets;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Popups;
using Vornhalix.Framework.Presentation.Kit;
using Vornhalix.Framework.Presentation.Theming;
using Vornhalix.Game.Editors.Models;
using Vornhalix.Game.Online;
using static Vornhalix.Framework.Presentation.Kit.Kit;

namespace Vornhalix.Game.Editors.Popups;

/// <summary>The clone and name popups by asset name, their addresses and their blueprints.</summary>
public static class EditorPopups
{
    public const string CLONE = "clonemodel";
    public const string NAME = "namepopup";
    /// <summary>
    /// Sizes are written in pixels and converted to scene units by the theme's factor.
    /// </summary>
    private const float CLONE_WIDTH = 440f * Theme.UNITS_PER_PIXEL;
    private const float LIST_HEIGHT = 260f * Theme.UNITS_PER_PIXEL;

    /// <summary>
    /// Pairs the same constant that Register uses with the popup bundle, so the address and the
    /// builder must change together.
    /// </summary>
    public static AssetSource CloneAddress { get; } = new(CLONE, LobbyBlueprints.POPUPS_BUNDLE);

    public static AssetSource NameAddress { get; } = new(NAME, LobbyBlueprints.POPUPS_BUNDLE);

    /// <summary>
    /// Hands over the builder methods themselves without calling them, so no popup is built at this
    /// point.
    /// </summary>
    public static void Register()
    {
        Blueprints.Register(CLONE, BuildClone);
        Blueprints.Register(NAME, BuildName);
    }

    public static SceneObject BuildClone()
    {
        var root = Column(Theme.GAP);
        root.Name = "CloneModel";
        var popup = root.AddComponent<CloneModelPopup>();
        var content = root.AddComponent<PopupContentVM>(c =>
        {
            c.Title = ModelEditorTexts.ClonePopupTitle.Localize();
            // The view model created just above is injected as the content's model holder, so it
            // has to exist before this component is configured.
            c.ContentModelVMInject = popup;
            c.Width = CLONE_WIDTH;
        });
        // The rows come from "_availableArmies" and the displayed state from "_listState", both
        // set by CloneModelPopup when the answer arrives.
        var list = ScrollList(
            LIST_HEIGHT,
            new ListTexts(
                ModelEditorTexts.ClonePopupLoading.Localize(),
                ModelEditorTexts.ClonePopupNoArmies.Localize(),
                ModelEditorTexts.ClonePopupNoArmies.Localize()
            ),
            popup.Observe("_availableArmies"),
            ArmyRow(popup),
            popup.Observe("_listState")
        );
        list.Name = "Armies";
        FitRows(list);
        // The editor saves once an army is chosen; the popup is done.
        content.CloseOn(popup.Observe("_cloneTrigger"));
        var cancel = QuietButton(LobbyTexts.Cancel.Localize(), content.Action("_close"));
        cancel.Name = "Cancel";
        Holding(
            root,
            MutedText(ModelEditorTexts.ClonePopupHint.Localize()),
            list,
            RoomPasswordBlueprint.Buttons(cancel)
        );
        return root;
    }

    /// <summary>
    /// Makes the row used for the armies in the list; its label and its action both read from the
    /// row's own ArmyDataVM.
    /// </summary>
    private static ViewModelBase ArmyRow(CloneModelPopup popup)
    {
        // The row starts without an action, because the action's argument comes from the
        // ArmyDataVM added below.
        var row = ListRow(null);
        row.Name = "ArmyRow";
        var army = row.AddComponent<ArmyDataVM>();
        var name = Text(army.Observe("name"));
        name.Name = "ArmyName";
        name.Transform.SetParent(row.Transform);
        Stretch(name.RectTransform!, Theme.PANEL_PADDING, 0f);
        row.AddComponent<BoundAction>(b =>
            b.Action = new ActionObserver(popup, "_cloneInArmy", 0, army.Observe("_model"))
        );
        return army;
    }

    /// <summary>
    /// The popup's submit, the text field and the Ok button all run the same SetName action with
    /// the current "Name", so each way of confirming meets the same check for an empty name.
    /// </summary>
    public static SceneObject BuildName()
    {
        var root = Column(Theme.GAP);
        root.Name = "NamePopup";
        var vm = root.AddComponent<NamePopupVM>();
        var content = root.AddComponent<PopupContentVM>(c =>
        {
            c.Title = ModelEditorTexts.NamePopupTitle.Localize();
            c.ContentModelVMInject = vm;
            c.Submit = new ActionObserver(vm, "SetName", 0, vm.Observe("Name"));
        });
        var field = TextInput(
            vm.Observe("Name"),
            Words.name.Localize(),
            new ActionObserver(vm, "SetName", 0, vm.Observe("Name"))
        );
        field.Name = "NameField";
        var ok = PrimaryButton(
            ModelEditorTexts.NamePopupOk.Localize(),
            new ActionObserver(vm, "SetName", 0, vm.Observe("Name"))
        );
        ok.Name = "Ok";
        var cancel = QuietButton(LobbyTexts.Cancel.Localize(), content.Action("_close"));
        cancel.Name = "Cancel";
        // SetName raises this trigger after it has handed the name on; a refused empty name never
        // reaches it, so the popup stays open.
        content.CloseOn(vm.Observe("_namedTrigger"));
        Holding(root, field, RoomPasswordBlueprint.Buttons(cancel, ok));
        return root;
    }
}
