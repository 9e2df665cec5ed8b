using SkiaSharp;
using Vornhalix.Engine;
using Vornhalix.Engine.Events;
using Vornhalix.Engine.Ui.Widgets;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Presentation;

namespace Vornhalix.Game.Editors.Models;

/// <summary>
/// A palette that picks the colour of its own picture under the pointer, publishes it and calls the action it is
/// given; a press on the picture's very edge picks the edge's pixel.
/// </summary>
public sealed class ColorPicker : ObservableBehaviour, IPressHandler
{
    private SKBitmap? _pixels;
    private TextureImage? _image;

    public ColorPicker()
    {
        Set("_color", new Color(0, 0, 0, 0));
        Set("_uintColor", 0u);
    }

    /// <summary>The action called after each pick, with whatever parameter it was made with.</summary>
    public ActionObserver? OnColorPick { get; set; }

    /// <summary>The marker put over the pixel picked last; hidden until the first pick.</summary>
    public RectTransform? Marker { get; set; }

    /// <summary>The picture picked from; the picker shows it in its own image.</summary>
    public SKBitmap? Pixels
    {
        get => _pixels;
        set
        {
            _pixels = value;
            if (Image is { } image)
                image.Texture = value is null ? null : SKImage.FromBitmap(value);
        }
    }

    private TextureImage? Image => _image ??= GetComponent<TextureImage>();

    public void OnPress(PointerRecord pointer) => Pick(pointer.Position);

    /// <summary>Picks the pixel under a world point of the picture.</summary>
    public void Pick(Vector2 world)
    {
        if (_pixels is not { } pixels || SceneObject.RectTransform is not { } rect)
            return;
        var local = Vector3.Transform(new Vector3(world, 0f), Transform.WorldToLocal);
        var area = rect.Rect;
        var column = PixelAt(local.X - area.X, area.Width, pixels.Width);
        var fromBottom = PixelAt(local.Y - area.Y, area.Height, pixels.Height);
        // The picture's rows run from its top, the rectangle's units upwards.
        var pixel = pixels.GetPixel(column, pixels.Height - 1 - fromBottom);
        var color = new Color(pixel.Red / 255f, pixel.Green / 255f, pixel.Blue / 255f, pixel.Alpha / 255f);
        Set("_color", color);
        Set("_uintColor", DisplayUtils.ColorToUInt(color));
        ShowMarker(area, column, fromBottom, pixels);
        OnColorPick?.Invoke();
    }

    /// <summary>
    /// The pixel under a distance along one side of the picture: the picture's pixels spread over the side, halves
    /// rounded to even, and a point on or past the far edge takes the last pixel.
    /// </summary>
    public static int PixelAt(float along, float side, int pixels)
    {
        if (side <= 0f || pixels <= 0)
            return 0;
        var at = (int)MathF.Round(along * pixels / side, MidpointRounding.ToEven);
        return Math.Clamp(at, 0, pixels - 1);
    }

    private void ShowMarker(Rect area, int column, int fromBottom, SKBitmap pixels)
    {
        if (Marker is not { } marker)
            return;
        marker.SceneObject.SetActive(true);
        var x = area.X + (column + 0.5f) * area.Width / pixels.Width;
        var y = area.Y + (fromBottom + 0.5f) * area.Height / pixels.Height;
        marker.AnchoredPosition = new Vector2(x - area.X, y - area.Y);
    }
}
