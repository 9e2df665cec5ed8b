namespace Vornhalix.Game.Table.Selection;

/// <summary>The arrow keys' moves, along the first selected element's own axes.</summary>
public enum MoveDirection
{
    Left = 0,
    Up = 1,
    Right = 2,
    Down = 3,
    None = 4,
}
