namespace Vornhalix.Framework.Web;

/// <summary>A cancellable process: alive until disposed, which the busy indicator counts as running.</summary>
public class Disposable : IDisposable
{
    public bool IsDisposed { get; protected set; }

    public virtual void Dispose()
    {
        IsDisposed = true;
        GC.SuppressFinalize(this);
    }
}
