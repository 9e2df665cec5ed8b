using Vornhalix.Engine;
using Vornhalix.Engine.Drawing;
using Vornhalix.Engine.Ui.Widgets;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Presentation;

/// <summary>Drives its object's colour multiplier's HSV shift from three observed floats.</summary>
public sealed class HSVBinder : Behaviour
{
    private ColorMultiplier? _colorMultiplier;
    private Image? _image;

    public Observer? Hue { get; set; }

    public Observer? Saturation { get; set; }

    public Observer? ValueLight { get; set; }

    /// <summary>Whether the image gets its own copy of its material, so a shared one is not shifted for everyone.</summary>
    public bool DuplicateMaterial { get; set; } = true;

    /// <inheritdoc />
    protected override void OnStart()
    {
        base.OnStart();
        Hue?.AddListener<float>(OnChange);
        Saturation?.AddListener<float>(OnChange);
        ValueLight?.AddListener<float>(OnChange);
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        Hue?.Dispose();
        Saturation?.Dispose();
        ValueLight?.Dispose();
        base.OnDestroyed();
    }

    /// <inheritdoc />
    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (HSVBinder)template;
        Hue = source.Hue?.CopyFor(clone);
        Saturation = source.Saturation?.CopyFor(clone);
        ValueLight = source.ValueLight?.CopyFor(clone);
        DuplicateMaterial = source.DuplicateMaterial;
    }

    private void OnChange(float _)
    {
        if (!_colorMultiplier.IsAlive())
            _colorMultiplier =
                SceneObject.GetComponent<ColorMultiplier>() ?? SceneObject.AddComponent<ColorMultiplier>();
        if (DuplicateMaterial && _image is null)
        {
            _image = SceneObject.GetComponent<Image>();
            if (_image?.Material is { } shared)
                _image.Material = shared.Copy();
        }
        _colorMultiplier.Hsv = new HSVColor(Read(Hue, 0), Read(Saturation, 1), Read(ValueLight, 1));
    }

    // An unset observer leaves its part of the shift neutral.
    private static float Read(Observer? observer, float neutral) =>
        observer is not null && observer.IsSet() ? observer.GetValue<float>() : neutral;
}
