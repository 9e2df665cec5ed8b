using Vornhalix.Common.WebApi;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Assets;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Presentation;
using Vornhalix.Game.Editors.Pieces;
using Vornhalix.Game.Online;

namespace Vornhalix.Game.Editors.Models;

/// <summary>
/// The model editor's canvas: it shows the edited model's base and pieces, keeps the selection, turns drags on the
/// selection and its handles into edits, frames the model, and recolours, saves, clones and deletes it.
/// </summary>
public sealed partial class ModelContainerBinder : ObservableBehaviour, ISaveClone
{
    /// <summary>How a selection counts.</summary>
    public enum Selection
    {
        None = 0,
        One = 1,
        Multi = 2,
    }

    private readonly List<ModelPiecePositionModel> _selectedPieces = [];
    private int _undoGroupId;
    private bool _containerDirty = true;
    private int _loadedViews;

    /// <summary>The base's drawing, centred on the model's origin inside the content object.</summary>
    public BaseRenderer? ModelBase { get; set; }

    /// <summary>The object holding one piece view per placed piece, in the pieces' order.</summary>
    public Transform? PiecesContainer { get; set; }

    /// <summary>The selection box and rubber band, drawn from its origin.</summary>
    public SelectionFrameRenderer? SquaredLine { get; set; }

    public Transform? RotationArrow { get; set; }

    public Transform? ScaleArrow { get; set; }

    public Transform? RemoveModelPieceButton { get; set; }

    /// <summary>The camera that renders the saved picture; hidden but while it renders.</summary>
    public Camera? RenderCamera { get; set; }

    /// <summary>Where the clone popup lies.</summary>
    public AssetSource? ClonePopup { get; set; }

    /// <summary>The pieces selected, in the order they were picked.</summary>
    public IReadOnlyList<ModelPiecePositionModel> SelectedPieces => _selectedPieces;

    /// <summary>The content object the fit moves and scales: its scale turns model units into canvas units.</summary>
    public Transform? Content => PiecesContainer?.Parent;

    private static EditModelService Service => Locator.Get<EditModelService>();

    /// <summary>The record being edited, read afresh each time.</summary>
    private static ModelDataModel? Record => Service.Model.EditingModel;

    private static bool IsEditable => Service.Model.IsEditable;

    public ModelContainerBinder()
    {
        Set("_selection", Selection.None);
        Set("_isZoomed", false);
        Set("_coloringGroup", new Online.PaginationModel { Wrap = true });
        Set("_selectedHue", 0f);
        Set("_selectedSaturation", 0f);
        Set("_selectedValueLight", 0f);
        SetList<Online.PaginationModel>("_paginationPieces", [], forceSet: true);
        SetTrigger("_deletedModelTrigger");
        SetTrigger("_saveTrigger");
        SetAction("_toggleIsZoomed", ToggleIsZoomed);
        SetAction("_fitModelInContainer", FitModelInContainer);
        SetAction("_arrangeTools", ArrangeTools);
        SetAction<ModelPiecePositionModel>("_selectPiece", SelectPiece);
        SetAction("_selectLastPiece", SelectLastPiece);
        SetAction<int>("_addPiece", AddPiece);
        SetAction("_deselect", Deselect);
        SetAction("_moveSquaredLines", MoveSquaredLines);
        SetAction("_selectPiecesUnderSquaredLines", SelectPiecesUnderSquaredLines);
        SetAction("_moveSelectedPieces", MoveSelectedPieces);
        SetAction("_scaleSelectedPieces", ScaleSelectedPieces);
        SetAction("_rotateSelectedPieces", RotateSelectedPieces);
        SetAction("_mirrorSelected", MirrorSelectedPieces);
        SetAction("_duplicateSelected", DuplicateSelectedPieces);
        SetAction<int>("_shiftLayerIndexSelectedPieces", ShiftLayerIndexSelectedPieces);
        SetAction("_removeSelectedPiecesRequest", RemoveSelectedPiecesRequest);
        SetAction("_onColoringGroupChange", OnColoringGroupChange);
        SetAction("_resetColors", ResetColors);
        SetAction<Color>("_setPieceColor", SetPieceColor);
        SetAction<float>("_setPieceHue", SetPieceHue);
        SetAction<float>("_setPieceSaturation", SetPieceSaturation);
        SetAction<float>("_setPieceValueLight", SetPieceValueLight);
        SetAction<Online.PaginationModel>("_paginationPieceChange", PaginationPieceChange);
        SetAction("_save", Save);
        SetAction("_clone", Clone);
        SetAction("_delete", Delete);
    }

    protected override void OnStart()
    {
        base.OnStart();
        // A step through the history moves pieces without a drag's release, so the frame and the tools follow it.
        Service.HistoryStepped += SetDirty;
    }

    protected override void OnDestroyed()
    {
        if (Locator.Exists<EditModelService>())
            Service.HistoryStepped -= SetDirty;
        base.OnDestroyed();
    }

    protected override void OnUpdate()
    {
        // Every grouped edit made between two releases, all the steps of one drag, undoes as one step.
        if (TouchManager.MouseUpTrigger())
        {
            _undoGroupId++;
            _containerDirty = true;
        }
        if (IsEditable && !IsTyping() && (Pressed(Key.Delete) || Pressed(Key.Backspace)))
        {
            RemoveSelectedPiecesRequest();
            _containerDirty = true;
        }
        var loaded = LoadedViews();
        if (loaded != _loadedViews)
        {
            // A picture that arrived changes what the frame and the tools must hold.
            _loadedViews = loaded;
            _containerDirty = true;
            SortPictures();
        }
        UpdateSaving();
    }

    protected override void OnLateUpdate()
    {
        if (!_containerDirty)
            return;
        _containerDirty = false;
        FitModelInContainer();
    }

    /// <summary>Asks for a refit at the end of the frame.</summary>
    public void SetDirty() => _containerDirty = true;

    /// <summary>True while a text field takes the keys, so that typing never edits the model.</summary>
    internal static bool IsTyping() =>
        Input.IsTextInputActive || Engine.Events.EventRouter.Current?.Focused.IsAlive() == true;

    private static bool Pressed(Key key) => Input.WasKeyPressed(key, includeRepeats: true);

    /// <summary>The drawing order of every picture of the pieces, below the selection's handles.</summary>
    public int PieceSortingOrder { get; set; }

    private void SortPictures()
    {
        var renderers = new List<Renderer>();
        foreach (var loader in Loaders())
        {
            if (loader.PieceView is not { } view)
                continue;
            view.GetComponentsInChildren(renderers, includeInactive: true);
            foreach (var renderer in renderers)
                renderer.SortingOrder = PieceSortingOrder;
        }
    }

    /// <summary>The piece views that show a picture.</summary>
    private int LoadedViews()
    {
        var count = 0;
        foreach (var loader in Loaders())
        {
            if (loader.PieceView is not null)
                count++;
        }
        return count;
    }

    /// <summary>The active piece views, in the container's order.</summary>
    internal IEnumerable<ModelPiecePositionVMLoader> Loaders()
    {
        if (PiecesContainer is not { } container)
            yield break;
        for (var i = 0; i < container.ChildCount; i++)
        {
            var child = container.GetChild(i).SceneObject;
            if (child.ActiveSelf && child.GetComponent<ModelPiecePositionVMLoader>() is { } loader)
                yield return loader;
        }
    }

    /// <summary>The view of a piece, when one is shown.</summary>
    internal ModelPiecePositionVMLoader? LoaderOf(ModelPiecePositionModel piece)
    {
        foreach (var loader in Loaders())
        {
            if (ReferenceEquals(loader.Model, piece))
                return loader;
        }
        return null;
    }
}
