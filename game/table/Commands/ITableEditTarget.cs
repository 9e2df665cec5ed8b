using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Rooms;

namespace Vornhalix.Game.Table.Commands;

/// <summary>The table as the undo commands see it: the elements on it by unique id, their bases, and the room.</summary>
public interface ITableEditTarget
{
    /// <summary>The signed-in user, who is named as the author of every move sent.</summary>
    int LocalUserId { get; }

    /// <summary>The record of the element registered under the id whose view still stands; null otherwise.</summary>
    ElementBinaryData? Find(int uniqueId);

    /// <summary>The records of the models and symbols linked to a base, in the base's order; empty for any other id.</summary>
    IReadOnlyList<ElementBinaryData> MembersOf(int baseUniqueId);

    /// <summary>The record of the base a model or symbol is linked to, or null.</summary>
    ElementBinaryData? BaseOf(int uniqueId);

    /// <summary>The cell grid of a registered base that has a main model; null otherwise.</summary>
    IUnitBaseGrid? GridOf(int baseUniqueId);

    /// <summary>Creates the views of the records, bases first, and selects them when asked.</summary>
    void AddElements(List<ElementBinaryData> elements, bool selectElements);

    /// <summary>Takes the elements off the table and out of the registry at once; a model leaves its base first.</summary>
    void Delete(IReadOnlyList<int> uniqueIds);

    /// <summary>Drops the selection when an element of it has gone.</summary>
    void VerifySelectionIsValid();

    void Send(string type, params RoomEntry[] entries);

    /// <summary>Writes the move line of the chat; the distance is in inches to one decimal.</summary>
    void LogMove(int userId, float distanceInches, float rotation, string elementName);
}

/// <summary>The grid of a unit base that has a main model: cells of points, points of cells, and its size.</summary>
public interface IUnitBaseGrid
{
    /// <summary>The base's own record.</summary>
    ElementBinaryData Base { get; }

    /// <summary>The record of the model whose size every cell has.</summary>
    ElementBinaryData MainModel { get; }

    /// <summary>The cell whose centre lies nearest the point at which the member stands; outside the grid included.</summary>
    (int Column, int Row) CellOf(float x, float y, ElementBinaryData member);

    /// <summary>The table point at which the member stands in that cell.</summary>
    Position PositionOf(int column, int row, ElementBinaryData member);

    /// <summary>Stores the grid and size on the base's record and raises its change; may keep its top-left corner.</summary>
    void SetSize(int columns, int rows, float formationSpace, float width, float length, bool keepTopLeft);
}
