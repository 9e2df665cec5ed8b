using Vornhalix.Engine;

namespace Vornhalix.Framework.Binding;

/// <summary>Calls back when an observed int, bool or enumeration equals a fixed state.</summary>
public sealed class ObserverState : IDisposable
{
    private readonly Observer _observer;
    private readonly int _state;
    private Action? _onMatch;

    public ObserverState(Observer observer, int state)
    {
        _observer = observer;
        _state = state;
    }

    /// <summary>Stores the callback and attaches to the observed value; a value that matches already reports at once.</summary>
    public void AddListener(Action onMatch)
    {
        _onMatch = onMatch;
        _observer.AddListener<int>(value => Report(value == _state));
        _observer.AddListener<bool>(value => Report((value ? 1 : 0) == _state));
        _observer.AddListener<Enum>(_ => Report(_observer.GetValue<int>() == _state));
    }

    public bool Evaluate() =>
        _observer.GetValueType() == typeof(bool)
            ? (_observer.GetValue<bool>() ? 1 : 0) == _state
            : _observer.GetValue<int>() == _state;

    public void Dispose()
    {
        _onMatch = null;
        _observer.RemoveListener();
    }

    public ObserverState CopyFor(CloneContext clone) => new(_observer.CopyFor(clone), _state);

    private void Report(bool matches)
    {
        if (matches)
        {
            _onMatch?.Invoke();
        }
    }
}
