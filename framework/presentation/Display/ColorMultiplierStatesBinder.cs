using Vornhalix.Engine;
using Vornhalix.Framework.States;

namespace Vornhalix.Framework.Presentation;

/// <summary>Sets its object's colour multiplier per case: a fixed colour, or one drawn at random from a gradient.</summary>
public sealed class ColorMultiplierStatesBinder : StatesBinder<ColorMultiplierStatesBinder.Properties>
{
    private ColorMultiplier? _cm;

    public ColorMultiplierStatesBinder() => ExposedProperties = ["Color"];

    /// <summary>A case: its colour and its gradient of random colours.</summary>
    public sealed class Properties : PropertiesBase
    {
        public Color Color { get; set; } = Color.White;

        public Gradient? RandomColor { get; set; }
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        base.OnStart();
        _cm ??= SceneObject.GetComponent<ColorMultiplier>();
    }

    /// <inheritdoc />
    protected override void OnProperties(Properties properties)
    {
        if (!_cm.IsAlive())
            _cm = SceneObject.GetComponent<ColorMultiplier>();
        if (!_cm.IsAlive())
            return;
        if (IsExposed(nameof(Properties.Color)))
            _cm.Color = properties.Color;
        if (IsExposed(nameof(Properties.RandomColor)) && properties.RandomColor is { } gradient)
            _cm.Color = gradient.Evaluate(Random.Shared.NextSingle());
    }
}
