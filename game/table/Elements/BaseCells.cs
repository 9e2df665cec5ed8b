using Vornhalix.Common;
using Vornhalix.Data;

namespace Vornhalix.Game.Table;

/// <summary>
/// Where the models of a unit stand: the conversion between a table point and a cell of its base, on the grid
/// that the room uses when it places a new unit.
/// </summary>
public static class BaseCells
{
    private static readonly GameMultiplayerServerLogic s_logic = new(new BinaryDataConverterParser());

    /// <summary>
    /// The cell whose centre lies nearest to the point at which <paramref name="element"/>, a member of the unit,
    /// stands. Points off the grid give columns or rows below 0 or at or beyond the grid's counts.
    /// </summary>
    public static (int Column, int Row) CellOf(
        float x,
        float y,
        ElementBinaryData unitBase,
        ElementBinaryData mainModel,
        ElementBinaryData element
    )
    {
        var s = unitBase.containerFormationSpace;
        var columns = unitBase.containerColumns;
        var rows = unitBase.containerRows;
        var dx = (double)x - unitBase.x - (element.width - mainModel.width) / 2.0;
        var dy = (double)y - unitBase.y + (element.length - mainModel.length) / 2.0;
        var angle = unitBase.rotation * (Math.PI / 180.0);
        var cos = Math.Cos(angle);
        var sin = Math.Sin(angle);
        var lx = dx * cos + dy * sin;
        var ly = -dx * sin + dy * cos;
        var stepX = (double)mainModel.width + s;
        var stepY = (double)mainModel.length + s;
        var column = Math.Round(
            (lx + stepX * columns / 2.0 - mainModel.width / 2.0 - s / 2.0) / stepX,
            MidpointRounding.ToEven
        );
        var row =
            Math.Round((stepY * rows / 2.0 + mainModel.length / 2.0 + s / 2.0 - ly) / stepY, MidpointRounding.ToEven)
            - 1;
        return ((int)column, (int)row);
    }

    /// <summary>The table point at which <paramref name="element"/> stands when it takes the cell.</summary>
    public static Position PositionOf(
        int column,
        int row,
        ElementBinaryData unitBase,
        ElementBinaryData mainModel,
        ElementBinaryData element
    )
    {
        var p = s_logic.GetModelColumnRowPositionInBase(
            column,
            row,
            mainModel.width,
            mainModel.length,
            unitBase.rotation,
            unitBase.containerColumns,
            unitBase.containerRows,
            unitBase.containerFormationSpace
        );
        // The shift for a member of another size stays unturned, as the room places it.
        return new Position(
            p.x + unitBase.x + (element.width - mainModel.width) / 2f,
            p.y + unitBase.y - (element.length - mainModel.length) / 2f
        );
    }

    /// <summary>The cell after the given one: along the row, then on at the first column of the next row.</summary>
    public static (int Column, int Row) Next(int column, int row, int columns) =>
        column < columns - 1 ? (column + 1, row) : (0, row + 1);

    /// <summary>
    /// The base's new centre when it is resized so that its corner at the local left and front stays where it is.
    /// </summary>
    public static Position KeepTopLeft(ElementBinaryData unitBase, float newWidth, float newLength)
    {
        var angle = unitBase.rotation * (Math.PI / 180.0);
        var dw = (unitBase.width - newWidth) / 2.0;
        var dl = (unitBase.length - newLength) / 2.0;
        var cos = Math.Cos(angle);
        var sin = Math.Sin(angle);
        return new Position((float)(unitBase.x - (cos * dw + sin * dl)), (float)(unitBase.y + (cos * dl - sin * dw)));
    }
}
