using Vornhalix.Data;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Demos;

/// <summary>The model of a small sample feature: a flag, a number and a choice.</summary>
public sealed class Test_SampleFeatureModel : ObservableModel
{
    public enum MyTestEnum
    {
        None = 0,
        One = 1,
        Two = 2,
    }

    public bool MyBool { get; set; }

    public int MyInt { get; set; }

    public MyTestEnum MyEnum { get; set; }
}

/// <summary>The sample feature's rules, which change a model without announcing it.</summary>
public sealed class Test_SampleFeatureLogic
{
    public void IncrementInt(Test_SampleFeatureModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        model.MyInt++;
    }
}

/// <summary>The sample feature's service, reached through the locator, which owns its model.</summary>
public sealed class Test_SampleFeatureService
{
    public Test_SampleFeatureLogic Logic { get; } = new();

    public Test_SampleFeatureModel Model { get; } = new();

    public void IncrementInt()
    {
        Logic.IncrementInt(Model);
        Model.RaiseChange();
    }
}

/// <summary>A request that carries the number a caller expects back.</summary>
public sealed class RequestIncrementInt
{
    public int ExpectedResult { get; set; }
}

/// <summary>Shows the sample feature's model and offers "_incrementInt".</summary>
public sealed class Test_SampleFeatureVM : ViewModel<Test_SampleFeatureModel>
{
    private Observable<bool> _myBool = null!;
    private Observable<int> _myInt = null!;
    private Observable<Test_SampleFeatureModel.MyTestEnum> _myEnum = null!;
    private ObservableAction _incrementInt = null!;

    protected override void SetObservables()
    {
        base.SetObservables();
        AddObservable("_myBool", ref _myBool, false);
        AddObservable("_myInt", ref _myInt, 0);
        AddObservable("_myEnum", ref _myEnum, Test_SampleFeatureModel.MyTestEnum.None);
        AddObservable("_incrementInt", ref _incrementInt);
    }

    protected override void OnStart()
    {
        var service = Locator.Get<Test_SampleFeatureService>();
        Model = service.Model;
        _incrementInt.Set(service.IncrementInt);
        base.OnStart();
    }

    protected override void OnModelChange()
    {
        _myBool.Value = M.MyBool;
        _myInt.Value = M.MyInt;
        _myEnum.Value = M.MyEnum;
    }
}
