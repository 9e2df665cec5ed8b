using Vornhalix.Data;
using Vornhalix.Framework.Commodity;

namespace Vornhalix.Framework.Binding;

/// <summary>
/// Shows a rechargeable commodity: its count, the part up to and beyond the threshold, its state and when the
/// next refill falls due, with "_recharge" to apply the refills that are due.
/// </summary>
public abstract class RechargeableCommodityVM : ViewModel<RechargeableCommodityModel>
{
    private Observable<RechargeableCommodityLogic.State> _state = null!;
    private Observable<int> _current = null!;
    private Observable<int> _threshold = null!;
    private Observable<int> _capped = null!;
    private Observable<int> _overflow = null!;
    private Observable<int> _rechargeAmount = null!;
    private Observable<long> _nextRechargeTimestamp = null!;
    private ObservableAction _recharge = null!;

    /// <summary>The logic whose commodity this view model shows.</summary>
    protected abstract RechargeableCommodityLogic CommodityLogic { get; }

    protected override void SetObservables()
    {
        base.SetObservables();
        AddObservable("_state", ref _state, RechargeableCommodityLogic.State.Undefined);
        AddObservable("_current", ref _current, 0);
        AddObservable("_threshold", ref _threshold, 0);
        AddObservable("_capped", ref _capped, 0);
        AddObservable("_overflow", ref _overflow, 0);
        AddObservable("_rechargeAmount", ref _rechargeAmount, 0);
        AddObservable("_nextRechargeTimestamp", ref _nextRechargeTimestamp, 0L);
        AddObservable("_recharge", ref _recharge);
    }

    protected override void OnStart()
    {
        _recharge.Set(() => CommodityLogic.CheckRecharge());
        Model = CommodityLogic.Commodity;
        base.OnStart();
    }

    protected override void OnModelChange()
    {
        var logic = CommodityLogic;
        var current = M.Current;
        var threshold = logic.Config.threshold;
        _current.Value = current;
        _threshold.Value = threshold;
        _capped.Value = Math.Min(current, threshold);
        _overflow.Value = Math.Max(current - threshold, 0);
        _state.Value = logic.GetState();
        _rechargeAmount.Value = logic.Config.rechargeAmount;
        _nextRechargeTimestamp.Value = M.RechargeStartTimestamp + logic.Config.rechargeCooldown;
    }
}
