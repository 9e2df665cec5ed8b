using System.Globalization;
using Vornhalix.Data;
using Vornhalix.Engine;

namespace Vornhalix.Framework.Assets;

/// <summary>Builds an address from two name formats filled with observed values, and publishes it.</summary>
public sealed class AssetSourceGenerator : Behaviour
{
    private readonly Action<object?> _onValue;
    private readonly List<IObservable> _listened = [];

    public AssetSourceGenerator() => _onValue = _ => Regenerate();

    /// <summary>The asset name's format.</summary>
    public string AssetName { get; set; } = "{0}";

    /// <summary>The value that fills the asset name; unbound keeps the format as it stands.</summary>
    public IObservable? AssetNameParameter { get; set; }

    /// <summary>The bundle name's format.</summary>
    public string AssetBundleName { get; set; } = "{0}";

    /// <summary>The value that fills the bundle name; unbound keeps the format as it stands.</summary>
    public IObservable? AssetBundleNameParameter { get; set; }

    /// <summary>The address last built, or null.</summary>
    public Observable<AssetSource?> AssetSource { get; } = new(null);

    /// <inheritdoc />
    protected override void OnStart()
    {
        foreach (var parameter in new[] { AssetNameParameter, AssetBundleNameParameter })
            if (parameter is not null)
            {
                _listened.Add(parameter);
                parameter.AddListener(_onValue);
            }
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        foreach (var parameter in _listened)
            parameter.RemoveListener(_onValue);
        _listened.Clear();
    }

    private void Regenerate()
    {
        if (Fill(AssetName, AssetNameParameter) is not { } name)
            return;
        if (Fill(AssetBundleName, AssetBundleNameParameter) is not { } bundle)
            return;
        var current = AssetSource.Value;
        if (
            current is not null
            && string.Equals(current.AssetName, name, StringComparison.Ordinal)
            && string.Equals(current.AssetBundleName, bundle, StringComparison.Ordinal)
        )
            return;
        AssetSource.Value = new AssetSource(name, bundle);
    }

    private static string? Fill(string format, IObservable? parameter)
    {
        if (parameter is null)
            return format;
        var text = ObservedText.Of(parameter.GetValueObject());
        return string.IsNullOrEmpty(text) ? null : string.Format(CultureInfo.InvariantCulture, format, text);
    }

    /// <inheritdoc />
    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (AssetSourceGenerator)template;
        AssetName = source.AssetName;
        AssetNameParameter = source.AssetNameParameter;
        AssetBundleName = source.AssetBundleName;
        AssetBundleNameParameter = source.AssetBundleNameParameter;
    }
}
