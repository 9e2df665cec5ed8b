using Vornhalix.Data;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Demos;

/// <summary>A view model that makes its own model and publishes the model's number as "i".</summary>
public sealed class Test_ModelInjectVM : ViewModel<Test_ModelInjectVM.Test_ModelInjectModel>
{
    /// <summary>The model this view model makes for itself.</summary>
    public sealed class Test_ModelInjectModel : ObservableModel
    {
        public int i { get; set; }
    }

    public Test_ModelInjectVM()
    {
        Model = new Test_ModelInjectModel();
        SetAction(
            "Increment",
            () =>
            {
                M.i++;
                M.RaiseChange();
            }
        );
    }

    protected override void SetObservables()
    {
        base.SetObservables();
        Set("i", M?.i);
    }
}

/// <summary>A model with a number, a text and a model of its own kind inside.</summary>
public sealed class TestingModel : ObservableModel
{
    public int MyInt { get; set; }

    public string? MyString { get; set; }

    public TestingModel? MyTestingModel { get; set; }
}

/// <summary>The service that owns the one <see cref="TestingModel"/>.</summary>
public sealed class TestingService : ModelService<TestingModel>
{
    public void IncrementMyInt()
    {
        Model.MyInt++;
        Model.RaiseChange();
    }

    public void SetMyInt(int i)
    {
        Model.MyInt = i;
        Model.RaiseChange();
    }
}

/// <summary>A view model fed by <see cref="TestingService"/>, whose actions reach the service.</summary>
public sealed class TestingModelServiceVM : ViewModelService<TestingModel, TestingService>
{
    protected override void OnServiceInitialized()
    {
        SetAction("IncrementMyInt", () => S.IncrementMyInt());
        SetAction<int>("SetMyInt", i => S.SetMyInt(i));
    }

    protected override void OnModelChange()
    {
        Set("MyInt", M?.MyInt);
        Set("MyString", M?.MyString);
        Set("MyTestingModel", M?.MyTestingModel);
    }
}
