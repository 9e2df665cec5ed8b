using Vornhalix.Engine;
using Vornhalix.Framework.Extensions;

namespace Vornhalix.Game.Table;

/// <summary>Slides an element's view to a new place and facing with a short ease-out, then calls back.</summary>
public sealed class ElementMotion : Behaviour
{
    /// <summary>How long another player's move takes to show, in seconds.</summary>
    public const float MOVE_SECONDS = 0.2f;

    private Vector3 _from;
    private Vector3 _to;
    private float _elapsed;
    private bool _running;
    private Action? _onComplete;

    public bool IsRunning => _running;

    /// <summary>Ends a running slide at its end, completion included, and starts one to the new place.</summary>
    public void MoveTo(float x, float y, float rotation, Action? onComplete)
    {
        Stop(callOnComplete: true);
        var start = Transform.LocalPosition;
        _from = new Vector3(start.X, start.Y, Transform.GetRotation2D());
        // The shorter way round, as a turn of 350 degrees is one of ten the other way.
        var turn = ((rotation - _from.Z) % 360f + 540f) % 360f - 180f;
        _to = new Vector3(x, y, _from.Z + turn);
        _elapsed = 0f;
        _onComplete = onComplete;
        _running = true;
        RequestFrame();
    }

    /// <summary>Ends a running slide where it stands, running its completion when asked.</summary>
    public void Stop(bool callOnComplete)
    {
        if (!_running)
        {
            return;
        }
        _running = false;
        var done = _onComplete;
        _onComplete = null;
        if (callOnComplete)
        {
            done?.Invoke();
        }
    }

    protected override void OnUpdate()
    {
        if (!_running)
        {
            return;
        }
        _elapsed += Time.DeltaTime;
        var t = Math.Clamp(_elapsed / MOVE_SECONDS, 0f, 1f);
        var eased = 1f - MathF.Pow(1f - t, 3f);
        var now = Vector3.Lerp(_from, _to, eased);
        Transform.SetPositionAndRotation2D(now.X, now.Y, now.Z);
        if (t >= 1f)
        {
            Stop(callOnComplete: true);
            return;
        }
        RequestFrame();
    }

    private static void RequestFrame() => EngineLoop.Current?.RequestFrame();
}
