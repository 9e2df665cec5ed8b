using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Drawing;
using Vornhalix.Engine.Ui;
using Vornhalix.Engine.Ui.Widgets;

namespace Vornhalix.Framework.Popups;

/// <summary>
/// A blurred still of the screen behind the popups: taken once when the first popup opens and dropped when the
/// last one leaves, so the screen below costs nothing to draw while popups are up.
/// </summary>
public sealed class PopupBackdrop : Behaviour
{
    // A small still is cheap to take and its scaling up already softens it; the blur does the rest.
    private const int STILL_HEIGHT_PIXELS = 128;
    private const float BLUR_X_UNITS = 0.012f * STILL_HEIGHT_PIXELS;
    private const float BLUR_Y_UNITS = 0.0108f * STILL_HEIGHT_PIXELS;

    private PopupsStackModel? _stack;
    private RenderTarget? _rt;

    protected override void OnStart()
    {
        _stack = Locator.Get<IPopupsStackService>().Model;
        _stack.OnChange += OnStackChanged;
        OnStackChanged();
    }

    protected override void OnDestroyed()
    {
        if (_stack is not null)
        {
            _stack.OnChange -= OnStackChanged;
        }
        _rt?.Dispose();
    }

    private void OnStackChanged()
    {
        var image = GetComponent<TextureImage>();
        if (image is null)
        {
            return;
        }
        var any = _stack!.Popups.Count > 0;
        if (any && !image.Enabled)
        {
            Snapshot(image);
        }
        image.Enabled = any;
    }

    private void Snapshot(TextureImage image)
    {
        if (Camera.Main is not { } camera)
        {
            return;
        }
        var (width, height) = camera.PixelSize;
        var stillWidth = (int)Math.Ceiling((float)width / Math.Max(height, 1) * STILL_HEIGHT_PIXELS);
        if (_rt is null || _rt.Width != stillWidth)
        {
            _rt?.Dispose();
            _rt = new RenderTarget(stillWidth, STILL_HEIGHT_PIXELS);
        }
        var before = camera.Target;
        camera.Target = _rt;
        camera.Render();
        camera.Target = before;
        image.Texture = _rt.Snapshot();
        var blur = image.Material ?? new Material(MaterialKind.Blur);
        blur.SetFloat(Material.BLUR_X, BLUR_X_UNITS);
        blur.SetFloat(Material.BLUR_Y, BLUR_Y_UNITS);
        image.Material = blur;
    }
}
