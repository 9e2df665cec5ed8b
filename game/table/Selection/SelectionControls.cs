using Vornhalix.Engine;
using Vornhalix.Engine.Ui.Controls;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Presentation.Kit;
using Vornhalix.Framework.Presentation.Theming;
using Vornhalix.Game.Table.Commands;
using Vornhalix.Game.Table.Info;
using Vornhalix.Game.Table.Windows;
using static Vornhalix.Framework.Presentation.Kit.Kit;

namespace Vornhalix.Game.Table.Selection;

/// <summary>
/// The selection's controls on the table screen: undo and redo beside the room's name, the axis lock and the pick
/// switch among the view switches, and the selected element's line with its tools in the bottom bar.
/// </summary>
public static class SelectionControls
{
    public const string UNDO = "Undo";
    public const string REDO = "Redo";
    public const string AXIS_LOCK = "AxisLock";
    public const string PICK_BASE = "PickBase";
    public const string SELECTION_BAR = "SelectionBar";
    public const string LINK = "Link";
    public const string UNLINK = "Unlink";
    public const string MAGNET = "Magnet";
    public const string CLONE = "Clone";
    public const string TRASH = "Trash";
    public const string INFO = "Info";

    // The view switch the selection's switches follow in the top bar.
    private const string SWITCHES_AFTER = "Lock";

    /// <summary>The width of the selected element's name and facing in the bar.</summary>
    public const float NAME_WIDTH = 220f * Theme.UNITS_PER_PIXEL;

    /// <summary>Adds the controls to every table screen built from now on.</summary>
    public static void Register() => TableScreenBlueprint.AddPart(Build);

    public static void Build(TableScreenParts parts)
    {
        var tc = parts.Components;
        var content = tc.TableContent;
        var history = tc.TableCommandsUndoRedo as TableCommandsUndoRedo;
        if (history is null)
        {
            history = parts.Root.AddComponent<TableCommandsUndoRedo>();
            tc.TableCommandsUndoRedo = history;
        }
        Holding(
            parts.TopBarLeft,
            HistoryButton(
                UNDO,
                TableIcons.UNDO,
                SelectionWords.UNDO_TIP.Localize(),
                history,
                TableCommandsUndoRedo.CAN_UNDO
            ),
            HistoryButton(
                REDO,
                TableIcons.REDO,
                SelectionWords.REDO_TIP.Localize(),
                history,
                TableCommandsUndoRedo.CAN_REDO
            )
        );
        var after = parts.TopBarRight.Transform.Find(SWITCHES_AFTER)?.SiblingIndex ?? -1;
        var axis = TableScreenBlueprint.BarToggle(
            AXIS_LOCK,
            TableIcons.AXIS_LOCK,
            SelectionWords.AXIS_LOCK.Localize(),
            SelectionWords.AXIS_LOCK_TIP.Localize(),
            content.Action("_toggleMovementAxisLocked"),
            content.Observe("_isMovementAxisLocked")
        );
        var pick = TableScreenBlueprint.BarToggle(
            PICK_BASE,
            TableIcons.PICK_BASE,
            SelectionWords.PICK_BASE.Localize(),
            SelectionWords.PICK_TIP.Localize(),
            content.Action("_toggleBaseTongueActive"),
            new Observer(content, "_isBaseTongueActive")
        );
        // The switch is lit while a press on a unit's model takes the whole unit, which is when models are not picked.
        var pickLook = pick.GetComponent<ControlLook>()!;
        pickLook.IsSelected = () => !content.IsBaseTongueActive;
        Holding(parts.TopBarRight, axis, pick);
        if (after >= 0)
        {
            axis.Transform.SiblingIndex = after + 1;
            pick.Transform.SiblingIndex = after + 2;
        }
        var bar = SelectionBar(content, parts);
        bar.Transform.SetParent(parts.BottomBar.Transform);
    }

    private static SceneObject SelectionBar(TableContent content, TableScreenParts parts)
    {
        var name = Width(Text(""), NAME_WIDTH);
        name.Name = "ElementName";
        var rotation = Width(MutedText(""), NAME_WIDTH);
        rotation.Name = "ElementRotation";
        var line = Width(Column(0f, name, rotation), NAME_WIDTH);
        var opener =
            parts.Root.GetComponent<ElementInfoPopupOpener>() ?? parts.Root.AddComponent<ElementInfoPopupOpener>();
        var info = Named(
            IconButton(
                TableIcons.INFO,
                SelectionWords.INFO_TIP.Localize(),
                () => opener.Open(content.SelectedModels is [var one] ? one.Model : null)
            ),
            INFO
        );
        var link = Named(
            IconButton(TableIcons.LINK, SelectionWords.LINK_TIP.Localize(), content.Action("_linkUnlink")),
            LINK
        );
        var unlink = Named(
            IconButton(TableIcons.UNLINK, SelectionWords.UNLINK_TIP.Localize(), content.Action("_linkUnlink")),
            UNLINK
        );
        var magnet = Named(
            IconButton(TableIcons.MAGNET, SelectionWords.MAGNET_TIP.Localize(), content.Action("_toggleMagnet")),
            MAGNET
        );
        magnet.GetComponent<ControlLook>()!.IsSelected = () => content.IsMagnetActive;
        var clone = Named(
            IconButton(TableIcons.CLONE, SelectionWords.CLONE_TIP.Localize(), content.Action("_cloneSelection")),
            CLONE
        );
        var trash = Named(
            IconButton(TableIcons.TRASH, SelectionWords.TRASH_TIP.Localize(), content.Action("_trashSelectedModels")),
            TRASH
        );
        trash.GetComponent<ControlLook>()!.Palette = trash.GetComponent<ControlLook>()!.Palette with
        {
            Text = Theme.Danger,
        };
        var bar = SceneObject.CreateDetached(SELECTION_BAR, ui: true);
        bar.AddComponent<Surface>(s =>
        {
            s.Color = Theme.Panel;
            s.BorderColor = Theme.Hairline;
        });
        var rect = bar.RectTransform!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.SizeDelta = new Vector2(BarWidth(4), TableScreenBlueprint.BOTTOM_BAR_HEIGHT);
        var row = Row(Theme.GAP, line, info, link, unlink, magnet, clone, trash);
        row.Transform.SetParent(bar.Transform);
        Stretch(row.RectTransform!, Theme.PANEL_PADDING, 0f);
        var watcher = bar.AddComponent<SelectionBarView>();
        (watcher.Content, watcher.NameLine, watcher.RotationLine) = (content, name, rotation);
        (watcher.LinkButton, watcher.UnlinkButton, watcher.MagnetButton, watcher.TrashButton) = (
            link,
            unlink,
            magnet,
            trash
        );
        watcher.InfoButton = info;
        // The screen's root never sleeps, so the line hears of every selection, also while the bar is hidden.
        var elementLine =
            parts.Root.GetComponent<SelectedElementInfo>() ?? parts.Root.AddComponent<SelectedElementInfo>();
        elementLine.Element = new Observer(content, "_singleElementData");
        watcher.ElementLine = elementLine;
        return bar;
    }

    /// <summary>The bar's width for the element's line and that many tool buttons.</summary>
    public static float BarWidth(int buttons) =>
        2 * Theme.PANEL_PADDING + NAME_WIDTH + buttons * (Theme.CONTROL_HEIGHT + Theme.GAP);

    // The action of each button is named like the button; it is offered only while the history has a step to take.
    private static SceneObject HistoryButton(
        string name,
        string icon,
        string tip,
        TableCommandsUndoRedo history,
        string enabledBy
    ) => Enabled(Named(IconButton(icon, tip, history.Action(name)), name), history.Observe(enabledBy));

    private static SceneObject Enabled(SceneObject button, Observer enabled)
    {
        button
            .AddComponent<BoundValue>()
            .Watch<bool>(enabled, static (o, on) => o.GetComponent<Pressable>()!.Interactable = on);
        return button;
    }
}
