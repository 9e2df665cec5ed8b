using Vornhalix.Engine;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Assets;

/// <summary>An asset-source binder fed by a fixed address or by every value of an observed one.</summary>
public abstract class AssetSourceBinder<T> : AssetSourceBinderBase<T>
    where T : class
{
    /// <summary>Where the address comes from.</summary>
    public AssetTypes Type { get; set; }

    /// <summary>The fixed address, used when no observer is bound.</summary>
    public AssetSource? AssetSource { get; set; }

    /// <summary>The observed address; each value is loaded in turn.</summary>
    public Observer? AssetSourceObserver { get; set; }

    /// <inheritdoc />
    protected override void OnStart()
    {
        if (AssetSourceObserver is { } observer && observer.IsSet())
            observer.AddListener<AssetSource>(Load);
        else if (AssetSource is not null)
            Load(AssetSource);
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        AssetSourceObserver?.Dispose();
    }

    /// <inheritdoc />
    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (AssetSourceBinder<T>)template;
        Type = source.Type;
        AssetSource = source.AssetSource;
        AssetSourceObserver = source.AssetSourceObserver?.CopyFor(clone);
    }
}
