namespace Vornhalix.Framework.Assets;

/// <summary>The one-shot result of loading a list of assets: the first completion counts, later ones do nothing.</summary>
public sealed class AssetListCompletion
{
    private Action<bool>? _onComplete;

    internal AssetListCompletion(Action<bool>? onComplete) => _onComplete = onComplete;

    /// <summary>True once the list finished.</summary>
    public bool IsDone { get; private set; }

    /// <summary>True when the list finished and every load succeeded.</summary>
    public bool Success { get; private set; }

    internal void Complete(bool success)
    {
        if (IsDone)
            return;
        IsDone = true;
        Success = success;
        var onComplete = _onComplete;
        _onComplete = null;
        onComplete?.Invoke(success);
    }
}
