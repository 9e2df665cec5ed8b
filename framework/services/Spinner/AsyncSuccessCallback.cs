namespace Vornhalix.Framework.Spinner;

/// <summary>A one-shot completion: the first result reaches the callback, and disposing it first means none ever does.</summary>
public sealed class AsyncSuccessCallback(Action<bool>? callback, Action? onAbandoned = null) : Disposable
{
    private Action<bool>? _callback = callback;
    private Action? _onAbandoned = onAbandoned;

    public bool IsDone { get; private set; }

    public bool IsSuccess { get; private set; }

    /// <summary>Records the result and calls back once; later results and results after a cancel are dropped.</summary>
    public void Success(bool success)
    {
        if (IsDone)
        {
            return;
        }
        IsSuccess = success;
        var callback = _callback;
        _callback = null;
        _onAbandoned = null;
        IsDone = true;
        try
        {
            callback?.Invoke(success);
        }
        finally
        {
            Dispose();
        }
    }

    // Cancelled before the result came: the waiting caller hears of it through its own hook, never as a result.
    protected override void OnDisposed()
    {
        var abandoned = IsDone ? null : _onAbandoned;
        _callback = null;
        _onAbandoned = null;
        IsDone = true;
        abandoned?.Invoke();
    }
}
