using Vornhalix.Common;
using Vornhalix.Common.WebApi;
using Vornhalix.Data;
using Vornhalix.Framework.Assets;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Popups;
using Vornhalix.Framework.Presentation.Kit;
using Vornhalix.Framework.Web;
using Vornhalix.Game.Editors.Models;
using Vornhalix.Game.Online;

namespace Vornhalix.Game.Table.AddUnits;

/// <summary>
/// The add-units window: lists the models of the player's default army and asks the room for the chosen one,
/// alone or as a unit on a base, or for a scenery piece or tool of the catalogue as a shared element.
/// </summary>
public sealed class AddUnitsWindow : ObservableBehaviour
{
    /// <summary>The gap between the cells of an open formation, in millimetres.</summary>
    public const float OPEN_FORMATION_SPACE_MM = 12.5f;

    /// <summary>The turn of a unit that faces down the table, in degrees.</summary>
    public const float FACING_DOWN_DEGREES = 180f;

    /// <summary>The catalogue tools that mark a unit: symbols 1, 2 and 3.</summary>
    public const int SYMBOL_1_ID = 112;
    public const int SYMBOL_2_ID = 110;
    public const int SYMBOL_3_ID = 111;

    public const string GET_MODELS_EVENT = "getModels";
    public const string ID_FIELD = "id";

    private ObservableList<ModelDataModel> _models = null!;
    private Observable<ModelDataModel?> _selectedModel = null!;
    private Observable<bool> _isModelSelected = null!;
    private Observable<bool> _isSelectionAModel = null!;
    private Observable<bool> _isDirectionDown = null!;
    private Observable<bool> _isFormationOpen = null!;
    private Observable<bool> _symbol1Enabled = null!;
    private Observable<bool> _symbol2Enabled = null!;
    private Observable<bool> _symbol3Enabled = null!;
    private Observable<string> _name = null!;
    private Observable<ElementInfo?> _elementInfo = null!;
    private Observable<int> _armyId = null!;
    private Observable<string> _armyName = null!;
    private ObservableAction _toggleSymbol1 = null!;
    private ObservableAction _toggleSymbol2 = null!;
    private ObservableAction _toggleSymbol3 = null!;
    private ObservableAction _toggleDirection = null!;
    private ObservableAction _toggleFormation = null!;
    private ObservableAction _addModel = null!;
    private ObservableAction<ModelDataModel> _selectModel = null!;
    private Observable<int> _columns = null!;
    private Observable<int> _rows = null!;
    private ObservableAction<int> _setColumns = null!;
    private ObservableAction<int> _setRows = null!;
    private Observable<bool> _loading = null!;
    private Observable<ListState> _listState = null!;
    private ObservableTrigger _modelAdded = null!;

    private IDataService? _vxDataService;
    private UserDataModel? _watchedUser;
    private RemoteCall? _request;

    public AddUnitsWindow()
    {
        AddObservablesWithReflections();
        _name.Value ??= "";
        _armyName.Value ??= "";
    }

    /// <summary>The army editor; none while the game has no editor to offer.</summary>
    public AssetSource? EditArmiesPopup { get; set; }

    private IDataService Data => _vxDataService ??= Locator.Get<IDataService>();

    private UserDataModel? User => Data.UserData;

    /// <summary>A guest has no armies of their own, so nothing that edits one is offered to them.</summary>
    public IList<ModelDataModel> Models => _models.Value ?? [];

    public int Columns => _columns.Value;

    public int Rows => _rows.Value;

    public bool IsFormationOpen => _isFormationOpen.Value;

    public bool IsDirectionDown => _isDirectionDown.Value;

    protected override void OnStart()
    {
        _vxDataService = Locator.Get<IDataService>();
        _toggleSymbol1.Value = () => Flip(_symbol1Enabled);
        _toggleSymbol2.Value = () => Flip(_symbol2Enabled);
        _toggleSymbol3.Value = () => Flip(_symbol3Enabled);
        _toggleDirection.Value = () => Flip(_isDirectionDown);
        _toggleFormation.Value = () => Flip(_isFormationOpen);
        _addModel.Value = AddModel;
        _selectModel.Value = SelectModel;
        _setColumns.Value = SetColumns;
        _setRows.Value = SetRows;
        _columns.Value = 1;
        _rows.Value = 1;
        if ((User?.defaultArmyId ?? 0) <= 0)
        {
            ChangeArmy();
        }
        else
        {
            Request();
        }
        DomainEvents.Register<ModelSavedEvent>(OnModelSaved);
    }

    protected override void OnDestroyed()
    {
        DomainEvents.Unregister<ModelSavedEvent>(OnModelSaved);
        if (_watchedUser is not null)
        {
            _watchedUser.OnChange -= OnDefaultArmyChange;
            _watchedUser = null;
        }
        _request?.Dispose();
        Dispose();
    }

    /// <summary>Asks the web API for the models of the user's default army.</summary>
    public void Request()
    {
        _loading.Value = true;
        _listState.Value = ListState.Loading;
        _request?.Dispose();
        var body = GameRequests.GetRequestBase(Vornhalix.Common.WebApi.EndPoints.EVENT_FIELD, GET_MODELS_EVENT);
        body[ID_FIELD] = User?.defaultArmyId ?? 0;
        _request = Locator
            .Get<IRemoteCaller>()
            .Call<ArmyDataModel>(Vornhalix.Common.WebApi.EndPoints.Army, body, OnArmy);
    }

    private void OnArmy(ArmyDataModel? army)
    {
        _request = null;
        _loading.Value = false;
        _listState.Value = army is null ? ListState.Failed : ListState.Ready;
        if (army is null)
        {
            ChangeArmy();
            return;
        }
        SetArmy(army);
    }

    /// <summary>Offers the army editor, and loads the army again once the user picks another default.</summary>
    public void ChangeArmy()
    {
        if (User is not { } user)
        {
            // Without a signed-in player there is no army to choose, so the window says it has nothing to list.
            _listState.Value = ListState.Failed;
            return;
        }
        if (_watchedUser != user)
        {
            if (_watchedUser is not null)
            {
                _watchedUser.OnChange -= OnDefaultArmyChange;
            }
            _watchedUser = user;
            user.OnChange += OnDefaultArmyChange;
        }
        if (EditArmiesPopup is { } editor)
        {
            Locator.Get<IPopupsStackService>().AddPopup(editor, null);
        }
        else
        {
            _listState.Value = ListState.Failed;
        }
    }

    private void OnDefaultArmyChange()
    {
        if (User is { } user && user.defaultArmyId != _armyId.Value)
        {
            Request();
        }
    }

    public void SetArmy(ArmyDataModel army)
    {
        ArgumentNullException.ThrowIfNull(army);
        _armyId.Value = army.id;
        _armyName.Value = army.name;
        SetModels(army.models ?? []);
    }

    /// <summary>Shows the list and clears the choice; the same list again still reaches the view.</summary>
    public void SetModels(ModelDataModel[] models)
    {
        _isModelSelected.Value = false;
        _isSelectionAModel.Value = false;
        _selectedModel.Value = null;
        _name.Value = "";
        _elementInfo.Value = null;
        _models.ForceSet(models);
    }

    public void SelectModel(ModelDataModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        _selectedModel.Value = model;
        _isModelSelected.Value = true;
        _name.Value = model.name;
        _elementInfo.Value = new ElementInfo
        {
            Name = model.name,
            Info = model.info,
            UserId = User?.id ?? 0,
        };
        _isSelectionAModel.Value = model.ismap == (int)ModelType.Model;
    }

    /// <summary>Stores the count within what the room accepts, so that the field shows what will be asked for.</summary>
    public void SetColumns(int columns) => _columns.ForceSet(Grid(columns));

    public void SetRows(int rows) => _rows.ForceSet(Grid(rows));

    private static int Grid(int count) => Math.Clamp(count, RoomLimits.MIN_GRID_CELLS, RoomLimits.MAX_GRID_CELLS);

    /// <summary>Asks the room for the chosen entry: a unit of the player's, or a shared scenery piece or tool.</summary>
    public void AddModel()
    {
        if (_selectedModel.Value is not { } model || !_isModelSelected.Value)
        {
            return;
        }
        var content = Locator.Get<TableComponents>().TableContent;
        var info = _elementInfo.Value?.Info ?? model.info;
        bool asked;
        if (model.ismap != (int)ModelType.Model)
        {
            var kind = model.ismap == (int)ModelType.Tool ? ElementType.Tool : ElementType.Scenic;
            asked = content.RequestToAddModels(model, kind, _name.Value, info, 0, 1, 1, 0f, 0f, null);
        }
        else
        {
            var columns = _columns.Value;
            var rows = _rows.Value;
            List<int>? symbols = null;
            if (rows > 1 || columns > 1)
            {
                symbols = [];
                if (_symbol1Enabled.Value)
                {
                    symbols.Add(SYMBOL_1_ID);
                }
                if (_symbol2Enabled.Value)
                {
                    symbols.Add(SYMBOL_2_ID);
                }
                if (_symbol3Enabled.Value)
                {
                    symbols.Add(SYMBOL_3_ID);
                }
            }
            asked = content.RequestToAddModels(
                model,
                ElementType.Model,
                _name.Value,
                info,
                User?.id ?? 0,
                columns,
                rows,
                _isFormationOpen.Value ? OPEN_FORMATION_SPACE_MM : 0f,
                _isDirectionDown.Value ? FACING_DOWN_DEGREES : 0f,
                symbols
            );
        }
        // A request refused here (a spectator, a full room) leaves the window open for another try.
        if (asked)
        {
            _modelAdded.Invoke();
        }
    }

    /// <summary>A model saved in the editor updates its entry, or joins the end of the list of its army.</summary>
    public void OnModelSaved(ModelSavedEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        if (_models.Value is not { } shown || e.Model.army_id != _armyId.Value)
        {
            return;
        }
        foreach (var model in shown)
        {
            if (model.id == e.Model.id)
            {
                model.ReplaceData(e.Model);
                return;
            }
        }
        _models.ForceSet((ModelDataModel[])[.. shown, e.Model]);
    }

    private static void Flip(Observable<bool> flag) => flag.Value = !flag.Value;
}
