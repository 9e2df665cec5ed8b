using Vornhalix.Framework.Presentation;

namespace Vornhalix.Game.Table.Markers;

/// <summary>
/// Keeps a sign on an element in its own colours when the element is tinted: a selected model's wound badge must
/// read as clearly as an unselected one's.
/// </summary>
public sealed class KeepsOwnColour : ColorMultiplier
{
    protected override void SetColor() { }
}
