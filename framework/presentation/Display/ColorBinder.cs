/*
 * Listens to one observer for two value types and brings both to OnColor, which finds the
 * component to colour on first use and keeps it.
 */
using Vornhalix.Engine;
using Vornhalix.Engine.Drawing;
using Vornhalix.Engine.Ui;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Presentation;

/// <summary>Writes an observed colour, or a packed 0xAARRGGBB number, into its object's widget, renderer or colour multiplier as it is.</summary>
public sealed class ColorBinder : Behaviour
{
    private Component? _visualComponent;

    /// <summary>The observed colour or packed colour.</summary>
    public Observer? Color { get; set; }

    /// <inheritdoc />
    protected override void OnStart()
    {
        base.OnStart();
        Color?.AddListener<Color>(OnColor);
        Color?.AddListener<uint>(OnPacked);
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        Color?.Dispose();
        base.OnDestroyed();
    }

    /// <inheritdoc />
    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        // The clone gets its own observer because OnDestroyed disposes it; a shared one would be
        // disposed along with whichever object went first.
        Color = ((ColorBinder)template).Color?.CopyFor(clone);
    }

    /// <summary>
    /// For example, 0x80FF0000 becomes red 1, green 0, blue 0 and alpha 128/255, about 0.5.
    /// </summary>
    private void OnPacked(uint packed) => OnColor(DisplayUtils.UIntToColor(packed));

    private void OnColor(Color color)
    {
        // The order decides the target: a widget wins over a renderer, and either over a
        // multiplier already present. One is added only when all three are missing.
        if (!_visualComponent.IsAlive())
            _visualComponent =
                (Component?)SceneObject.GetComponent<Widget>()
                ?? (Component?)SceneObject.GetComponent<TintedRenderer>()
                ?? SceneObject.GetComponent<ColorMultiplier>()
                ?? SceneObject.AddComponent<ColorMultiplier>();
        switch (_visualComponent)
        {
            case TintedRenderer renderer:
                renderer.Color = color;
                break;
            case ColorMultiplier multiplier:
                multiplier.Color = color;
                break;
        }
    }
}
