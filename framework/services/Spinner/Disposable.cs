namespace Vornhalix.Framework.Spinner;

/// <summary>A token of work the user waits for; disposing it abandons the work, and a second dispose does nothing.</summary>
public abstract class Disposable : IDisposable
{
    public bool IsDisposed { get; private set; }

    public void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }
        IsDisposed = true;
        OnDisposed();
        GC.SuppressFinalize(this);
    }

    /// <summary>Lets go of the work; runs once, on the first dispose.</summary>
    protected abstract void OnDisposed();
}
