using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Assets;

namespace Vornhalix.Framework.Texts;

/// <summary>Loads the bubble's template on first use and re-uses its one instance for every later tooltip.</summary>
public sealed class TooltipService : ITooltipService
{
    public const string TOOLTIP_ASSET = "Tooltip.blueprint";
    public const string TOOLTIP_BUNDLE = "shared/misc";

    private readonly IAssetService _assetService;
    private readonly AssetSource _tooltipAssetSource = new(TOOLTIP_ASSET, TOOLTIP_BUNDLE);
    private Tooltip? _tooltip;
    private string _message = "";
    private Vector2 _position;

    public TooltipService()
        : this(Locator.Get<IAssetService>()) { }

    public TooltipService(IAssetService assetService) => _assetService = assetService;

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
        Log.Info("Generating first tooltip");
        _assetService.CreateAssetAsync<Tooltip>(_tooltipAssetSource, OnCreated, parent);
    }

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
        _tooltip!.SceneObject.SetActive(true);
        _tooltip.SetText(_message, _position);
    }
}
