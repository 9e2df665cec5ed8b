using Vornhalix.Common;

namespace Vornhalix.Game.Table;

/// <summary>The table's undoable edits as the table's own parts ask for them; the undo history carries them out.</summary>
public interface ITableCommands
{
    /// <summary>Records and applies the local player's own addition, which the room has just confirmed.</summary>
    void AddElements(List<ElementBinaryData> elements);

    /// <summary>Records and applies a deletion of these elements, here and in the room.</summary>
    void DeleteElements(List<ElementBinaryData> elements);

    /// <summary>Records and applies a new formation of a unit, here and in the room.</summary>
    void ResizeBase(int uniqueId, int columns, int rows, bool hasFormationSpace, bool onlyBase);
}
