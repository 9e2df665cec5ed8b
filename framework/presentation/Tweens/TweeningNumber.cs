using Vornhalix.Data;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Presentation;

/// <summary>A number on a scene object that the "Number" tween type animates and publishes as "_number".</summary>
public sealed class TweeningNumber : ObservableBehaviour
{
    /// <summary>The name the number is published under.</summary>
    public const string NUMBER_NAME = "_number";

    private Observable<double>? _number;

    /// <summary>The number as last set.</summary>
    public double CurrentValue { get; private set; }

    /// <summary>Sets the number and publishes it.</summary>
    public void Set(double n)
    {
        CurrentValue = n;
        _number!.Value = n;
    }

    /// <inheritdoc />
    protected override void SetObservables() => AddObservable(NUMBER_NAME, ref _number, 0d);
}
