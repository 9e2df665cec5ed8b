namespace Vornhalix.Game.Table.Selection;

/// <summary>The point a single base or model turns about: its centre or a front corner.</summary>
public enum WheelingRotationPivot
{
    Left = -1,
    Center = 0,
    Right = 1,
}
