using System.Globalization;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Drawing;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Assets;

/// <summary>
/// Downloads a picture whose file name is a format filled from observed parameters, once every parameter
/// has a value, and publishes it as "_texture" with "_isLoaded" and "_isError".
/// </summary>
public sealed class PNGLoaderBinder : ObservableBehaviour
{
    private readonly Observable<Texture?> _texture;
    private readonly Observable<bool> _isLoaded;
    private readonly Observable<bool> _isError;
    private Texture2DLoader? _loader;

    public PNGLoaderBinder()
    {
        _texture = AddObservable("_texture", ref _texture, null);
        _isLoaded = AddObservable("_isLoaded", ref _isLoaded, false);
        _isError = AddObservable("_isError", ref _isError, false);
    }

    /// <summary>The service to ask; by default the one the locator holds.</summary>
    public IAssetService? AssetService { get; set; }

    /// <summary>The file name with placeholders {0}, {1} ...</summary>
    public string Url { get; set; } = "";

    /// <summary>True when the picture need not keep its pixels.</summary>
    public bool NonReadable { get; set; } = true;

    /// <summary>True for a mip chain.</summary>
    public bool Mipmaps { get; set; }

    /// <summary>The observed parameters, in placeholder order; without any the binder never loads.</summary>
    public Observer[]? ParamsObservers { get; set; }

    /// <summary>The file name last asked for.</summary>
    public string UrlFormatted { get; private set; } = "";

    /// <summary>The loaded picture, or null.</summary>
    public Observable<Texture?> Texture => _texture;

    /// <summary>True once the picture arrived.</summary>
    public Observable<bool> IsLoaded => _isLoaded;

    /// <summary>True when the last download failed.</summary>
    public Observable<bool> IsError => _isError;

    private IAssetService Service => AssetService ?? Locator.Get<IAssetService>();

    /// <inheritdoc />
    protected override void OnStart()
    {
        if (ParamsObservers is null)
            return;
        foreach (var observer in ParamsObservers)
        {
            if (!observer.IsSet())
                continue;
            // The first listener whose type fits the observed value sticks.
            observer.AddListener<string>(_ => OnParameter());
            observer.AddListener<int>(_ => OnParameter());
            observer.AddListener<uint>(_ => OnParameter());
        }
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        _loader?.RemoveEventListener(OnLoaded);
        _loader = null;
        foreach (var observer in ParamsObservers ?? [])
            observer.Dispose();
        Dispose();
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
        ParamsObservers = source.ParamsObservers?.Select(o => o.CopyFor(clone)).ToArray();
    }

    private void OnParameter()
    {
        var observers = ParamsObservers!;
        var values = new string[observers.Length];
        for (var i = 0; i < values.Length; i++)
        {
            var observer = observers[i];
            var text = observer.ListenerIsSet() ? ObservedText.Of(observer.GetValue<object>()) : null;
            // A parameter still unknown would fill the name with an empty part.
            if (string.IsNullOrEmpty(text))
                return;
            values[i] = text;
        }
        Load(values);
    }

    private void Load(string[] values)
    {
        _texture.Value = null;
        _isLoaded.Value = false;
        _isError.Value = false;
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
            _texture.Value = texture;
            _isLoaded.Value = true;
            return;
        }
        Log.Warning("Couldn't load PNG " + UrlFormatted);
        _isError.Value = true;
    }
}
