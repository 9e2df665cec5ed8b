using System.Globalization;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Assets;

/// <summary>Builds an address from two name formats filled with observed values, and publishes it as "_assetSource".</summary>
public sealed class AssetSourceGenerator : ObservableBehaviour
{
    private readonly Observable<AssetSource?> _assetSource;

    public AssetSourceGenerator() => _assetSource = AddObservable("_assetSource", ref _assetSource, null);

    /// <summary>The asset name's format.</summary>
    public string AssetName { get; set; } = "{0}";

    /// <summary>The value that fills the asset name; unbound keeps the format as it stands.</summary>
    public Observer? AssetNameParam { get; set; }

    /// <summary>The bundle name's format.</summary>
    public string AssetBundleName { get; set; } = "{0}";

    /// <summary>The value that fills the bundle name; unbound keeps the format as it stands.</summary>
    public Observer? AssetBundleNameParam { get; set; }

    /// <summary>The address last built, or null.</summary>
    public Observable<AssetSource?> AssetSource => _assetSource;

    /// <inheritdoc />
    protected override void OnStart()
    {
        foreach (var observer in new[] { AssetNameParam, AssetBundleNameParam })
        {
            observer?.AddListener<string>(_ => Regenerate());
            observer?.AddListener<int>(_ => Regenerate());
        }
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        AssetNameParam?.Dispose();
        AssetBundleNameParam?.Dispose();
        Dispose();
    }

    /// <inheritdoc />
    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (AssetSourceGenerator)template;
        AssetName = source.AssetName;
        AssetNameParam = source.AssetNameParam?.CopyFor(clone);
        AssetBundleName = source.AssetBundleName;
        AssetBundleNameParam = source.AssetBundleNameParam?.CopyFor(clone);
    }

    private void Regenerate()
    {
        if (Fill(AssetName, AssetNameParam) is not { } name)
            return;
        if (Fill(AssetBundleName, AssetBundleNameParam) is not { } bundle)
            return;
        var current = _assetSource.Value;
        if (
            current is not null
            && string.Equals(current.AssetName, name, StringComparison.Ordinal)
            && string.Equals(current.AssetBundleName, bundle, StringComparison.Ordinal)
        )
            return;
        _assetSource.Value = new AssetSource(name, bundle);
    }

    private static string? Fill(string format, Observer? parameter)
    {
        if (parameter is null || !parameter.IsSet())
            return format;
        var text = ObservedText.Of(parameter.GetValue<object>());
        return string.IsNullOrEmpty(text) ? null : string.Format(CultureInfo.InvariantCulture, format, text);
    }
}
