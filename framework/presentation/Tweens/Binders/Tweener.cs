using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.States;

namespace Vornhalix.Framework.Presentation;

/// <summary>A states binder that plays authored tween steps when a bound state matches one of its cases.</summary>
public class Tweener : StatesBinder<Tweener.Properties>, IHasObservables
{
    /// <summary>The name under which the binder publishes whether it is playing.</summary>
    public const string IS_TWEENING_NAME = "_isTweening";

    private Observable<bool> _isTweening;
    private bool _endOnDisable;
    private bool _endOnStateChange;
    private List<TweenerSequence> _tweenerSequences = [];
    private TweenerManagerSequenced? _tweenerManager;

    /// <summary>A binder that publishes "_isTweening" from its creation on.</summary>
    public Tweener() => this.AddObservable(IS_TWEENING_NAME, ref _isTweening);

    /// <summary>A case: which steps to play, how often, and when to end them early.</summary>
    public sealed class Properties : PropertiesBase
    {
        public int SequenceId { get; set; }

        public uint SequenceLength { get; set; } = 1;

        public int Repeat { get; set; }

        public bool EndOnDisable { get; set; }

        public bool EndOnStateChange { get; set; }
    }

    /// <inheritdoc />
    public Dictionary<string, IObservable>? Observables { get; set; }

    /// <summary>A shared step list; when set it replaces <see cref="TweenerSequences"/> when the binder wakes.</summary>
    public TweenerSO? TweenerSO { get; set; }

    /// <summary>The binder's own steps.</summary>
    public List<TweenerSequence> TweenerSequences
    {
        get => _tweenerSequences;
        set
        {
            _tweenerSequences = value;
            _tweenerManager?.TweenerSequences = value;
        }
    }

    /// <summary>The binder's manager, made on first use over the binder's own object and sharing its step list.</summary>
    public TweenerManagerSequenced TweenerManager =>
        _tweenerManager ??= new TweenerManagerSequenced(Transform) { TweenerSequences = _tweenerSequences };

    /// <summary>Whether the binder is playing, as published.</summary>
    public bool IsTweening => _isTweening.Value;

    /// <inheritdoc />
    protected override void OnWake()
    {
        if (TweenerSO.IsAlive())
            TweenerSequences = [.. TweenerSO.TweenerSequences];
    }

    /// <inheritdoc />
    protected override void OnProperties(Properties properties)
    {
        var manager = TweenerManager;
        manager.StopTween(false);
        var index = IsExposed(nameof(Properties.SequenceId)) ? properties.SequenceId : -1;
        var length = IsExposed(nameof(Properties.SequenceLength)) ? properties.SequenceLength : 1u;
        var repeat = IsExposed(nameof(Properties.Repeat)) ? properties.Repeat : 0;
        _endOnStateChange = IsExposed(nameof(Properties.EndOnStateChange)) && properties.EndOnStateChange;
        _endOnDisable = IsExposed(nameof(Properties.EndOnDisable)) && properties.EndOnDisable;
        if (!_endOnDisable || IsActiveAndEnabled)
            manager.StartTweeningSequence(index, length, repeat);
        _isTweening.Value = manager.IsTweening;
    }

    /// <inheritdoc />
    protected override void OnPropertiesNull()
    {
        if (_endOnStateChange && TweenerManager.IsTweening)
            TweenerManager.StopTween(true);
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        TweenerManager.Update();
        SettleIsTweening();
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        if (_endOnDisable)
            TweenerManager.StopTween(true);
        SettleIsTweening();
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        if (SceneObject.IsAlive() && SceneObject.ActiveInHierarchy)
            TweenerManager.StopTween(true);
        if (_isTweening.Value)
            _isTweening.Value = false;
        base.OnDestroyed();
    }

    /// <inheritdoc />
    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (Tweener)template;
        TweenerSO = source.TweenerSO;
        TweenerSequences = [.. source.TweenerSequences];
    }

    private void SettleIsTweening()
    {
        if (!TweenerManager.IsTweening && _isTweening.Value)
            _isTweening.Value = false;
    }
}
