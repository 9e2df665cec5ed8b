using Vornhalix.Engine;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Presentation;

/// <summary>One authored tween step: its name, easing, duration, delay, targets and the action run when it completes.</summary>
public sealed class TweenerSequence
{
    /// <summary>Name used by <see cref="TweenerManagerSequenced.StartTweeningSequenceByName"/>.</summary>
    public string name = "";

    /// <summary>Easing of the step.</summary>
    public TweenEquation.EquationEnum equation;

    /// <summary>Curve for the <c>Custom</c> equation.</summary>
    public Curve? curve;

    /// <summary>Length of the step in seconds.</summary>
    public float duration;

    /// <summary>Take the duration from <see cref="durationObserver"/>.</summary>
    public bool useDurationObserver;

    /// <summary>Observer of a float duration.</summary>
    public Observer? durationObserver;

    /// <summary>Delay in seconds before the step's time starts.</summary>
    public float delay;

    /// <summary>Take the delay from <see cref="delayObserver"/>.</summary>
    public bool useDelayObserver;

    /// <summary>Observer of a float delay.</summary>
    public Observer? delayObserver;

    /// <summary>The step's targets, applied in list order.</summary>
    public List<TweenTypeValue> tweenTypeValues = [];

    /// <summary>The view model's action run when the step completes.</summary>
    public ActionObserver? onCompleteAction;
}
