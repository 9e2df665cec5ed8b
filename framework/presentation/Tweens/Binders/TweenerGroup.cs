using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.States;

namespace Vornhalix.Framework.Presentation;

/// <summary>A states binder that, on a matching state, plays every step of several step lists, each on its own object.</summary>
public sealed class TweenerGroup : StatesBinder<TweenerGroup.Properties>, IHasObservables
{
    private Observable<bool> _isTweening;
    private bool _endOnDisable;
    private bool _endOnStateChange;

    /// <summary>A binder that publishes "_isTweening" from its creation on.</summary>
    public TweenerGroup() => this.AddObservable(Tweener.IS_TWEENING_NAME, ref _isTweening);

    /// <summary>A case: when to end the group's tweens early.</summary>
    public sealed class Properties : PropertiesBase
    {
        public bool EndOnDisable { get; set; }

        public bool EndOnStateChange { get; set; }
    }

    /// <summary>One object of the group and the steps it plays.</summary>
    public sealed class ListTweenerSequence
    {
        public Transform? Transform { get; set; }

        public List<TweenerSequence> List { get; set; } = [];

        /// <summary>Made when the group wakes.</summary>
        public TweenerManagerSequenced? TweenerManager { get; internal set; }
    }

    /// <inheritdoc />
    public Dictionary<string, IObservable>? Observables { get; set; }

    /// <summary>The objects of the group with their steps.</summary>
    public ListTweenerSequence[] ListTweenerSequences { get; set; } = [];

    /// <summary>Whether any object of the group is playing, as published.</summary>
    public bool IsTweening => _isTweening.Value;

    /// <summary>Stops every object's tween, with or without its completion callbacks.</summary>
    public void StopAllTweens(bool callOnComplete)
    {
        foreach (var entry in ListTweenerSequences)
            entry.TweenerManager?.StopTween(callOnComplete);
        _isTweening.Value = AnyTweening();
    }

    /// <inheritdoc />
    protected override void OnWake()
    {
        foreach (var entry in ListTweenerSequences)
            entry.TweenerManager = new TweenerManagerSequenced(entry.Transform) { TweenerSequences = entry.List };
    }

    /// <inheritdoc />
    protected override void OnProperties(Properties properties)
    {
        StopAllTweens(false);
        _endOnDisable = IsExposed(nameof(Properties.EndOnDisable)) && properties.EndOnDisable;
        _endOnStateChange = IsExposed(nameof(Properties.EndOnStateChange)) && properties.EndOnStateChange;
        foreach (var entry in ListTweenerSequences)
            entry.TweenerManager?.StartTweeningSequence(-1, 1, 0);
        _isTweening.Value = AnyTweening();
    }

    /// <inheritdoc />
    protected override void OnPropertiesNull()
    {
        if (_endOnStateChange && _isTweening.Value)
            StopAllTweens(true);
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        foreach (var entry in ListTweenerSequences)
            entry.TweenerManager?.Update();
        _isTweening.Value = AnyTweening();
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        if (_endOnDisable)
            StopAllTweens(true);
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        StopAllTweens(true);
        base.OnDestroyed();
    }

    /// <inheritdoc />
    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        ListTweenerSequences = Array.ConvertAll(
            ((TweenerGroup)template).ListTweenerSequences,
            e => new ListTweenerSequence { Transform = clone.Map(e.Transform), List = [.. e.List] }
        );
    }

    private bool AnyTweening()
    {
        foreach (var entry in ListTweenerSequences)
            if (entry.TweenerManager?.IsTweening == true)
                return true;
        return false;
    }
}
