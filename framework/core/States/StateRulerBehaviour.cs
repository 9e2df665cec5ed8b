/*
 * Connects a rule text to observers: Evaluate passes the text to StateRulerService and stores the
 * answer in _result. It runs when _evaluate is invoked or, if EvaluateOnEnable is set, after a
 * delay that follows each enable.
 */
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.States;

/// <summary>Evaluates a state rule and publishes the answer as "_result"; "_evaluate" asks again.</summary>
public sealed class StateRulerBehaviour : ObservableBehaviour
{
    private readonly Observable<bool> _result;
    private readonly ObservableAction _evaluate;

    public StateRulerBehaviour()
    {
        _result = AddObservable("_result", ref _result, false);
        _evaluate = AddObservable("_evaluate", ref _evaluate);
        _evaluate.Value = Evaluate;
    }

    public bool EvaluateOnEnable { get; set; }

    public float DelayOnEnableSeconds { get; set; }

    public string Evaluation { get; set; } = "";

    /// <summary>
    /// If the service throws on a malformed rule or unknown name, the assignment doesn't happen and
    /// _result keeps its former answer.
    /// </summary>
    public void Evaluate() => _result.Value = Locator.Get<StateRulerService>().Evaluate(Evaluation);

    protected override void OnEnabled()
    {
        if (EvaluateOnEnable)
        {
            StartRoutine(EvaluateLater());
        }
    }

    protected override void OnDestroyed() => Dispose();

    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (StateRulerBehaviour)template;
        EvaluateOnEnable = source.EvaluateOnEnable;
        DelayOnEnableSeconds = source.DelayOnEnableSeconds;
        Evaluation = source.Evaluation;
    }

    // The functions' owners may still be starting in the frame of the enable.
    private IEnumerator<object?> EvaluateLater()
    {
        // Even with a delay of 0 the rule waits for the next frame and its end.
        yield return null;
        yield return Wait.EndOfFrame;
        yield return Wait.Seconds(DelayOnEnableSeconds);
        Evaluate();
    }
}
