using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Game.Table;

/// <summary>
/// The reform panel: shows the single selected unit's columns, rows and formation, and asks the undo history for the
/// new formation the player chose.
/// </summary>
public sealed class ReformationBinder : ObservableBehaviour
{
    private Observable<bool> _isBaseContainerSelected = null!;
    private Observable<bool> _onlyBase = null!;
    private Observable<int> _columns = null!;
    private Observable<int> _newColumns = null!;
    private Observable<int> _rows = null!;
    private Observable<int> _newRows = null!;
    private Observable<bool> _hasFormationSpace = null!;
    private Observable<bool> _submenuVisible = null!;
    private ModelsBaseContainer? _modelsBaseContainer;

    public ReformationBinder()
    {
        AddObservable("_isBaseContainerSelected", ref _isBaseContainerSelected, false);
        AddObservable("_onlyBase", ref _onlyBase, false);
        AddObservable("_columns", ref _columns, 0);
        AddObservable("_newColumns", ref _newColumns, 0);
        AddObservable("_rows", ref _rows, 0);
        AddObservable("_newRows", ref _newRows, 0);
        AddObservable("_hasFormationSpace", ref _hasFormationSpace, false);
        SetAction("_reform", Reform);
        AddObservable("_submenuVisible", ref _submenuVisible, false);
        SetAction("_toggleSubmenu", ToggleSubmenu);
        SetAction("_toggleFormationSpace", () => _hasFormationSpace.Value = !_hasFormationSpace.Value);
        SetAction("_toggleOnlyBase", () => _onlyBase.Value = !_onlyBase.Value);
        SetAction("_addColumn", () => _newColumns.Value = Grid(_newColumns.Value + 1));
        SetAction("_removeColumn", () => _newColumns.Value = Grid(_newColumns.Value - 1));
        SetAction("_addRow", () => _newRows.Value = Grid(_newRows.Value + 1));
        SetAction("_removeRow", () => _newRows.Value = Grid(_newRows.Value - 1));
    }

    /// <summary>The observable of the single selected element that the panel follows.</summary>
    public Observer? BaseElement { get; set; }

    public ModelsBaseContainer? Shown => _modelsBaseContainer;

    /// <summary>Shows the selected element's formation when it is a unit the player may edit, else hides the panel.</summary>
    public void OnChange(ElementOnTable? element)
    {
        _modelsBaseContainer = element as ModelsBaseContainer;
        if (_modelsBaseContainer is { IsInteractable: true } unitBase)
        {
            _isBaseContainerSelected.Value = true;
            _newColumns.Value = unitBase.Columns;
            _columns.Value = unitBase.Columns;
            _newRows.Value = unitBase.Rows;
            _rows.Value = unitBase.Rows;
            _hasFormationSpace.Value = unitBase.FormationSpace > 0;
            return;
        }
        _isBaseContainerSelected.Value = false;
        _submenuVisible.Value = false;
    }

    /// <summary>Opens or closes the sub-menu; opened, it shows the unit's formation as it stands now.</summary>
    public void ToggleSubmenu()
    {
        if (!_submenuVisible.Value && _modelsBaseContainer is { } unitBase)
        {
            // An undo, or another player's reform of a shared unit, may have changed it since it was selected.
            OnChange(unitBase);
            if (!_isBaseContainerSelected.Value)
            {
                return;
            }
        }
        _submenuVisible.Value = !_submenuVisible.Value;
    }

    /// <summary>Asks for the chosen formation when it differs from the unit's; the sub-menu closes in any case.</summary>
    public void Reform()
    {
        if (
            _modelsBaseContainer is { IsInteractable: true } unitBase
            && unitBase.GetMainModelElementBinaryData() is not null
            && (
                _newColumns.Value != unitBase.Columns
                || _newRows.Value != unitBase.Rows
                || _hasFormationSpace.Value != unitBase.FormationSpace > 0
            )
        )
        {
            Locator
                .Get<TableComponents>()
                .TableCommandsUndoRedo?.ResizeBase(
                    unitBase.UniqueId,
                    Grid(_newColumns.Value),
                    Grid(_newRows.Value),
                    _hasFormationSpace.Value,
                    _onlyBase.Value
                );
        }
        _submenuVisible.Value = false;
    }

    protected override void OnStart() => BaseElement?.AddListener<ElementOnTable?>(OnChange);

    protected override void OnDestroyed()
    {
        BaseElement?.Dispose();
        Dispose();
    }

    // The room refuses a grid out of its bounds, so the panel keeps to them.
    private static int Grid(int count) => Math.Clamp(count, RoomLimits.MIN_GRID_CELLS, RoomLimits.MAX_GRID_CELLS);
}
