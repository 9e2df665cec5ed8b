using Vornhalix.Engine;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.States;

namespace Vornhalix.Framework.Binders;

/// <summary>Plays the object's timeline when a case matches and can call an action once it has stopped.</summary>
public sealed class TimelineStatesBinder : StatesBinder<TimelineStatesBinder.Properties>
{
    private TimelinePlayer? _timeline;
    private ActionObserver? _onCompleteAction;

    /// <summary>A case: what to call when the timeline stops.</summary>
    public sealed class Properties : PropertiesBase
    {
        public ActionObserver? OnCompleteAction { get; set; }

        public override PropertiesBase CopyFor(CloneContext clone)
        {
            var copy = (Properties)base.CopyFor(clone);
            copy.OnCompleteAction = OnCompleteAction?.CopyFor(clone);
            return copy;
        }
    }

    protected override void OnProperties(Properties properties)
    {
        // Every matching case plays the timeline, not only the first: a finished timeline starts again.
        _timeline ??= GetComponent<TimelinePlayer>();
        if (_timeline is not null)
        {
            _timeline.Play();
            _timeline.Evaluate();
        }
        _onCompleteAction = IsExposed(nameof(Properties.OnCompleteAction)) ? properties.OnCompleteAction : null;
    }

    protected override void OnLateUpdate()
    {
        if (_onCompleteAction is { } action && _timeline is { IsPlaying: false })
        {
            _onCompleteAction = null;
            action.Invoke();
        }
    }
}
