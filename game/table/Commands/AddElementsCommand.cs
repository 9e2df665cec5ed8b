using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Framework.Undo;

namespace Vornhalix.Game.Table.Commands;

/// <summary>Elements of the player's own that the room added; undoing takes them off the table, redoing restores them.</summary>
public class AddElementsCommand(ITableEditTarget table, List<ElementBinaryData> elements) : ICommand
{
    protected readonly ITableEditTarget _table = table;

    // The records the views hold; models linked into a base later join the list when the base is deleted.
    protected readonly List<ElementBinaryData> _elements = elements;

    // The room made the elements itself the first time; after a deletion only this client can bring them back.
    protected bool _wasDeletedOnce;

    public IReadOnlyList<ElementBinaryData> Elements => _elements;

    public virtual void Execute() => AddAgain();

    public virtual void Undo() => DeleteModelsOnServer(_elements);

    protected void AddAgain()
    {
        _table.AddElements(_elements, true);
        if (_wasDeletedOnce)
        {
            var list = new ElementsListBinaryData { elements = _elements };
            _table.Send(MessageTypeNames.AddElementsListUndo, list.GetBinaryData());
        }
    }

    /// <summary>Deletes the elements and every member of a deleted base, tells the room, and remembers the members.</summary>
    public void DeleteModelsOnServer(IEnumerable<ElementBinaryData> elements)
    {
        var ids = new ListIntBinaryData();
        var known = new HashSet<int>();
        foreach (var element in _elements)
        {
            known.Add(element.uniqueId);
        }
        var joined = new List<ElementBinaryData>();
        // The table goes in one step: one element at a time, each would check the whole selection again.
        var local = new List<int>();
        var deleting = new HashSet<int>();
        foreach (var element in elements.ToArray())
        {
            ids.ints.Add(element.uniqueId);
            if (deleting.Contains(element.uniqueId) || _table.Find(element.uniqueId) is not { } live)
            {
                continue;
            }
            if (TableElementKinds.IsBase(live))
            {
                // A base's members always follow it, so every client deletes the base before what stood on it.
                foreach (var member in _table.MembersOf(live.uniqueId))
                {
                    ids.ints.Add(member.uniqueId);
                    if (deleting.Add(member.uniqueId))
                    {
                        local.Add(member.uniqueId);
                    }
                    if (known.Add(member.uniqueId))
                    {
                        joined.Add(member);
                    }
                }
            }
            if (deleting.Add(live.uniqueId))
            {
                local.Add(live.uniqueId);
            }
        }
        _table.Delete(local);
        _table.Send(MessageTypeNames.DeleteModels, ids.GetBinaryData());
        _table.VerifySelectionIsValid();
        _wasDeletedOnce = true;
        _elements.AddRange(joined);
    }
}
