using Vornhalix.Data;

namespace Vornhalix.Framework.Spinner;

/// <summary>The requests the user waits for; the spinner shows while any of them is alive and cancels them all at once.</summary>
public sealed class LoadingSpinnerService
{
    private readonly List<Disposable?> _disposables = [];

    /// <summary>Lists the token, also when it is already listed, and returns it.</summary>
    public T Add<T>(T disposable)
        where T : Disposable?
    {
        _disposables.Add(disposable);
        return disposable;
    }

    /// <summary>
    /// Lists the token with the installed spinner service and returns it; without one (a screen shown on its own)
    /// nothing waits for it.
    /// </summary>
    public static T Track<T>(T disposable)
        where T : Disposable?
    {
        if (Locator.Exists<LoadingSpinnerService>())
        {
            Locator.Get<LoadingSpinnerService>().Add(disposable);
        }
        return disposable;
    }

    /// <summary>Forgets the tokens that finished; true when any is still alive.</summary>
    public bool IsAnyProcessAlive()
    {
        for (var i = _disposables.Count - 1; i >= 0; i--)
        {
            if (_disposables[i] is null or { IsDisposed: true })
            {
                _disposables.RemoveAt(i);
            }
        }
        return _disposables.Count > 0;
    }

    /// <summary>Disposes every listed token, oldest first, and forgets them all.</summary>
    public void KillAllProcesses()
    {
        // Disposing may hand in new work, which is not part of this cancel.
        var listed = _disposables.ToArray();
        _disposables.Clear();
        foreach (var disposable in listed)
        {
            disposable?.Dispose();
        }
    }
}
