using Vornhalix.Engine;
using Vornhalix.Engine.Drawing;

namespace Vornhalix.Framework.Presentation;

/// <summary>The colour and HSV shift that a colour multiplier passes down its object's tree, as the colour tweens see it.</summary>
public interface IColorMultiplier
{
    /// <summary>The colour multiplied into the tree, alpha included.</summary>
    Color Color { get; set; }

    /// <summary>Hue offset, saturation factor and value factor.</summary>
    HSVColor Hsv { get; set; }
}
