/*
 * Builds the JSON text by hand from a map's ground, size and elements; ContentBuild puts it in the
 * map's seed record. Only numbers and fixed text are inserted, so nothing needs escaping; a field
 * taking free text would.
 */
using System.Globalization;
using System.Text;
using Vornhalix.Content.Builder.Sources;
using Vornhalix.Game.Editors.Pieces;

namespace Vornhalix.Content.Builder.Output;

/// <summary>Writes a map's scenery as the JSON of a saved match, as the table writes it when a map is saved.</summary>
internal static class MapCode
{
    private const int FORMAT_VERSION = 1;
    private const int SCENIC = 1;

    public static string Write(MapSource map)
    {
        // A map without scenery has an empty code, not JSON with an empty list; its ground id
        // still reaches the seed through the map record.
        if (map.Elements.Count == 0)
        {
            return "";
        }
        var text = new StringBuilder()
            .Append("{\"v\":")
            .Append(FORMAT_VERSION)
            .Append(",\"groundId\":")
            .Append(map.GroundId.ToString(CultureInfo.InvariantCulture))
            .Append(",\"groundWidth\":")
            .Append(map.Width.ToString(CultureInfo.InvariantCulture))
            .Append(",\"groundHeight\":")
            .Append(map.Height.ToString(CultureInfo.InvariantCulture))
            .Append(",\"elements\":[");
        for (var i = 0; i < map.Elements.Count; i++)
        {
            var e = map.Elements[i];
            // The comma goes before each element but the first, so none trails the list.
            text.Append(i > 0 ? "," : "")
                .Append("{\"id\":")
                .Append(e.ModelId.ToString(CultureInfo.InvariantCulture))
                .Append(",\"x\":")
                .Append(Round(e.X))
                .Append(",\"y\":")
                .Append(Round(e.Y))
                .Append(",\"t\":")
                .Append(SCENIC)
                .Append(",\"r\":")
                .Append(Round(e.R))
                .Append(
                    ",\"userId\":0,\"name\":\"\",\"info\":\"\",\"cId\":0,\"cW\":0,\"cH\":0,\"cC\":0,\"cR\":0,\"cFS\":0,\"w\":0}"
                );
        }
        return text.Append("]}").ToString();
    }

    /// <summary>
    /// Rounds to two decimals with ties to even: 0.125 becomes 0.12.
    /// </summary>
    private static string Round(float value) =>
        CodeNumberConverter.Format(MathF.Round(value, 2, MidpointRounding.ToEven));
}
