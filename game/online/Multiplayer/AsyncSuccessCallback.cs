namespace Vornhalix.Game.Online;

/// <summary>A one-shot completion token over a callback taking success; disposing it drops the callback.</summary>
public sealed class AsyncSuccessCallback(Action<bool>? callback) : IDisposable
{
    private Action<bool>? _callback = callback;

    public bool IsSuccess { get; private set; }

    public bool IsDisposed { get; private set; }

    /// <summary>True once the result came or the token was disposed.</summary>
    public bool IsDone => IsDisposed;

    /// <summary>Records the result and calls the callback once; after disposal it does nothing.</summary>
    public void Success(bool success)
    {
        if (IsDisposed)
        {
            return;
        }
        IsSuccess = success;
        var callback = _callback;
        Dispose();
        callback?.Invoke(success);
    }

    public void Dispose()
    {
        IsDisposed = true;
        _callback = null;
    }
}
