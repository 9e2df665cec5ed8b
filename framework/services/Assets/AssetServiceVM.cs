using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Assets;

/// <summary>
/// Offers screens the asset service's variant and unloading as named actions ("_setVariant",
/// "_unloadAllCachedAssetBundles"), and pulses "_unloadedAllCachedAssetBundles" after every unloading.
/// </summary>
public sealed class AssetServiceVM : ObservableBehaviour
{
    private readonly ObservableAction<string> _setVariant;
    private readonly ObservableAction _unloadAllCachedAssetBundles;
    private readonly ObservableTrigger _unloadedAllCachedAssetBundles;
    private readonly Action<UnloadedAllCachedAssetBundles> _onUnloaded;

    public AssetServiceVM()
    {
        _setVariant = AddObservable("_setVariant", ref _setVariant);
        _unloadAllCachedAssetBundles = AddObservable("_unloadAllCachedAssetBundles", ref _unloadAllCachedAssetBundles);
        _unloadedAllCachedAssetBundles = AddObservable(
            "_unloadedAllCachedAssetBundles",
            ref _unloadedAllCachedAssetBundles
        );
        _onUnloaded = _ => _unloadedAllCachedAssetBundles.Invoke();
    }

    /// <summary>The service to ask; by default the one the locator holds.</summary>
    public IAssetService? AssetService { get; set; }

    /// <summary>The variant key that "_setVariant" sets.</summary>
    public string VariantKey { get; set; } = "";

    private IAssetService Service => AssetService ?? Locator.Get<IAssetService>();

    /// <inheritdoc />
    protected override void OnStart()
    {
        _unloadAllCachedAssetBundles.Value = () => Service.UnloadAllCachedAssetBundles();
        _setVariant.Value = value => Service.SetVariant(VariantKey, value);
        DomainEvents.Register(_onUnloaded);
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        DomainEvents.Unregister(_onUnloaded);
        Dispose();
    }

    /// <inheritdoc />
    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (AssetServiceVM)template;
        AssetService = source.AssetService;
        VariantKey = source.VariantKey;
    }
}
