using Vornhalix.Common;
using Vornhalix.Common.WebApi;
using Vornhalix.Data;
using Vornhalix.Engine;

namespace Vornhalix.Game.Table.Matches;

/// <summary>Turns the table into a saved match, and a saved match into the element records a room takes.</summary>
public static class MatchRecords
{
    private const int SAVED_DECIMALS = 2;

    // An element whose catalogue model is gone stands on the table as a 25 mm square with the missing picture.
    private const float PLACEHOLDER_MM = 25f;
    private const float PLACEHOLDER_PIVOT_MM = 12.5f;
    private const int PLACEHOLDER_PIXELS = 100;
    private const float PLACEHOLDER_SCALE = 4f;

    /// <summary>
    /// The whole table in plane order: scenery, every base (those that link mode hides too), models, tools.
    /// </summary>
    public static MatchDataModel FromTable(TableComponents tc, TableMapModel map, bool stripOwners)
    {
        ArgumentNullException.ThrowIfNull(tc);
        ArgumentNullException.ThrowIfNull(map);
        var ground = tc.Ground.Transform.LocalScale;
        var match = new MatchDataModel
        {
            groundId = map.GroundId,
            groundWidth = (int)Math.Round(ground.X / LocalConstants.INCH_TO_PIXEL, MidpointRounding.ToEven),
            groundHeight = (int)Math.Round(ground.Y / LocalConstants.INCH_TO_PIXEL, MidpointRounding.ToEven),
        };
        int Owner(ElementBinaryData record) => stripOwners ? 0 : record.userId;
        foreach (var element in tc.Scenics.Elements)
        {
            var r = element.Model;
            match.elements.Add(Placed(r, ElementType.Scenic, r.info));
        }
        foreach (var element in tc.ModelBases.Elements)
        {
            var r = element.Model;
            var saved = Placed(r, ElementType.Container, r.info);
            saved.id = r.uniqueId;
            saved.cW = MathF.Truncate(r.width);
            saved.cH = MathF.Truncate(r.length);
            saved.cC = r.containerColumns;
            saved.cR = r.containerRows;
            saved.cFS = r.containerFormationSpace;
            saved.name = r.name;
            saved.userId = Owner(r);
            match.elements.Add(saved);
        }
        foreach (var element in tc.Models.Elements)
        {
            var r = element.Model;
            var saved = Placed(r, ElementType.Model, r.info);
            saved.name = r.name;
            saved.userId = Owner(r);
            saved.w = r.wounds;
            saved.cId = LinkedBase(element);
            match.elements.Add(saved);
        }
        foreach (var element in tc.Tools.Elements)
        {
            var r = element.Model;
            var saved = Placed(r, ElementType.Tool, r.info);
            saved.userId = Owner(r);
            saved.w = r.wounds;
            saved.cId = LinkedBase(element);
            match.elements.Add(saved);
        }
        return match;
    }

    /// <summary>The distinct catalogue ids a match asks the web API about, in order of first appearance.</summary>
    public static List<int> ModelIds(MatchDataModel match) => match.elements.Select(e => e.id).Distinct().ToList();

    /// <summary>
    /// The records of a match for the room. Bases keep their saved id so that their models find them; a model
    /// linked to a base that the match does not hold stands free rather than in a stranger's base.
    /// </summary>
    /// <param name="asMap">A map's pieces keep nothing of a base's fields, as maps hold scenery alone.</param>
    public static List<ElementBinaryData> ToElements(
        MatchDataModel match,
        IReadOnlyList<ModelDataModel> models,
        bool stripOwners,
        bool asMap
    )
    {
        ArgumentNullException.ThrowIfNull(match);
        ArgumentNullException.ThrowIfNull(models);
        var known = new Dictionary<int, ModelDataModel>();
        foreach (var model in models)
        {
            known.TryAdd(model.id, model);
        }
        var baseIds = asMap
            ? []
            : match.elements.Where(e => e.t == (int)ElementType.Container).Select(e => e.id).ToHashSet();
        var records = new List<ElementBinaryData>(match.elements.Count);
        foreach (var saved in match.elements)
        {
            var record = new ElementBinaryData
            {
                userId = stripOwners ? 0 : saved.userId,
                modelId = saved.id,
                elementType = (byte)saved.t,
                x = saved.x,
                y = saved.y,
                rotation = saved.r,
                name = saved.name ?? "",
                info = saved.info ?? "",
            };
            if (saved.t == (int)ElementType.Container)
            {
                if (!asMap)
                {
                    FillBase(record, saved, match, known);
                }
            }
            else
            {
                FillPiece(record, saved, known);
                if (!asMap)
                {
                    record.containerUniqueId = baseIds.Contains(saved.cId) ? saved.cId : 0;
                }
                record.wounds = saved.w;
            }
            records.Add(record);
        }
        return records;
    }

    private static void FillBase(
        ElementBinaryData record,
        ElementOnTableDataModel saved,
        MatchDataModel match,
        Dictionary<int, ModelDataModel> known
    )
    {
        record.uniqueId = saved.id;
        record.width = saved.cW;
        record.length = saved.cH;
        record.containerColumns = saved.cC;
        record.containerRows = saved.cR;
        record.containerFormationSpace = saved.cFS;
        if (saved.cC == 0 || saved.cR == 0)
        {
            // An incomplete base takes its grid from its first member; a member without a size gives none.
            var member = match
                .elements.Where(e => e.t != (int)ElementType.Container && e.cId == saved.id)
                .Select(e => known.GetValueOrDefault(e.id))
                .FirstOrDefault(m => m is not null);
            if (member is { width: > 0, length: > 0 })
            {
                Log.Info("Found Incomplete container with model: " + member.id);
                record.containerColumns = (int)Math.Round(saved.cW / member.width, MidpointRounding.ToEven);
                record.containerRows = (int)Math.Round(saved.cH / member.length, MidpointRounding.ToEven);
            }
        }
        // The room takes no base without a grid in its bounds; an unusable grid is the smallest one.
        record.containerColumns = Math.Clamp(
            record.containerColumns,
            RoomLimits.MIN_GRID_CELLS,
            RoomLimits.MAX_GRID_CELLS
        );
        record.containerRows = Math.Clamp(record.containerRows, RoomLimits.MIN_GRID_CELLS, RoomLimits.MAX_GRID_CELLS);
    }

    private static void FillPiece(
        ElementBinaryData record,
        ElementOnTableDataModel saved,
        Dictionary<int, ModelDataModel> known
    )
    {
        if (known.TryGetValue(saved.id, out var model))
        {
            record.width = model.width;
            record.length = model.length;
            record.pivot_x = model.pivot_x;
            record.pivot_y = model.pivot_y;
            record.texture_width = model.texture_width;
            record.texture_height = model.texture_height;
            record.image_scale = model.image_scale;
            record.version = model.version;
            record.base_shape = model.base_shape;
            if (string.IsNullOrEmpty(saved.name))
            {
                record.name = model.name;
            }
            return;
        }
        Log.Warning("Missing Element ID: " + saved.id);
        record.width = record.length = PLACEHOLDER_MM;
        record.pivot_x = record.pivot_y = PLACEHOLDER_PIVOT_MM;
        record.texture_width = record.texture_height = PLACEHOLDER_PIXELS;
        record.image_scale = PLACEHOLDER_SCALE;
    }

    private static ElementOnTableDataModel Placed(ElementBinaryData r, ElementType type, string info) =>
        new()
        {
            id = r.modelId,
            x = Round(r.x),
            y = Round(r.y),
            r = Round(r.rotation),
            t = (int)type,
            info = info,
        };

    private static int LinkedBase(ElementOnTable element) =>
        element is ModelOnTable { ModelsBaseContainerLink: { } linked }
            ? linked.UniqueId
            : element.Model.containerUniqueId;

    private static float Round(float value) => (float)Math.Round(value, SAVED_DECIMALS, MidpointRounding.ToEven);
}
