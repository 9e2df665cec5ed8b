namespace Vornhalix.Framework.Web;

/// <summary>A one-shot completion token: its callback hears success or failure once, unless it was disposed first.</summary>
public sealed class AsyncSuccessCallback : Disposable
{
    private event Action<bool>? _callback;

    public AsyncSuccessCallback(Action<bool>? callback = null) => _callback = callback;

    public bool IsDone { get; private set; }

    public bool IsSuccess { get; private set; }

    public event Action<bool>? Callback
    {
        add => _callback += value;
        remove => _callback -= value;
    }

    /// <summary>Reports the outcome to the callback and ends the token; after a cancel it only records it.</summary>
    public void Success(bool success)
    {
        IsSuccess = success;
        _callback?.Invoke(success);
        Dispose();
    }

    /// <summary>Drops the callback, so disposing before the outcome is a cancellation.</summary>
    public override void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }
        _callback = null;
        IsDone = true;
        base.Dispose();
    }
}
