using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Extensions;
using Vornhalix.Framework.Presentation;
using Vornhalix.Game.Table.Commands;
using Vornhalix.Game.Table.Selection;

namespace Vornhalix.Game.Table;

/// <summary>The selection: what is picked, how it is tinted, and what it lets the player do.</summary>
public sealed partial class TableContent
{
    private static readonly Color SelectedTint = new(0.5f, 0.5f, 1f, 1f);

    private ObservableAction _toggleMovementAxisLocked = null!;
    private ObservableAction _toggleMagnet = null!;
    private ObservableAction _toggleBaseTongueActive = null!;
    private Observable<WheelingRotationPivot> _rotationPivot = null!;

    // The views now tinted as selected: the selection's membership test, so that picking many stays linear.
    private readonly HashSet<ElementOnTable> _tinted = new(ReferenceEqualityComparer.Instance);

    /// <summary>Whether the element is in the selection.</summary>
    public bool IsSelected(ElementOnTable element) => _tinted.Contains(element);

    private void SelectOnce(ElementOnTable element)
    {
        // Every change of the list outside this file is followed by a sync, so the set is the list's members.
        if (_tinted.Add(element))
        {
            SelectedModels.Add(element);
            Tint(element, SelectedTint);
        }
    }

    /// <summary>Adds every model of the base that is not selected yet.</summary>
    public void SelectAllModelsOfContainer(ModelsBaseContainer mb)
    {
        foreach (var model in mb.ModelsOnTable)
        {
            AddToSelectedModels(model);
        }
    }

    /// <summary>Empties the selection and publishes it.</summary>
    public void ClearSelectedModels()
    {
        SelectedModels.Clear();
        SyncTint();
        UpdateSelectionState();
    }

    /// <summary>Drops the whole selection as soon as one of its elements has left the table.</summary>
    public void VerifySelectionIsValid()
    {
        foreach (var element in SelectedModels)
        {
            if (
                !element.SceneObject.IsAlive()
                || !AllElementsOnTable.TryGetValue(element.UniqueId, out var registered)
                || registered != element
            )
            {
                UnselectAll();
                return;
            }
        }
    }

    /// <summary>The element a touch on a view stands for: a model in a base stands for its base unless models are picked.</summary>
    public ElementOnTable? GetTouchedElement(TouchManager touchManager)
    {
        var element = touchManager.SceneObject.GetComponent<ElementOnTable>();
        if (!_isBaseTongueActive.Value && element is ModelOnTable { ModelsBaseContainerLink: { } unitBase })
        {
            return unitBase;
        }
        return element;
    }

    /// <summary>The start places of a move: each element, and the models of a lone base; raised on top when asked.</summary>
    public ElementsPositionsListBinaryData? GetElementsPositionsList(List<ElementOnTable>? elements, bool moveSortUp)
    {
        if (elements is null || elements.Count == 0)
        {
            return null;
        }
        var list = new ElementsPositionsListBinaryData();
        foreach (var element in elements)
        {
            AddPosition(list, element, moveSortUp);
        }
        if (elements is [ModelsBaseContainer unitBase])
        {
            foreach (var model in unitBase.ModelsOnTable)
            {
                AddPosition(list, model, moveSortUp);
            }
        }
        return list;
    }

    /// <summary>The upright bounds of the selection in table millimetres, or in the view around the table.</summary>
    public Rect GetSelectedBounds(bool worldPosition)
    {
        var records = new List<ElementBinaryData>(SelectedModels.Count);
        foreach (var element in SelectedModels)
        {
            if (element.SceneObject.IsAlive())
            {
                records.Add(element.Model);
            }
        }
        var root = Tc.TableRoot;
        var pan = root.LocalPosition;
        return DragGeometry.Bounds(records, worldPosition, root.GetScale(), new Vector2(pan.X, pan.Y), IsViewRotated);
    }

    private static bool IsViewRotated => Locator.Get<TableMapService>().Model.Rotated;

    private static void AddPosition(ElementsPositionsListBinaryData list, ElementOnTable element, bool moveSortUp)
    {
        var record = element.Model;
        list.elements.Add(
            new ElementPositionBinaryData
            {
                uniqueId = record.uniqueId,
                x = record.x,
                y = record.y,
                rotation = record.rotation,
            }
        );
        if (moveSortUp && element.SceneObject.Parent?.GetComponent<ElementsPlane>() is { } plane)
        {
            plane.MoveOnTop(element);
        }
    }

    // Tints what joined the selection and untints what left it; a base that left is no longer marked.
    private void SyncTint()
    {
        var selected = new HashSet<ElementOnTable>(SelectedModels, ReferenceEqualityComparer.Instance);
        foreach (var element in _tinted)
        {
            if (!selected.Contains(element) && element.SceneObject.IsAlive())
            {
                Tint(element, Color.White, selected);
                if (element is ModelsBaseContainer unitBase)
                {
                    unitBase.Selected(false);
                }
            }
        }
        foreach (var element in selected)
        {
            if (!_tinted.Contains(element) && element.SceneObject.IsAlive())
            {
                Tint(element, SelectedTint, selected);
            }
        }
        _tinted.Clear();
        _tinted.UnionWith(selected);
    }

    // A selected base tints the figures on it too, so that the whole unit shows as selected.
    private static void Tint(ElementOnTable element, Color color, HashSet<ElementOnTable>? keep = null)
    {
        TintOne(element, color);
        if (element is ModelsBaseContainer unitBase)
        {
            foreach (var model in unitBase.ModelsOnTable)
            {
                if (keep is null || !keep.Contains(model) || color == SelectedTint)
                {
                    TintOne(model, color);
                }
            }
        }
    }

    // A model that joins a selected unit shows as selected with it; one that leaves shows as itself again.
    private void FollowUnitTint(ModelOnTable model)
    {
        var selected = IsSelected(model) || model.ModelsBaseContainerLink is { } unitBase && IsSelected(unitBase);
        if (selected || model.SceneObject.GetComponent<ColorMultiplier>() is not null)
        {
            TintOne(model, selected ? SelectedTint : Color.White);
        }
    }

    private static void TintOne(ElementOnTable element, Color color)
    {
        if (!element.SceneObject.IsAlive())
        {
            return;
        }
        var multiplier =
            element.SceneObject.GetComponent<ColorMultiplier>() ?? element.SceneObject.AddComponent<ColorMultiplier>();
        multiplier.Color = color;
    }

    partial void OnSelectionCleared()
    {
        SyncTint();
        UpdateSelectionState();
        PositionAroundModelModifiers();
    }

    partial void OnSelectionStateUpdated()
    {
        SyncTint();
        var first = SelectedModels.Count > 0 ? SelectedModels[0] : null;
        var single = SelectedModels.Count == 1 ? first : null;
        _canEditCurrentSelection.Value = first is { IsInteractable: true };
        if (first is null || !first.IsInteractable)
        {
            _canUseMagnet.Value = false;
            _canEditRotationPivot.Value = false;
            _linkState.Value = Link.None;
            return;
        }
        var record = single?.Model;
        _linkState.Value = single switch
        {
            ModelOnTable { ModelsBaseContainerLink: not null } model when IsModelOrTool(model) => Link.Linked,
            ModelOnTable model when IsModelOrTool(model) => Link.Unlinked,
            _ => Link.None,
        };
        _canEditRotationPivot.Value =
            record is not null
            && (TableElementKinds.IsBase(record) || TableElementKinds.IsModel(record))
            && record.base_shape != ROUND_BASE_SHAPE;
        _canUseMagnet.Value = single is ModelOnTable { ModelsBaseContainerLink: not null } m && IsModel(m);
    }

    private const int ROUND_BASE_SHAPE = 2;

    private static bool IsModelOrTool(ModelOnTable model) =>
        TableElementKinds.IsModel(model.Model) || TableElementKinds.IsTool(model.Model);

    private static bool IsModel(ModelOnTable model) => TableElementKinds.IsModel(model.Model);

    public void ToggleMovementAxisLocked() => _isMovementAxisLocked.Value = !_isMovementAxisLocked.Value;

    public void ToggleMagnet() => _isMagnetActive.Value = !_isMagnetActive.Value;

    public void ToggleBaseTongueActive() => _isBaseTongueActive.Value = !_isBaseTongueActive.Value;
}
