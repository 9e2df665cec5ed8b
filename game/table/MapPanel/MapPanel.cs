using Vornhalix.Common.WebApi;
using Vornhalix.Data;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Presentation.Kit;
using Vornhalix.Framework.Web;
using Vornhalix.Game.Online;

namespace Vornhalix.Game.Table.MapPanel;

/// <summary>
/// The map panel's own state: the grounds to choose from (the basic maps that carry no scenery), the name of the
/// ground laid, and the catalogue's list state; everything that edits the table goes through the map service.
/// </summary>
public sealed class MapPanel : ObservableBehaviour
{
    /// <summary>The account whose maps ship with the game; its maps with no scenery are the bare grounds.</summary>
    public const int BASIC_MAPS_OWNER_ID = 1;

    public const string GET_MAPS_EVENT = "getMaps";
    public const string OWNER_FIELD = "mapsOwnerUserId";

    private Observable<string> _groundName = null!;
    private Observable<ListState> _sceneryState = null!;
    private Observable<bool> _hasGrounds = null!;
    private Observable<bool> _isSpectator = null!;
    private ObservableAction _previousGround = null!;
    private ObservableAction _nextGround = null!;

    private RawDBMatchDataModel[] _grounds = [];
    private TableMapModel? _watched;
    private TableModel? _table;
    private RemoteCall? _request;

    public MapPanel()
    {
        AddObservablesWithReflections();
        _groundName.Value ??= "";
    }

    /// <summary>The grounds offered, in the order the web API lists them.</summary>
    public IReadOnlyList<RawDBMatchDataModel> Grounds => _grounds;

    private static TableMapService Map => Locator.Get<TableMapService>();

    protected override void OnStart()
    {
        _previousGround.Value = () => StepGround(-1);
        _nextGround.Value = () => StepGround(1);
        _watched = Map.Model;
        _watched.OnChange += OnMapChange;
        if (_watched.Models.Length == 0)
        {
            Map.SetCategory(_watched.Category);
        }
        _table = Locator.Get<TableService>().Model;
        _table.OnChange += OnTableChange;
        OnTableChange();
        OnMapChange();
        RequestGrounds();
    }

    protected override void OnDestroyed()
    {
        if (_watched is not null)
        {
            _watched.OnChange -= OnMapChange;
            _watched = null;
        }
        if (_table is not null)
        {
            _table.OnChange -= OnTableChange;
            _table = null;
        }
        _request?.Dispose();
        Dispose();
    }

    /// <summary>Asks the web API for the basic maps and keeps those that are bare grounds.</summary>
    public void RequestGrounds()
    {
        _request?.Dispose();
        var body = GameRequests.GetRequestBase(EndPoints.EVENT_FIELD, GET_MAPS_EVENT);
        body[OWNER_FIELD] = BASIC_MAPS_OWNER_ID;
        _request = Locator.Get<IRemoteCaller>().Call<RawDBMatchDataModel[]>(EndPoints.Map, body, OnGrounds);
    }

    private void OnGrounds(RawDBMatchDataModel[]? maps)
    {
        _request = null;
        _grounds = (maps ?? []).Where(m => string.IsNullOrEmpty(m.code) && m.ground_id > 0).ToArray();
        _hasGrounds.Value = _grounds.Length > 0;
        OnMapChange();
    }

    /// <summary>Lays the ground before or after the one laid, going round the list.</summary>
    public void StepGround(int step)
    {
        if (_grounds.Length == 0)
        {
            return;
        }
        var at = Array.FindIndex(_grounds, g => g.ground_id == Map.Model.GroundId);
        var next =
            at < 0
                ? (step > 0 ? 0 : _grounds.Length - 1)
                : ((at + step) % _grounds.Length + _grounds.Length) % _grounds.Length;
        Map.SetGround(_grounds[next].ground_id);
    }

    private void OnTableChange() => _isSpectator.Value = _table?.IsSpectator ?? true;

    private void OnMapChange()
    {
        if (_watched is not { } model)
        {
            return;
        }
        _sceneryState.Value = model.Loading ? ListState.Loading : ListState.Ready;
        var laid = Array.Find(_grounds, g => g.ground_id == model.GroundId);
        _groundName.Value = laid?.name ?? "";
    }
}
