/*
 * Keeps the last value of two observed flags and sets its object active or inactive from a rule
 * over both, whenever either one reports.
 */
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Game.Chat;

/// <summary>Shows its object while a rule over two observed flags holds.</summary>
public sealed class ShownWhenBoth : Behaviour
{
    /// <summary>
    /// Both flags count as false until their observers report, so under the default rule one true
    /// flag alone doesn't show the object.
    /// </summary>
    private bool _first;
    private bool _second;

    public Observer? First { get; set; }

    public Observer? Second { get; set; }

    public Func<bool, bool, bool> Rule { get; set; } = static (a, b) => a && b;

    protected override void OnStart()
    {
        First?.AddListener<bool>(value =>
        {
            _first = value;
            Apply();
        });
        Second?.AddListener<bool>(value =>
        {
            _second = value;
            Apply();
        });
    }

    protected override void OnDestroyed()
    {
        First?.RemoveListener();
        Second?.RemoveListener();
    }

    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (ShownWhenBoth)template;
        First = source.First?.CopyFor(clone);
        Second = source.Second?.CopyFor(clone);
        // The rule is a delegate, and the clone shares the same instance.
        Rule = source.Rule;
    }

    private void Apply() => SceneObject.SetActive(Rule(_first, _second));
}
