using Vornhalix.Engine;
using Vornhalix.Framework.Frame;
using Vornhalix.Framework.Popups;
using Vornhalix.Framework.Spinner;

namespace Vornhalix.Game.Online;

/// <summary>Places the popup layer and the spinner under the frame once the services they look up exist.</summary>
internal sealed class OverlaysOnReady : Behaviour
{
    private Main? _main;

    protected override void OnWake()
    {
        _main = GetComponent<Main>();
        _main?.Ready.AddListener(OnReady);
    }

    protected override void OnDestroyed() => _main?.Ready.RemoveListener(OnReady);

    private void OnReady(bool ready)
    {
        if (!ready || Transform.Find(POPUP_LAYER) is not null)
        {
            return;
        }
        PopupLayerBlueprint.Build().Transform.SetParent(Transform);
        LoadingSpinnerBlueprint.Build().Transform.SetParent(Transform);
    }

    private const string POPUP_LAYER = "PopupLayer";
}
