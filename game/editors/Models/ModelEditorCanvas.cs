/*
 * Builds the scene objects of the work area and hands them to ModelContainerBinder, which moves,
 * shows and hides them afterwards. The base and pieces hang under one content object that the
 * binder scales, while the selection box and handles sit in an overlay beside it and keep their
 * size. Record values reach the base through BoundValue watchers and the pieces through a
 * ListBinder. Handle drags call the binder directly, and the toolbar buttons reach it and
 * EditModelVM through named actions.
 */
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Drawing;
using Vornhalix.Engine.Events;
using Vornhalix.Engine.Text;
using Vornhalix.Engine.Ui;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Lists;
using Vornhalix.Framework.Presentation;
using Vornhalix.Framework.Presentation.Kit;
using Vornhalix.Framework.Presentation.Theming;
using Vornhalix.Game.Editors.Pieces;
using Vornhalix.Game.Table;
using static Vornhalix.Framework.Presentation.Kit.Kit;
using static Vornhalix.Game.Editors.Models.ModelEditorLayout;

namespace Vornhalix.Game.Editors.Models;

/// <summary>The editor's work area: the base and pieces, the selection box and handles, and the floating toolbars.</summary>
internal static class ModelEditorCanvas
{
    /// <summary>
    /// The three layers from back to front. The base and the pieces' pictures share the middle one,
    /// and the handles must stay above it.
    /// </summary>
    public const int BACKGROUND_ORDER = -3;
    public const int MODEL_ORDER = -2;
    public const int OVERLAY_ORDER = -1;

    private const float HANDLE_SIZE = 30f * PX;
    private const string ICON_ROTATE = "\uf2f1";
    private const string ICON_SCALE = "\uf065";
    private const string ICON_REMOVE = "\uf00d";
    private const string ICON_UNDO = "\uf0e2";
    private const string ICON_REDO = "\uf01e";
    private const string ICON_ZOOM = "\uf00e";

    public static WorkArea BuildArea(SceneObject root, ModelContainerBinder container, ModelDataModelVMParsed record)
    {
        var areaObject = new SceneObject("WorkArea");
        // The area must hang below the root, because Resize finds the binder by searching upwards
        // from the base.
        areaObject.Transform.SetParent(root.Transform);
        var area = areaObject.AddComponent<WorkArea>();
        area.Container = container;

        var background = Child(areaObject, "Canvas");
        area.Background = background.AddComponent<FillRenderer>(f =>
        {
            f.Color = Theme.Background;
            f.SortingOrder = BACKGROUND_ORDER;
        });
        area.BackgroundHit = background.AddComponent<HitBox>();
        background.AddComponent<TouchManager>(m => m.DisablePointerExitHandler = true);
        background.AddComponent<CanvasGestures>(g => g.Container = container);

        // The binder takes the parent of the pieces container as its Content, so the base and the
        // pieces must both be direct children of this object to be fitted together.
        var content = Child(areaObject, "Content");
        var modelBase = Child(content, "Base");
        container.ModelBase = modelBase.AddComponent<BaseRenderer>(b => b.SortingOrder = MODEL_ORDER);
        // Width and length arrive separately, and each watcher changes one side only. Going from
        // 25 by 25 to 40 by 60, the base is 40 by 25 until the length arrives.
        modelBase
            .AddComponent<BoundValue>()
            .Watch<int>(record.Observe("_modelBaseWidth"), static (o, w) => Resize(o, width: w));
        modelBase
            .AddComponent<BoundValue>()
            .Watch<int>(record.Observe("_modelBaseLength"), static (o, l) => Resize(o, length: l));
        modelBase
            .AddComponent<BoundValue>()
            .Watch<int>(record.Observe("_modelBaseShape"), static (o, s) => o.GetComponent<BaseRenderer>()!.Shape = s);
        modelBase
            .AddComponent<BoundValue>()
            .Watch<uint>(
                record.Observe("_modelBaseColor"),
                static (o, c) => o.GetComponent<BaseRenderer>()!.Color = DisplayUtils.UIntToColor(c)
            );

        var pieces = Child(content, "Pieces");
        var template = SceneObject.CreateDetached("Piece");
        template.AddComponent<ModelPiecePositionVMLoader>();
        // The template is switched off before it joins the container, because the binder's Loaders
        // counts active children only and would otherwise take it for a placed piece.
        template.SetActive(false);
        template.Transform.SetParent(pieces.Transform);
        pieces.AddComponent<ListBinder>(b =>
        {
            b.ListObserver = record.Observe(ModelDataModelVMParsed.PIECES);
            b.Template = template.GetComponent<ModelPiecePositionVMLoader>();
        });
        container.PiecesContainer = pieces.Transform;
        // The binder gives this order to the pictures itself each time the number of loaded ones
        // changes, since they arrive after the area is built.
        container.PieceSortingOrder = MODEL_ORDER;

        var camera = Child(areaObject, "RenderCamera");
        container.RenderCamera = camera.AddComponent<Camera>(c =>
        {
            // The mask has a single bit set, so the camera sees just the picture layer; layer 5,
            // for example, would give a mask of 32.
            c.LayerMask = 1u << ModelContainerBinder.PICTURE_LAYER;
            c.Depth = -1;
            // A clear background leaves the picture transparent around the model.
            c.ClearColor = Color.Clear;
        });
        camera.SetActive(false);

        // The overlay is a sibling of the content, so the binder must convert between the two.
        // With the content at x 100 and scale 2, a box at x 140 and 40 wide has its centre at (140
        // − 100 + 20) / 2 = 30 model units.
        var overlay = SceneObject.CreateUi("Overlay", areaObject.Transform);
        overlay.RectTransform!.SizeDelta = Vector2.Zero;
        overlay.AddComponent<Canvas>(c =>
        {
            c.OverrideSorting = true;
            c.SortingOrder = OVERLAY_ORDER;
        });
        var box = SceneObject.CreateUi("SelectionBox", overlay.Transform);
        container.SquaredLine = box.AddComponent<SelectionFrameRenderer>(r => r.SortingOrder = OVERLAY_ORDER);
        // The box starts hidden, and letting go of the pointer selects nothing by rubber band
        // until a drag has shown it.
        box.SetActive(false);
        var rotate = Handle(overlay, "RotateHandle", ICON_ROTATE, Theme.Accent, ModelEditorTexts.Turn.Localize());
        // Each moving frame runs one rotate command with that frame's movement, and the binder's
        // undo group joins them until release. A vertical delta of −30 turns the selection by 10
        // degrees.
        rotate.SetTouchDelegate(t =>
        {
            if (t.IsMoving)
                container.RotateSelectedPieces(t.DeltaMovementPosition);
        });
        var scale = Handle(overlay, "ScaleHandle", ICON_SCALE, Theme.Accent, ModelEditorTexts.Scale.Localize());
        // Works by frame like the turn; a delta of (15, −15) gives a factor of 1.1 on both axes.
        scale.SetTouchDelegate(t =>
        {
            if (t.IsMoving)
                container.ScaleSelectedPieces(t.DeltaMovementPosition);
        });
        var remove = Handle(overlay, "RemoveHandle", ICON_REMOVE, Theme.Danger, ModelEditorTexts.Remove.Localize());
        // Removal waits for the release of the press. The binder itself checks that something is
        // selected and the model is editable.
        remove.SetTouchUpDelegate(container.RemoveSelectedPiecesRequest);
        container.RotationArrow = rotate.Transform;
        container.ScaleArrow = scale.Transform;
        container.RemoveModelPieceButton = remove.Transform;
        // Comes last, when the binder already holds the box and all three handles.
        container.DisableTools();
        return area;
    }

    /// <summary>The undo, redo and zoom bar above the work area and the arranging bar below it.</summary>
    public static void BuildToolbars(SceneObject slot, EditModelVM editor, ModelContainerBinder container)
    {
        var undo = Named(IconButton(ICON_UNDO, ModelEditorTexts.Undo.Localize(), editor.Action("Undo")), "Undo");
        EnableWhen(undo, editor.Observe("CanUndo"));
        var redo = Named(IconButton(ICON_REDO, ModelEditorTexts.Redo.Localize(), editor.Action("Redo")), "Redo");
        EnableWhen(redo, editor.Observe("CanRedo"));
        var zoom = Named(
            ModelEditorBlueprint.IconWord(
                ButtonKind.Quiet,
                ICON_ZOOM,
                ModelEditorTexts.Zoom.Localize(),
                container.Action("_toggleIsZoomed")
            ),
            "Zoom"
        );
        Float(slot, "TopTools", Row(Theme.GAP_STEP, undo, redo, zoom), top: true);

        var mirror = Named(
            QuietButton(ModelEditorTexts.Mirror.Localize(), container.Action("_mirrorSelected")),
            "Mirror"
        );
        var duplicate = Named(
            QuietButton(ModelEditorTexts.Duplicate.Localize(), container.Action("_duplicateSelected")),
            "Duplicate"
        );
        // The shift is a step in the list of pieces, where later ones are drawn over earlier ones:
        // 1 goes towards the front and −1 towards the back.
        var forward = Named(
            QuietButton(ModelEditorTexts.Forward.Localize(), container.Action("_shiftLayerIndexSelectedPieces", 1)),
            "Forward"
        );
        var backward = Named(
            QuietButton(ModelEditorTexts.Backward.Localize(), container.Action("_shiftLayerIndexSelectedPieces", -1)),
            "Backward"
        );
        var bottom = Float(slot, "BottomTools", Row(Theme.GAP_STEP, mirror, duplicate, forward, backward), top: false);
        // The watcher runs on a change of selection kind, and editability is read at that moment
        // rather than watched. One piece and several pieces both show the bar.
        bottom
            .AddComponent<BoundValue>()
            .Watch<ModelContainerBinder.Selection>(
                container.Observe("_selection"),
                // Arranging is editing, so a model that is only looked at offers none of it.
                static (o, s) =>
                    o.SetActive(
                        s != ModelContainerBinder.Selection.None && Locator.Get<EditModelService>().Model.IsEditable
                    )
            );
    }

    /// <summary>
    /// Binds a fixed number to the action, so two buttons can share one action that takes an int.
    /// </summary>
    private static ActionObserver Action(this Component owner, string name, int state) => new(owner, name, state);

    /// <summary>
    /// Sizes the bar from its row, so the row's children must be interface objects that already
    /// have their final widths.
    /// </summary>
    private static SceneObject Float(SceneObject slot, string name, SceneObject row, bool top)
    {
        var bar = SceneObject.CreateUi(name, slot.Transform);
        bar.AddComponent<Surface>(s =>
        {
            s.Color = Theme.Panel;
            s.BorderColor = Theme.Hairline;
            // The bar's own surface takes no hits; only its buttons do.
            s.HitTarget = false;
        });
        row.Transform.SetParent(bar.Transform);
        var width = 0f;
        // Adds a gap for each child, the last included: three buttons of 80 with a gap of 4 come
        // to 252, before the padding at both ends.
        for (var i = 0; i < row.Transform.ChildCount; i++)
            width += ((RectTransform)row.Transform.GetChild(i)).SizeDelta.X + Theme.GAP_STEP;
        var rect = bar.RectTransform!;
        // Anchor and pivot lie on the same edge of the slot, so the offset below must point
        // inwards: negative from the top, positive from the bottom.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, top ? 1f : 0f);
        rect.Pivot = new Vector2(0.5f, top ? 1f : 0f);
        // The height adds four gap steps to the control height; the row's inset takes two at the
        // top and two at the bottom, leaving exactly one control's height.
        rect.SizeDelta = new Vector2(width + 2 * Theme.GAP, Theme.CONTROL_HEIGHT + 2 * Theme.GAP_STEP * 2);
        rect.AnchoredPosition = new Vector2(0f, top ? -Theme.PANEL_PADDING : Theme.PANEL_PADDING);
        Stretch(row.RectTransform!, Theme.GAP, Theme.GAP_STEP * 2);
        return bar;
    }

    /// <summary>
    /// The button must carry a Pressable, or the first value to arrive throws.
    /// </summary>
    private static void EnableWhen(SceneObject button, Observer flag) =>
        button
            .AddComponent<BoundValue>()
            .Watch<bool>(flag, static (o, on) => o.GetComponent<Pressable>()!.Interactable = on);

    /// <summary>
    /// A side that is not given keeps its present size. The new size changes what must fit in view,
    /// so the binder is asked to refit at the end of the frame; shape and colour need no such
    /// request.
    /// </summary>
    private static void Resize(SceneObject target, int? width = null, int? length = null)
    {
        var renderer = target.GetComponent<BaseRenderer>()!;
        renderer.Size = new Vector2(width ?? renderer.Size.X, length ?? renderer.Size.Y);
        target.GetComponentInParent<ModelContainerBinder>()?.SetDirty();
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform);
        return child;
    }

    /// <summary>
    /// Returns the handle's TouchManager, so that the caller can attach its own drag or release
    /// action.
    /// </summary>
    private static TouchManager Handle(SceneObject parent, string name, string icon, Color color, string tip) =>
        RoundHandle(parent.Transform, name, icon, color, HANDLE_SIZE, tip);
}
