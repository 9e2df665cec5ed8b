using Vornhalix.Common;
using Vornhalix.Common.WebApi;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Presentation.Kit;
using Vornhalix.Framework.Web;
using Vornhalix.Game.Online;

namespace Vornhalix.Game.Table.Tools;

/// <summary>
/// The tools window: measuring tapes in one category; symbols, markers, notes and timers in the other. It lists the
/// chosen category and asks the room for the entry the player picks, as a tool that everybody may use.
/// </summary>
public sealed class ToolsWindow : ObservableBehaviour
{
    /// <summary>A category of tools; its value is the web API's army that lists the category's catalogue.</summary>
    public enum Category
    {
        Meters = 18,
        Symbols = 19,
    }

    public const string GET_MODELS_EVENT = "getModels";
    public const string ID_FIELD = "id";

    /// <summary>The built-in note's name and first text, stored in the room as they stand.</summary>
    public const string NOTE_NAME = "Note";
    public const string NOTE_TEXT = "...";

    private Observable<Category> _category = null!;
    private ObservableAction<Category> _setCategory = null!;
    private ObservableList<ModelDataModel> _models = null!;
    private ObservableAction<ModelDataModel> _addModel = null!;
    private Observable<bool> _loading = null!;
    private Observable<ListState> _listState = null!;
    private ObservableTrigger _modelAdded = null!;
    private Observable<bool> _isSpectator = null!;

    private RemoteCall? _request;
    private TableModel? _table;

    public ToolsWindow() => AddObservablesWithReflections();

    public Category Shown => _category.Value;

    public IList<ModelDataModel> Models => _models.Value ?? [];

    public bool IsLoading => _loading.Value;

    private static ToolsCatalogue Catalogue =>
        Locator.Exists<ToolsCatalogue>() ? Locator.Get<ToolsCatalogue>() : Locator.Register(new ToolsCatalogue());

    protected override void OnStart()
    {
        _setCategory.Value = SetCategory;
        _addModel.Value = AddModel;
        _table = Locator.Get<TableService>().Model;
        _table.OnChange += OnTableChange;
        OnTableChange();
        SetCategory(Category.Meters);
    }

    protected override void OnDestroyed()
    {
        if (_table is not null)
        {
            _table.OnChange -= OnTableChange;
            _table = null;
        }
        _request?.Dispose();
        Dispose();
    }

    // A spectator may look at the tools but not put one down, so the window says so in place of the list.
    private void OnTableChange() => _isSpectator.Value = _table?.IsSpectator ?? true;

    /// <summary>Shows a category: at once when it was fetched before, else once the web API has answered.</summary>
    public void SetCategory(Category category)
    {
        if (category == _category.Value)
        {
            return;
        }
        if (Catalogue.TryGet(category, out var models))
        {
            Show(category, models);
            return;
        }
        LoadCategoryModel(category);
    }

    /// <summary>Fetches a category's catalogue; a failure leaves the list as it was.</summary>
    public void LoadCategoryModel(Category category)
    {
        var body = GameRequests.GetRequestBase(EndPoints.EVENT_FIELD, GET_MODELS_EVENT);
        body[ID_FIELD] = (int)category;
        _loading.Value = true;
        _listState.Value = ListState.Loading;
        _request?.Dispose();
        _request = Locator
            .Get<IRemoteCaller>()
            .Call<ArmyDataModel>(EndPoints.Army, body, army => OnCategory(category, army));
    }

    /// <summary>
    /// Asks the room for the tool, shared by everybody, in the middle of the view and beside the tools already there;
    /// the room names it and puts it on every table.
    /// </summary>
    public void AddModel(ModelDataModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        var tc = Locator.Get<TableComponents>();
        var place = NewToolPlace(tc);
        if (tc.TableContent.RequestToAddModels(model, ElementType.Tool, null, null, 0, 1, 1, 0f, 0f, null, place))
        {
            _modelAdded.Invoke();
        }
    }

    private static Position NewToolPlace(TableComponents tc)
    {
        var root = tc.TableRoot;
        var centre = root.InverseTransformPoint((root.Parent ?? root).Position with { Z = 0f });
        var taken = new List<Vector2>(tc.Tools.Elements.Count);
        foreach (var tool in tc.Tools.Elements)
        {
            if (tool.SceneObject.IsAlive())
            {
                taken.Add(new Vector2(tool.Model.x, tool.Model.y));
            }
        }
        return ToolPlace.Find(new Vector2(centre.X, centre.Y), taken, Locator.Get<TableMapService>().Model.Rotated);
    }

    private void OnCategory(Category category, ArmyDataModel? army)
    {
        _request = null;
        _loading.Value = false;
        if (army is null)
        {
            // What was listed stays; the state tells the list whether anything is shown at all.
            _listState.Value = _models.Value is null ? ListState.Failed : ListState.Ready;
            return;
        }
        Show(category, Catalogue.Store(category, army.models ?? []));
    }

    private void Show(Category category, ModelDataModel[] models)
    {
        _category.Value = category;
        _models.ForceSet(models);
        _listState.Value = ListState.Ready;
    }
}
