/*
 * Two view models register named values and actions in SetObservables, then wire up behaviour in
 * OnStart. SetObservables has to run first, because it fills by ref the fields that OnStart and
 * the action callbacks dereference. In both, invoking an action writes an observable or logs.
 */
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Demos;

/// <summary>A view model of loose values: a number, a model it logs whenever it changes, an action and a pulse.</summary>
public sealed class Test_OtherVM : ObservableBehaviour
{
    private Observable<int> _integer = null!;
    private Observable<Test_MyModel?> _testModel = null!;
    private ObservableAction _action = null!;
    private ObservableTrigger _trigger = null!;

    protected override void SetObservables()
    {
        AddObservable("_integer", ref _integer, 0);
        AddObservable("_testModel", ref _testModel, null);
        AddObservable("_action", ref _action);
        AddObservable("_trigger", ref _trigger);
    }

    protected override void OnStart()
    {
        Log.Info("Start: " + this);
        // Subscribed before the assignment below, so that setting the model named "first" is
        // already a change Changed can log.
        _testModel.AddListener(Changed);
        _testModel.Value = new Test_MyModel { Name = "first" };
        _action.Set(() =>
        {
            // Raised before the pulse, so a trigger listener reads the new number: the first run
            // takes 0 to 1, then fires.
            _integer.Value++;
            _trigger.Invoke();
        });
    }

    protected override void OnDestroyed()
    {
        _testModel.RemoveListener(Changed);
        base.OnDestroyed();
    }

    private void Changed(Test_MyModel? model)
    {
        // The model is registered as null, so a null can arrive here; it logs nothing.
        if (model is not null)
        {
            Log.Info("Changed: " + model.Name);
        }
    }
}

/// <summary>A view model whose actions take a value: a flag, a number of a list of choices and a model.</summary>
public sealed class Test_VM : ObservableBehaviour
{
    public enum TestEnum
    {
        None = 0,
        One = 1,
        Two = 2,
        Three = 3,
        Four = 4,
        Five = 5,
    }

    private Observable<TestEnum> _enum = null!;
    private Observable<bool> _bool = null!;

    protected override void SetObservables()
    {
        AddObservable("_enum", ref _enum, TestEnum.None);
        AddObservable("_bool", ref _bool, false);
        SetAction<bool>("_actionBool", b => _bool.Value = b);
        SetAction<TestEnum>("_actionEnum", e => _enum.Value = e);
    }

    protected override void OnStart()
    {
        Log.Info("Start: " + this);
        // Registered at start, so "_actionModel" does not exist after SetObservables alone. A null
        // model logs just "Changed: ".
        SetAction<Test_MyModel>("_actionModel", model => Log.Info("Changed: " + model?.Name));
    }
}
