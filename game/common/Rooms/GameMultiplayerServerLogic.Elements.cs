using Vornhalix.Data;

namespace Vornhalix.Common;

public sealed partial class GameMultiplayerServerLogic
{
    /// <summary>How far in front of a unit's first row its symbols stand, in table units.</summary>
    private const float SYMBOLS_FRONT_GAP = 25f;

    /// <summary>
    /// Makes the elements of a new unit around the place the template gives: a base when a model unit has more than
    /// one cell, one model per cell row by row, then the unit's symbols in a row in front; numbers them and adds them
    /// to the room.
    /// </summary>
    /// <exception cref="BinaryDataException">The bytes do not hold the records.</exception>
    /// <exception cref="RoomRuleException">The unit breaks a room limit; nothing is added.</exception>
    public ElementsListBinaryData AddModel(
        RoomData roomData,
        Dictionary<int, ElementBinaryData> elementsById,
        byte[] elementBytes,
        int columns,
        int rows,
        float formationSpace,
        float rotation,
        byte[] symbolsBytes
    )
    {
        var template = ReadElement(elementBytes);
        var symbols = _bdc.GetObject<ElementsListBinaryData>(symbolsBytes).elements;
        if (!RoomLimits.IsGridAllowed(columns, rows) || !RoomLimits.AreFinite(formationSpace, rotation))
        {
            throw new RoomRuleException($"A unit of {columns} by {rows} is not allowed.");
        }
        symbols.ForEach(RequireAllowed);
        var withBase = template.ElementType == ElementType.Model && (columns > 1 || rows >= 2);
        var ids = new IdDraw(roomData, elementsById, (withBase ? 1 : 0) + columns * rows + symbols.Count);
        var made = new List<ElementBinaryData>(ids.Count);

        var baseId = 0;
        if (withBase)
        {
            var unitBase = Copy(template, ids.Next(), rotation);
            unitBase.ElementType = ElementType.Container;
            var size = GetContainerSize(unitBase.width, unitBase.length, columns, rows, formationSpace);
            (unitBase.width, unitBase.length) = (size.width, size.height);
            (unitBase.containerColumns, unitBase.containerRows) = (columns, rows);
            unitBase.containerFormationSpace = formationSpace;
            made.Add(unitBase);
            baseId = unitBase.uniqueId;
        }
        for (var i = 0; i < columns * rows; i++)
        {
            var model = Copy(template, ids.Next(), rotation);
            model.containerUniqueId = baseId;
            var cell = GetModelColumnRowPositionInBase(
                i % columns,
                i / columns,
                model.width,
                model.length,
                rotation,
                columns,
                rows,
                formationSpace
            );
            (model.x, model.y) = (template.x + cell.x, template.y + cell.y);
            made.Add(model);
        }
        var pitch = template.width + formationSpace;
        var symbolsY = template.length * rows * 0.5f + SYMBOLS_FRONT_GAP;
        for (var k = 0; k < symbols.Count; k++)
        {
            var symbol = symbols[k];
            symbol.uniqueId = ids.Next();
            symbol.containerUniqueId = baseId;
            symbol.rotation = rotation;
            var offset = Turn(pitch * k - pitch * (symbols.Count - 1) * 0.5f, symbolsY, rotation);
            (symbol.x, symbol.y) = (template.x + offset.x, template.y + offset.y);
            made.Add(symbol);
        }
        ids.Commit(made);
        return new ElementsListBinaryData { elements = made };
    }

    /// <summary>Numbers a model, puts it at the given place in a base and adds it to the room.</summary>
    /// <exception cref="BinaryDataException">The bytes do not hold an element.</exception>
    /// <exception cref="RoomRuleException">The model breaks a room limit; nothing is added.</exception>
    public ElementsListBinaryData AddNewModelToBase(
        RoomData roomData,
        Dictionary<int, ElementBinaryData> elementsById,
        int baseUniqueId,
        byte[] elementBytes,
        float posX,
        float posY,
        float rotation
    )
    {
        var model = ReadElement(elementBytes);
        if (!RoomLimits.AreFinite(posX, posY, rotation))
        {
            throw new RoomRuleException("A model's place must be finite.");
        }
        var ids = new IdDraw(roomData, elementsById, 1);
        model.uniqueId = ids.Next();
        model.containerUniqueId = baseUniqueId;
        (model.x, model.y, model.rotation) = (posX, posY, rotation);
        List<ElementBinaryData> made = [model];
        ids.Commit(made);
        return new ElementsListBinaryData { elements = made };
    }

    /// <summary>
    /// Renumbers pasted elements in place and adds them to the room: bases first, so that they take the lower ids,
    /// and models linked to a pasted base follow it to its new id.
    /// </summary>
    /// <exception cref="RoomRuleException">An element breaks a room limit; nothing is added or renumbered.</exception>
    public void AddElementsList(
        RoomData roomData,
        Dictionary<int, ElementBinaryData> elementsById,
        ElementsListBinaryData elementsList
    )
    {
        var elements = elementsList.elements;
        elements.ForEach(RequireAllowed);
        var ids = new IdDraw(roomData, elementsById, elements.Count, replaces: true);
        var newIds = new int[elements.Count];
        var newBaseIds = new Dictionary<int, int>();
        for (var i = 0; i < elements.Count; i++)
        {
            if (elements[i].ElementType == ElementType.Container)
            {
                newIds[i] = ids.Next();
                // Two bases with one old id each keep the id they drew; links follow the later one.
                newBaseIds[elements[i].uniqueId] = newIds[i];
            }
        }
        for (var i = 0; i < elements.Count; i++)
        {
            var element = elements[i];
            if (element.ElementType != ElementType.Container)
            {
                newIds[i] = ids.Next();
                if (element.containerUniqueId != 0 && newBaseIds.TryGetValue(element.containerUniqueId, out var linked))
                {
                    element.containerUniqueId = linked;
                }
            }
            element.uniqueId = newIds[i];
        }
        ids.Commit(elements);
    }

    private ElementBinaryData ReadElement(byte[] bytes)
    {
        var element = _bdc.GetObject<ElementBinaryData>(bytes);
        RequireAllowed(element);
        return element;
    }

    private static void RequireAllowed(ElementBinaryData element)
    {
        if (!RoomLimits.IsElementAllowed(element))
        {
            throw new RoomRuleException($"The element {element.uniqueId} holds a value that is not allowed.");
        }
    }

    private static ElementBinaryData Copy(ElementBinaryData template, int uniqueId, float rotation)
    {
        var copy = new ElementBinaryData();
        copy.ReplaceData(template);
        copy.uniqueId = uniqueId;
        copy.rotation = rotation;
        return copy;
    }
}
