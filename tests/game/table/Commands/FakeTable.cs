/*
 * Holds table elements in memory so that edit commands can be run without a scene and their
 * effects read back. A test puts elements in, hands the table to a command, and then inspects the
 * elements and the recorded messages, moves and selection. Elements are kept by reference, so a
 * command's changes show on the test's own variables. Membership is worked out from container ids
 * on each call, and the nested grid converts between places and cells for one base.
 */
using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Game.Table.Commands;
using Vornhalix.Rooms;

namespace Vornhalix.Game.Tests.Table.Commands;

/// <summary>A table of records without a scene: what stands on it, which base holds what, and what was sent.</summary>
internal sealed class FakeTable : ITableEditTarget
{
    public const int ME = 7;

    private readonly Dictionary<int, ElementBinaryData> _elements = [];

    public FakeTable() => Locator.Register(BinaryDataConverterGeneratedParsers.CreateRegistry());

    public List<(string Type, RoomEntry[] Entries)> Sent { get; } = [];

    public List<(float Distance, float Rotation, string Name)> Moves { get; } = [];

    public List<int> Selected { get; } = [];

    public int Verified { get; private set; }

    public int LocalUserId => ME;

    /// <summary>
    /// The size is that of the cells without gaps: 3 columns by 1 row at the default 20 mm gives 60
    /// by 20. The place is left unset, and tests count on the centre being at the origin.
    /// </summary>
    public static ElementBinaryData Base(int id, int columns, int rows, float modelSize = 20f) =>
        new()
        {
            uniqueId = id,
            userId = ME,
            ElementType = ElementType.Container,
            name = "Spearmen",
            containerColumns = columns,
            containerRows = rows,
            width = modelSize * columns,
            length = modelSize * rows,
        };

    /// <summary>
    /// Size and name match the defaults of Base, so a linked element of a model kind can serve as
    /// that base's main model. A base id of 0 leaves it unlinked.
    /// </summary>
    public static ElementBinaryData Model(
        int id,
        int baseId = 0,
        float x = 0,
        float y = 0,
        ElementType kind = ElementType.Model
    ) =>
        new()
        {
            uniqueId = id,
            userId = ME,
            ElementType = kind,
            name = "Spearmen",
            containerUniqueId = baseId,
            x = x,
            y = y,
            width = 20f,
            length = 20f,
        };

    public void Put(params ElementBinaryData[] elements)
    {
        foreach (var e in elements)
        {
            _elements[e.uniqueId] = e;
        }
    }

    public bool Has(int id) => _elements.ContainsKey(id);

    public ElementBinaryData? Find(int uniqueId) => _elements.GetValueOrDefault(uniqueId);

    /// <summary>
    /// Builds a new list in id order, so a caller may delete elements while walking it. An id that
    /// is missing or is not a base gives an empty list.
    /// </summary>
    public IReadOnlyList<ElementBinaryData> MembersOf(int baseUniqueId) =>
        Find(baseUniqueId) is { } b && TableElementKinds.IsBase(b)
            ? _elements.Values.Where(e => e.containerUniqueId == baseUniqueId).OrderBy(e => e.uniqueId).ToList()
            : [];

    /// <summary>
    /// Null for an unlinked element and also for one whose base was deleted, because deleting a
    /// base leaves its members' container ids as they were.
    /// </summary>
    public ElementBinaryData? BaseOf(int uniqueId) =>
        Find(uniqueId) is { containerUniqueId: > 0 } e ? Find(e.containerUniqueId) : null;

    public IUnitBaseGrid? GridOf(int baseUniqueId)
    {
        if (Find(baseUniqueId) is not { } b || !TableElementKinds.IsBase(b))
        {
            return null;
        }
        // Members come in id order, so among several models named like the base the highest id
        // sets the cell size.
        var main = MembersOf(baseUniqueId).LastOrDefault(m => TableElementKinds.IsModel(m) && m.name == b.name);
        return main is null ? null : new Grid(b, main);
    }

    public void AddElements(List<ElementBinaryData> elements, bool selectElements)
    {
        Put([.. elements]);
        if (selectElements)
        {
            Selected.Clear();
            Selected.AddRange(elements.Select(e => e.uniqueId));
        }
    }

    public void Delete(int uniqueId) => _elements.Remove(uniqueId);

    public void Delete(IReadOnlyList<int> uniqueIds)
    {
        foreach (var id in uniqueIds)
        {
            _elements.Remove(id);
        }
    }

    public void VerifySelectionIsValid() => Verified++;

    public void Send(string type, params RoomEntry[] entries) => Sent.Add((type, entries));

    public void LogMove(int userId, float distanceInches, float rotation, string elementName)
    {
        Assert.Equal(ME, userId);
        Moves.Add((distanceInches, rotation, elementName));
    }

    public List<int> DeletedIds(int index) => Sent[index].Entries[0].AsBytes().GetObject<ListIntBinaryData>().ints;

    public List<ElementPositionBinaryData> MovedPositions(int index) =>
        Sent[index].Entries[1].AsBytes().GetObject<ElementsPositionsListBinaryData>().elements;

    /// <summary>A base that is not turned: columns from its left edge, rows from its front.</summary>
    private sealed class Grid(ElementBinaryData b, ElementBinaryData main) : IUnitBaseGrid
    {
        public ElementBinaryData Base => b;

        public ElementBinaryData MainModel => main;

        public (int Column, int Row) CellOf(float x, float y, ElementBinaryData member)
        {
            // On a 3 × 1 base of 20 mm cells at the origin, the place (7, 6) gives (7 + 30 - 10) /
            // 20 = 1.35 and -6 / 20 = -0.3, hence cell (1, 0). Nothing is clamped: a place well in
            // front of the grid gets a negative row.
            var step = main.width + b.containerFormationSpace;
            var column = (int)MathF.Round((x - b.x + b.width / 2 - main.width / 2) / step, MidpointRounding.ToEven);
            var row = (int)MathF.Round((b.y + b.length / 2 - main.length / 2 - y) / step, MidpointRounding.ToEven);
            return (column, row);
        }

        public Position PositionOf(int column, int row, ElementBinaryData member)
        {
            var step = main.width + b.containerFormationSpace;
            return new Position(
                b.x - b.width / 2 + main.width / 2 + column * step,
                b.y + b.length / 2 - main.length / 2 - row * step
            );
        }

        public void SetSize(int columns, int rows, float formationSpace, float width, float length, bool keepTopLeft)
        {
            // Has to run before the new size is stored, since the shift is half the difference
            // from the old one. Going from 100 to 60 wide moves a centre at 0 to -20, and the left
            // edge stays at -50.
            if (keepTopLeft)
            {
                b.x -= (b.width - width) / 2;
                b.y += (b.length - length) / 2;
            }
            (b.containerColumns, b.containerRows, b.containerFormationSpace) = (columns, rows, formationSpace);
            (b.width, b.length) = (width, length);
            b.RaiseChange();
        }
    }
}
