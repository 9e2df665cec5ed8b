namespace Vornhalix.Data;

/// <summary>The parameter side of a bindable action: the caller sets the parameter, then invokes.</summary>
public interface IObservableAction : IObservable
{
    Type GetParamValueType();

    object? ParamValue { get; set; }
}
