using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Converters;

/// <summary>A shared condition: telling it true or false raises a change that every binder of the model hears.</summary>
public sealed class ConditionModel : ObservableModel
{
    public bool Positive_Trigger { get; set; }

    public bool Negative_Trigger { get; set; }
}

/// <summary>Pulses "_positiveTrigger" or "_negativeTrigger" whenever its shared condition is told true or false.</summary>
public sealed class ConditionVMBinder : ViewModel<ConditionModel>
{
    private readonly ObservableTrigger _negativeTrigger;
    private readonly ObservableTrigger _positiveTrigger;
    private readonly ObservableAction<bool> _setCondition;

    public ConditionVMBinder()
    {
        _negativeTrigger = AddObservable("_negativeTrigger", ref _negativeTrigger);
        _positiveTrigger = AddObservable("_positiveTrigger", ref _positiveTrigger);
        _setCondition = AddObservable("_setCondition", ref _setCondition);
        _setCondition.Value = SetCondition;
    }

    /// <summary>Where to find the shared condition; without it the binder keeps a condition of its own.</summary>
    public Observer? RequestModel { get; set; }

    protected override void OnStart()
    {
        Model =
            RequestModel is { } request && request.HasComponent() && request.IsSet()
                ? (request.GetValue<object>() as ConditionModel)!
                : new ConditionModel();
        base.OnStart();
    }

    protected override void OnModelChange()
    {
        if (M.Positive_Trigger)
        {
            _positiveTrigger.Invoke();
        }
        else if (M.Negative_Trigger)
        {
            _negativeTrigger.Invoke();
        }
    }

    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        RequestModel = ((ConditionVMBinder)template).RequestModel?.CopyFor(clone);
    }

    private void SetCondition(bool positive)
    {
        ConditionModel? model = M;
        if (model is null)
        {
            return;
        }
        if (positive)
        {
            model.Positive_Trigger = true;
        }
        else
        {
            model.Negative_Trigger = true;
        }
        try
        {
            model.RaiseChange();
        }
        finally
        {
            model.Positive_Trigger = false;
            model.Negative_Trigger = false;
        }
    }
}
