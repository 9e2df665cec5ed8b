using Vornhalix.Data;
using Vornhalix.Engine;

namespace Vornhalix.Framework.Assets;

/// <summary>Where an asset-source binder takes its address from.</summary>
public enum AssetTypes
{
    /// <summary>A fixed address.</summary>
    Source = 0,

    /// <summary>An observed address.</summary>
    SourceObserver = 1,

    /// <summary>Neither: the binder's own observed value is the finished asset.</summary>
    Extended = 2,
}

/// <summary>An asset-source binder fed by a fixed address or by every value of an observed one.</summary>
public abstract class AssetSourceBinder<T> : AssetSourceBinderBase<T>
    where T : class
{
    private Observable<AssetSource?>? _listened;

    /// <summary>Where the address comes from.</summary>
    public AssetTypes Type { get; set; }

    /// <summary>The fixed address.</summary>
    public AssetSource? AssetSource { get; set; }

    /// <summary>The observed address; each value is loaded in turn.</summary>
    public Observable<AssetSource?>? AssetSourceObservable { get; set; }

    /// <inheritdoc />
    protected override void OnStart()
    {
        if (AssetSourceObservable is { } observed)
        {
            _listened = observed;
            observed.AddListener(Load);
        }
        else if (AssetSource is not null)
            Load(AssetSource);
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        _listened?.RemoveListener(Load);
        _listened = null;
    }

    /// <inheritdoc />
    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (AssetSourceBinder<T>)template;
        Type = source.Type;
        AssetSource = source.AssetSource;
        AssetSourceObservable = source.AssetSourceObservable;
    }
}
