using System.Globalization;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Drawing;

namespace Vornhalix.Framework.Assets;

/// <summary>
/// Downloads a picture whose file name is a format filled from observed parameters, and publishes it once
/// every parameter has a value.
/// </summary>
public sealed class PNGLoaderBinder : Behaviour
{
    private readonly Action<object?> _onParameter;
    private IObservable[] _listened = [];
    private Texture2DLoader? _loader;

    public PNGLoaderBinder() => _onParameter = _ => OnParameter();

    /// <summary>The service to ask; by default the one the locator holds.</summary>
    public IAssetService? AssetService { get; set; }

    /// <summary>The file name with placeholders {0}, {1} ...</summary>
    public string Url { get; set; } = "";

    /// <summary>True when the picture need not keep its pixels.</summary>
    public bool NonReadable { get; set; } = true;

    /// <summary>True for a mip chain.</summary>
    public bool Mipmaps { get; set; }

    /// <summary>The observed parameters, in placeholder order; without any the binder never loads.</summary>
    public IObservable[]? Parameters { get; set; }

    /// <summary>The file name last asked for.</summary>
    public string UrlFormatted { get; private set; } = "";

    /// <summary>The loaded picture, or null.</summary>
    public Observable<Texture?> Texture { get; } = new(null);

    /// <summary>True once the picture arrived.</summary>
    public Observable<bool> IsLoaded { get; } = new(false);

    /// <summary>True when the last download failed.</summary>
    public Observable<bool> IsError { get; } = new(false);

    private IAssetService Service => AssetService ?? Locator.Get<IAssetService>();

    /// <inheritdoc />
    protected override void OnStart()
    {
        if (Parameters is null)
            return;
        _listened = Parameters;
        foreach (var parameter in _listened)
            parameter.AddListener(_onParameter);
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        _loader?.RemoveEventListener(OnLoaded);
        _loader = null;
        foreach (var parameter in _listened)
            parameter.RemoveListener(_onParameter);
        _listened = [];
    }

    private void OnParameter()
    {
        var values = new string[_listened.Length];
        for (var i = 0; i < values.Length; i++)
        {
            var text = ObservedText.Of(_listened[i].GetValueObject());
            // A parameter still unknown would fill the name with an empty part.
            if (string.IsNullOrEmpty(text))
                return;
            values[i] = text;
        }
        Load(values);
    }

    private void Load(string[] values)
    {
        Texture.Value = null;
        IsLoaded.Value = false;
        IsError.Value = false;
        UrlFormatted = string.Format(CultureInfo.InvariantCulture, Url, values);
        _loader?.RemoveEventListener(OnLoaded);
        _loader = null;
        var loader = Service.LoadTexture2D(UrlFormatted, OnLoaded, NonReadable, Mipmaps);
        if (loader.IsLoading)
            _loader = loader;
    }

    private void OnLoaded(IAssetLoader loader)
    {
        _loader = null;
        if (loader.Loaded && loader.GetAsset() is Texture texture)
        {
            Texture.Value = texture;
            IsLoaded.Value = true;
            return;
        }
        Log.Warning("Couldn't load PNG " + UrlFormatted);
        IsError.Value = true;
    }

    /// <inheritdoc />
    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (PNGLoaderBinder)template;
        AssetService = source.AssetService;
        Url = source.Url;
        NonReadable = source.NonReadable;
        Mipmaps = source.Mipmaps;
        Parameters = source.Parameters;
    }
}
