using Vornhalix.Engine;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Presentation;
using Vornhalix.Framework.States;

namespace Vornhalix.Framework.Binders;

/// <summary>
/// Plays, reverses, stops or resets the clip of the object's clip player when a case matches, and can call an
/// action once the clip has finished.
/// </summary>
public sealed class ClipStatesBinder : StatesBinder<ClipStatesBinder.Properties>
{
    // A clip this close to an end counts as standing there.
    private const float END_MARGIN = 0.01f;

    private ClipPlayer? _player;
    private string? _clipName;
    private TickerTimeout? _tickerTimeout;
    private float _lastNormalizedTime;
    private ActionObserver? _onCompleteAction;
    private bool _endOnStateChange;
    private bool _playFromPreviousTime;

    /// <summary>A case: which clip, how fast, from where, and what to call at its end.</summary>
    public sealed class Properties : PropertiesBase
    {
        public AnimationClip? Clip { get; set; }

        /// <summary>Stop and reset when no case matches any more.</summary>
        public bool EndOnStateChange { get; set; }

        /// <summary>Go on from where the clip stood rather than from its start.</summary>
        public bool PlayFromPreviousTime { get; set; }

        /// <summary>Playback speed; a negative one plays backwards.</summary>
        public float Speed { get; set; } = 1f;

        public ActionObserver? OnCompleteAction { get; set; }

        public bool StopAndReset { get; set; }

        public override PropertiesBase CopyFor(CloneContext clone)
        {
            var copy = (Properties)base.CopyFor(clone);
            copy.OnCompleteAction = OnCompleteAction?.CopyFor(clone);
            return copy;
        }
    }

    internal float LastNormalizedTime => _lastNormalizedTime;

    protected override void OnProperties(Properties properties)
    {
        if (_player is null)
        {
            _player = GetComponent<ClipPlayer>();
            _clipName = _player?.Clip?.Name;
        }
        if (_player is null)
        {
            return;
        }
        var speed = IsExposed(nameof(Properties.Speed)) ? properties.Speed : 1f;
        if (IsExposed(nameof(Properties.PlayFromPreviousTime)) && !properties.PlayFromPreviousTime)
        {
            _lastNormalizedTime = 0;
        }
        var canPlay =
            (speed > 0 && _lastNormalizedTime < 1 - END_MARGIN) || (speed < 0 && _lastNormalizedTime > END_MARGIN);
        if (!canPlay)
        {
            return;
        }
        if (IsExposed(nameof(Properties.Clip)) && properties.Clip is { } clip && clip != _player.Clip)
        {
            _player.Clip = clip;
            _clipName = clip.Name;
        }
        if (_clipName is null)
        {
            return;
        }
        var state = _player[_clipName];
        state.Speed = speed;
        if (IsExposed(nameof(Properties.StopAndReset)) && properties.StopAndReset)
        {
            StopAndReset();
            return;
        }
        state.NormalizedTime = _lastNormalizedTime;
        _player.Play();
        _onCompleteAction = IsExposed(nameof(Properties.OnCompleteAction)) ? properties.OnCompleteAction : null;
        _endOnStateChange = IsExposed(nameof(Properties.EndOnStateChange)) && properties.EndOnStateChange;
        _playFromPreviousTime = IsExposed(nameof(Properties.PlayFromPreviousTime)) && properties.PlayFromPreviousTime;
        if (_onCompleteAction is not null && _onCompleteAction.IsSet() && _tickerTimeout is null)
        {
            _tickerTimeout = TickerController.AddTimeout(0, PollCompletion, repeat: true);
        }
    }

    protected override void OnPropertiesNull()
    {
        if (_player?.Clip is not null && _endOnStateChange)
        {
            StopAndReset();
        }
    }

    protected override void OnLateUpdate()
    {
        if (_playFromPreviousTime && _player is { IsPlaying: true } && _clipName is not null)
        {
            _lastNormalizedTime = _player[_clipName].NormalizedTime;
        }
    }

    protected override void OnDestroyed()
    {
        _tickerTimeout?.Dispose();
        _tickerTimeout = null;
        base.OnDestroyed();
    }

    private void PollCompletion()
    {
        if (_player is { IsPlaying: true })
        {
            return;
        }
        _tickerTimeout?.Dispose();
        _tickerTimeout = null;
        // A later case may have taken the action away while the clip was still playing.
        if (_onCompleteAction is { } action && action.IsSet())
        {
            action.Invoke();
        }
    }

    private void StopAndReset()
    {
        _player!.Stop();
        if (!_playFromPreviousTime && _player.Clip is { } clip)
        {
            clip.Sample(SceneObject, 0);
            _player[clip.Name].Time = 0;
            _lastNormalizedTime = 0;
        }
        _tickerTimeout?.Dispose();
        _tickerTimeout = null;
    }
}
