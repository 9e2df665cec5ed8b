/*
 * Evaluates the gradient at each fraction Percent reports and writes the result to the image on
 * the same object.
 */
using Vornhalix.Engine;
using Vornhalix.Engine.Ui.Widgets;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Presentation;

/// <summary>Colours its image from a gradient at an observed fraction, as a bar that turns from red to green.</summary>
public sealed class ImagePercentGradient : Behaviour
{
    private Image? _image;

    public Observer? Percent { get; set; }

    public Gradient? Gradient { get; set; }

    /// <inheritdoc />
    protected override void OnStart()
    {
        base.OnStart();
        // Looked up before listening, since OnPercent ignores values while the image is unset and
        // does not search for it itself.
        _image = SceneObject.GetComponent<Image>();
        Percent?.AddListener<float>(OnPercent);
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        Percent?.Dispose();
        base.OnDestroyed();
    }

    /// <inheritdoc />
    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (ImagePercentGradient)template;
        Percent = source.Percent?.CopyFor(clone);
        // The gradient is shared with the template, so editing its keys affects both, while the
        // observer above is copied for the clone.
        Gradient = source.Gradient;
    }

    private void OnPercent(float percent)
    {
        if (_image.IsAlive() && Gradient is not null)
            _image.Color = Gradient.Evaluate(percent);
    }
}
