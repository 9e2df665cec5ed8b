using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Assets;

namespace Vornhalix.Framework.Texts;

/// <summary>
/// The one tooltip bubble of the application: made on first use, from the bubble compiled into the game when
/// there is one, else loaded from its asset, and re-used for every later tooltip.
/// </summary>
public sealed class TooltipService : ITooltipService
{
    public const string TOOLTIP_ASSET = "Tooltip.blueprint";
    public const string TOOLTIP_BUNDLE = "shared/misc";

    private readonly IAssetService? _assetService;
    private readonly Func<SceneObject?>? _build;
    private readonly bool _compiledWhenRegistered;
    private readonly AssetSource _tooltipAssetSource = new(TOOLTIP_ASSET, TOOLTIP_BUNDLE);
    private Tooltip? _tooltip;
    private string _message = "";
    private Vector2 _position;

    /// <summary>
    /// The service of the running game: the bubble compiled into the game when one is registered by the time the
    /// first tooltip opens, else the one its asset holds.
    /// </summary>
    public TooltipService()
        : this(Locator.Get<IAssetService>(), null) => _compiledWhenRegistered = true;

    /// <summary>A service that loads the bubble's template through the asset service.</summary>
    public TooltipService(IAssetService assetService)
        : this(assetService, null) { }

    /// <summary>A service whose bubble is built at once by <paramref name="build"/>, with no asset to load.</summary>
    public TooltipService(Func<SceneObject?> build)
        : this(null, build) { }

    private TooltipService(IAssetService? assetService, Func<SceneObject?>? build)
    {
        _assetService = assetService;
        _build = build;
    }

    /// <summary>The bubble while one exists.</summary>
    public Tooltip? Bubble => _tooltip.IsAlive() ? _tooltip : null;

    public bool IsOpened() => _tooltip.IsAlive() && _tooltip!.SceneObject.ActiveSelf;

    public void CloseTooltip()
    {
        if (_tooltip.IsAlive())
        {
            _tooltip!.SceneObject.SetActive(false);
        }
    }

    public void OpenTooltip(string message, Vector2 pos, Transform? parent)
    {
        _message = message;
        _position = pos;
        if (_tooltip.IsAlive())
        {
            _tooltip!.Transform.SetParent(parent);
            Show();
            return;
        }
        var build = _build ?? (_compiledWhenRegistered && Blueprints.Contains(TOOLTIP_ASSET) ? BuildCompiled : null);
        if (build is not null)
        {
            var built = build()?.GetComponent<Tooltip>();
            built?.Transform.SetParent(parent, false);
            OnCreated(built);
            return;
        }
        Log.Info("Generating first tooltip");
        _assetService?.CreateAssetAsync<Tooltip>(_tooltipAssetSource, OnCreated, parent);
    }

    private static SceneObject? BuildCompiled() => Blueprints.Build(TOOLTIP_ASSET);

    private void OnCreated(Tooltip? created)
    {
        if (!created.IsAlive())
        {
            return;
        }
        // Two opens before the first load finished make two bubbles; only the newest stays.
        if (_tooltip.IsAlive() && _tooltip != created)
        {
            _tooltip!.SceneObject.Destroy();
        }
        _tooltip = created;
        Show();
    }

    private void Show()
    {
        // The bubble floats over whatever else its parent holds.
        _tooltip!.Transform.SetAsLastSibling();
        _tooltip.SceneObject.SetActive(true);
        _tooltip.SetText(_message, _position);
    }
}
