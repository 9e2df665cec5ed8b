using Vornhalix.Engine;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Presentation;

/// <summary>A tween binder whose targets follow an observed value from 0 to 1 instead of time.</summary>
public sealed class TweenPercentBinder : Tweener
{
    /// <summary>The observed progress, a float from 0 to 1.</summary>
    public Observer? Percent { get; set; }

    /// <summary>Follow 1 − the observed value.</summary>
    public bool Invert { get; set; }

    /// <summary>The easing applied to the observed value.</summary>
    public TweenEquation.EquationEnum Equation { get; set; }

    /// <summary>The curve for the <c>Custom</c> equation.</summary>
    public Curve? Curve { get; set; }

    /// <summary>The targets; their start values are read when the binder starts.</summary>
    public List<TweenTypeValue>? TweenTypeValues { get; set; }

    /// <summary>Places every target at the eased progress of p (or of 1 − p when inverted).</summary>
    public void OnPercentChange(float p) => TweenerManager.AffectTweenWithPercentage(Invert ? 1f - p : p);

    /// <inheritdoc />
    protected override void OnStart()
    {
        base.OnStart();
        if (TweenTypeValues is null)
            return;
        var manager = TweenerManager;
        manager.AnimationCurve = Curve;
        manager.SetEquation(Equation);
        manager.SetTweenTypes(TweenTypeValues);
        Percent?.AddListener<float>(OnPercentChange);
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        Percent?.Dispose();
        base.OnDestroyed();
    }

    /// <inheritdoc />
    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (TweenPercentBinder)template;
        Percent = source.Percent?.CopyFor(clone);
        Invert = source.Invert;
        Equation = source.Equation;
        Curve = source.Curve;
        TweenTypeValues = source.TweenTypeValues is null ? null : [.. source.TweenTypeValues];
    }
}
