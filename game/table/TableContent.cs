using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Drawing;
using Vornhalix.Framework.Binding;
using Vornhalix.Game.Editors.Models;
using Vornhalix.Game.Online;

namespace Vornhalix.Game.Table;

/// <summary>
/// The controller of everything that stands on the table: the registry of element views by unique id, the
/// selection, and the operations that put elements on the table, take them off and apply the room's edits.
/// </summary>
/// <remarks>
/// Split by concern: this file holds the state and the selection's core, the registry file the element views,
/// and further files the gestures that work on them. Hooks declared here without a body are filled by those files.
/// </remarks>
public sealed partial class TableContent : ObservableBehaviour
{
    /// <summary>The link state of a single selected model.</summary>
    public enum Link
    {
        None = 0,
        Linked = 1,
        Unlinked = 2,
    }

    /// <summary>How many elements are selected.</summary>
    public enum Selection
    {
        None = 0,
        One = 1,
        Multiple = 2,
    }

    // Published under their field names; binders find them by these names.
    private Observable<bool> _trashcanVisible = null!;
    private Observable<Link> _linkState = null!;
    private Observable<bool> _isMovementAxisLocked = null!;
    private Observable<Selection> _selection = null!;
    private Observable<bool> _isBaseTongueActive = null!;
    private Observable<bool> _isLineOfSightActive = null!;
    private Observable<bool> _isNameLabelsActive = null!;
    private Observable<bool> _isMagnetActive = null!;
    private Observable<ElementOnTable?> _singleElement = null!;
    private Observable<ElementBinaryData?> _singleElementData = null!;
    private Observable<string> _rotationAngle = null!;
    private Observable<string> _pivotDistance = null!;
    private Observable<bool> _canEditRotationPivot = null!;
    private Observable<bool> _canEditCurrentSelection = null!;
    private Observable<bool> _canUseMagnet = null!;
    private ObservableAction _toggleNameLabelsActive = null!;

    private ModelOnTable? _linkingModel;
    private int _elementsCreated;

    public TableContent()
    {
        AddObservablesWithReflections();
        _isBaseTongueActive.Value = true;
        _rotationAngle.Value ??= "";
        _pivotDistance.Value ??= "";
    }

    /// <summary>Every element view on the table by its unique id.</summary>
    public Dictionary<int, ElementOnTable> AllElementsOnTable { get; } = [];

    /// <summary>The selection, in the order it was made.</summary>
    public List<ElementOnTable> SelectedModels { get; } = [];

    /// <summary>The model waiting to be linked to a base, or none.</summary>
    public ModelOnTable? LinkingModel
    {
        get => _linkingModel;
        set => _linkingModel = value;
    }

    /// <summary>The placeholder picture of a model whose own picture is missing.</summary>
    public Sprite? DefaultMissingElementSprite { get; set; }

    public bool IsNameLabelsActive => _isNameLabelsActive.Value;

    public Link LinkState => _linkState.Value;

    public bool IsMovementAxisLocked => _isMovementAxisLocked.Value;

    public bool IsLineOfSightActive => _isLineOfSightActive.Value;

    public bool IsMagnetActive => _isMagnetActive.Value;

    public bool CanEditRotationPivot => _canEditRotationPivot.Value;

    public bool CanUseMagnet => _canUseMagnet.Value;

    public bool IsBaseTongueActive => _isBaseTongueActive.Value;

    public static bool IsSpectator => Locator.Get<TableService>().Model.IsSpectator;

    /// <summary>The local player's user id.</summary>
    public static int LocalUserId => Locator.Get<IDataService>().UserData?.id ?? 0;

    /// <summary>True when the local player may edit the element: not a spectator, and it is shared or theirs.</summary>
    public static bool IsEditable(ElementBinaryData record) =>
        !IsSpectator && (record.userId == 0 || record.userId == LocalUserId);

    private static TableComponents Tc => Locator.Get<TableComponents>();

    /// <summary>Empties the selection; a base that was the selection's base is no longer marked.</summary>
    public void UnselectAll()
    {
        foreach (var element in SelectedModels)
        {
            if (element is ModelsBaseContainer unitBase && unitBase.SceneObject.IsAlive())
            {
                unitBase.Selected(false);
            }
        }
        SelectedModels.Clear();
        OnSelectionCleared();
    }

    /// <summary>Adds the element to the selection once, tinted as selected.</summary>
    public void AddToSelectedModels(ElementOnTable element) => SelectOnce(element);

    /// <summary>Adds the element of the unique id to the selection; an unknown id, or another's element, adds nothing.</summary>
    public void AddToSelectedModels(int uniqueId)
    {
        if (AllElementsOnTable.TryGetValue(uniqueId, out var element) && element.IsInteractable)
        {
            AddToSelectedModels(element);
        }
    }

    /// <summary>Publishes what is selected, for the bars and panels that show it.</summary>
    public void UpdateSelectionState()
    {
        var count = SelectedModels.Count;
        _selection.Value = count switch
        {
            0 => Selection.None,
            1 => Selection.One,
            _ => Selection.Multiple,
        };
        var single = count == 1 ? SelectedModels[0] : null;
        _singleElement.Value = single;
        _singleElementData.Value = single?.Model;
        _canEditCurrentSelection.Value = count > 0 && SelectedModels.TrueForAll(e => e.IsInteractable);
        _trashcanVisible.Value = _canEditCurrentSelection.Value;
        if (single is ModelsBaseContainer unitBase)
        {
            unitBase.Selected(true);
        }
        OnSelectionStateUpdated();
    }

    /// <summary>Places the handles around the selection anew, after it or the view moved.</summary>
    public void PositionAroundModelModifiers() => OnPlaceSelectionHandles();

    /// <summary>Draws the element on top of its plane; a base takes its models up with it.</summary>
    public void MoveElementOnTopSortingOrder(ElementOnTable element)
    {
        if (element.SceneObject.Parent?.GetComponent<ElementsPlane>() is { } plane)
        {
            plane.MoveOnTop(element);
        }
        if (element is ModelsBaseContainer unitBase)
        {
            foreach (var model in unitBase.ModelsOnTable)
            {
                Tc.Models.MoveOnTop(model);
            }
        }
    }

    /// <summary>Flips whether name tags are shown: on bases and free models, never on models inside a base.</summary>
    public void ToggleNameLabelsActive()
    {
        var show = !_isNameLabelsActive.Value;
        _isNameLabelsActive.Value = show;
        foreach (var unitBase in Tc.ModelBases.Elements)
        {
            unitBase.ToggleElementNameLabel(show);
        }
        foreach (var element in Tc.Models.Elements)
        {
            element.ToggleElementNameLabel(show && element is not ModelOnTable { ModelsBaseContainerLink: not null });
        }
    }

    /// <summary>Puts the measuring line's origin at a point of the view.</summary>
    public void SetDistanceLineWorldPosition(Vector2 viewPoint) => OnDistanceLineOrigin(viewPoint);

    /// <summary>Shows the measuring line from its origin: its length in millimetres, its angle in radians, the decimals shown.</summary>
    public void DistanceLine(float distanceMm, float angleRadians, int decimals) =>
        OnDistanceLine(distanceMm, angleRadians, decimals);

    /// <summary>Hides the measuring line.</summary>
    public void ClearDistanceLine() => OnDistanceLineCleared();

    /// <summary>Ends the wait for a base to link a model to.</summary>
    public void ResetLinking()
    {
        _linkingModel = null;
        OnLinkingReset();
    }

    /// <summary>Republishes every element's edit right, after the local player stopped being a spectator.</summary>
    public void RefreshInteractable()
    {
        foreach (var element in AllElementsOnTable.Values)
        {
            element.RefreshInteractable();
        }
        UpdateSelectionState();
    }

    protected override void OnStart()
    {
        _toggleNameLabelsActive.Value = ToggleNameLabelsActive;
        DomainEvents.Register<ModelSavedEvent>(OnModelSaved);
        OnStarted();
        OnStartedSight();
    }

    protected override void OnDestroyed()
    {
        OnStopped();
        DomainEvents.Unregister<ModelSavedEvent>(OnModelSaved);
        Dispose();
    }

    /// <summary>The selection was emptied.</summary>
    partial void OnSelectionCleared();

    /// <summary>The selection's state was published; the gestures publish theirs after it.</summary>
    partial void OnSelectionStateUpdated();

    /// <summary>The handles around the selection are to be placed anew.</summary>
    partial void OnPlaceSelectionHandles();

    /// <summary>A view was made and registered; the gestures attach their pointer handling to it.</summary>
    partial void OnElementCreated(ElementOnTable element);

    /// <summary>A view left the table.</summary>
    partial void OnElementRemoved(ElementOnTable element);

    partial void OnDistanceLineOrigin(Vector2 viewPoint);

    partial void OnDistanceLine(float distanceMm, float angleRadians, int decimals);

    partial void OnDistanceLineCleared();

    partial void OnLinkingReset();

    /// <summary>The table started; the gestures bind their actions.</summary>
    partial void OnStarted();

    /// <summary>The table is going.</summary>
    partial void OnStopped();

    /// <summary>The table started; the overlays that follow the selection bind their actions.</summary>
    partial void OnStartedSight();

    /// <summary>A frame passed, after the keys were read; the overlays that follow the selection update.</summary>
    partial void OnTableFrame();
}
