/*
 * Gives the undo commands their view of the table through ITableEditTarget, implemented explicitly
 * so that these members are reached only through that interface. A command built with this table
 * as its target looks elements up by unique id in AllElementsOnTable and gets data records back,
 * never the views. An id that does not fit the question gives null or an empty list instead of an
 * exception. Changes leave by deletion, by a message to the room or by a domain event, while work
 * on a unit's cells goes through a UnitBaseGrid made for one base.
 */
using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Game.Online;
using Vornhalix.Game.Table.Commands;
using Vornhalix.Rooms;

namespace Vornhalix.Game.Table;

/// <summary>The element registry as the undo commands reach it.</summary>
public sealed partial class TableContent : ITableEditTarget
{
    int ITableEditTarget.LocalUserId => LocalUserId;

    /// <summary>
    /// An element still in the registry whose scene object has been destroyed counts as not found.
    /// </summary>
    ElementBinaryData? ITableEditTarget.Find(int uniqueId) =>
        AllElementsOnTable.TryGetValue(uniqueId, out var element) && element.SceneObject.IsAlive()
            ? element.Model
            : null;

    IReadOnlyList<ElementBinaryData> ITableEditTarget.MembersOf(int baseUniqueId)
    {
        // An unknown id and an id that is not a base both give an empty list, so a caller can loop
        // without a null check.
        if (!AllElementsOnTable.TryGetValue(baseUniqueId, out var element) || element is not ModelsBaseContainer b)
        {
            return [];
        }
        // The records go into a list of their own, so a command can go on looping over it while
        // models join or leave the base.
        var members = new List<ElementBinaryData>(b.ModelsOnTable.Count);
        foreach (var model in b.ModelsOnTable)
        {
            members.Add(model.Model);
        }
        return members;
    }

    /// <summary>
    /// Null stands for three cases: the id is unknown, the element is not a model, or the model
    /// stands on no base.
    /// </summary>
    ElementBinaryData? ITableEditTarget.BaseOf(int uniqueId) =>
        AllElementsOnTable.TryGetValue(uniqueId, out var element)
        && element is ModelOnTable { ModelsBaseContainerLink: { } b }
            ? b.Model
            : null;

    /// <summary>
    /// Cells are worked out with the main model's record, so a base that yields no such record has
    /// no grid and gives null.
    /// </summary>
    IUnitBaseGrid? ITableEditTarget.GridOf(int baseUniqueId) =>
        AllElementsOnTable.TryGetValue(baseUniqueId, out var element)
        && element is ModelsBaseContainer b
        && b.GetMainModelElementBinaryData() is { } main
            ? new UnitBaseGrid(b, main)
            : null;

    void ITableEditTarget.Delete(IReadOnlyList<int> uniqueIds) =>
        DeleteModels(new ListIntBinaryData { ints = [.. uniqueIds] });

    void ITableEditTarget.Send(string type, params RoomEntry[] entries) =>
        Locator.Get<IMultiplayerServerService>().SendMessage(type, entries);

    /// <summary>
    /// Only announces a move by raising an event; nothing changes place here.
    /// </summary>
    void ITableEditTarget.LogMove(int userId, float distanceInches, float rotation, string elementName) =>
        DomainEvents.Raise(new ElementsMovedEvent(userId, distanceInches, rotation, elementName));

    /// <summary>
    /// The main model's record is fixed when the grid is made, while the base is read live. Ask
    /// GridOf again after the unit's main model may have changed.
    /// </summary>
    private sealed class UnitBaseGrid(ModelsBaseContainer unitBase, ElementBinaryData main) : IUnitBaseGrid
    {
        public ElementBinaryData Base => unitBase.Model;

        public ElementBinaryData MainModel => main;

        public (int Column, int Row) CellOf(float x, float y, ElementBinaryData member) =>
            BaseCells.CellOf(x, y, unitBase.Model, main, member);

        public Position PositionOf(int column, int row, ElementBinaryData member) =>
            BaseCells.PositionOf(column, row, unitBase.Model, main, member);

        public void SetSize(int columns, int rows, float formationSpace, float width, float length, bool keepTopLeft) =>
            unitBase.SetSize(columns, rows, formationSpace, width, length, keepTopLeft);
    }
}
