using Vornhalix.Data;
using Vornhalix.Engine;

namespace Vornhalix.Framework.Presentation;

/// <summary>A number on a scene object that the "Number" tween type animates and publishes as "_number".</summary>
public sealed class TweeningNumber : Behaviour
{
    /// <summary>The name the number is published under.</summary>
    public const string NUMBER_NAME = "_number";

    /// <summary>The published number.</summary>
    public Observable<double> Number { get; } = new(0d);

    /// <summary>The number as last set.</summary>
    public double CurrentValue { get; private set; }

    /// <summary>Sets the number and publishes it.</summary>
    public void Set(double n)
    {
        CurrentValue = n;
        Number.Value = n;
    }
}
