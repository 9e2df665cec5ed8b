namespace Vornhalix.Game.Table.Commands;

/// <summary>Where one member of a unit stood before a reform: its cell and its offset from the cell's centre (mm).</summary>
public readonly record struct ColumnRowOffsetPosition(int Column, int Row, float OffsetX, float OffsetY);
