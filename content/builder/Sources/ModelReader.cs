/*
 * Turns a model of the sources into the game's own model code and checks it against the catalogue.
 * Read rewrites the JSON with StoredForm, which resolves piece names and colours, passes the text
 * to the game's parser through Parse, and finally lets CheckLayers compare the parsed layers with
 * the drawings. The piece lookup and the drawings come from the constructor and are only read, so
 * one reader serves armies and symbols alike.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Vornhalix.Content.Builder.Pieces;
using Vornhalix.Data;
using Vornhalix.Game.Editors.Pieces;

namespace Vornhalix.Content.Builder.Sources;

/// <summary>
/// Reads a model of the sources into the model code the game stores. Sources may name a piece "category/filename"
/// in place of its id and write a colour "#RRGGBB"; a layer setting without "i" keeps the layer's first variant.
/// </summary>
internal sealed class ModelReader(IReadOnlyList<PieceEntry> pieces, IReadOnlyDictionary<int, PieceArt> art)
{
    /// <summary>
    /// Fills the highest byte above the six colour digits: "#102030" becomes 0xFF102030.
    /// </summary>
    private const uint OPAQUE = 0xFF000000;

    /// <summary>
    /// Names match exactly, case included. Building this throws on a repeated path, so the
    /// catalogue must have been checked first.
    /// </summary>
    private readonly Dictionary<string, int> _byPath = pieces.ToDictionary(
        p => p.Path,
        p => p.Id,
        StringComparer.Ordinal
    );

    /// <summary>
    /// Needs an id, a name and a code with at least one piece; a missing "info" becomes an empty
    /// text and a missing "ismap" becomes 0.
    /// </summary>
    public ModelSource Read(SourceFile file, JsonElement model)
    {
        var id = file.Int(model, "id");
        var name = file.Text(model, "name");
        if (!model.TryGetProperty("code", out var codeElement) || codeElement.ValueKind != JsonValueKind.Object)
        {
            throw file.Fault($"model {id} has no code");
        }
        ModelCodeDataModel code;
        try
        {
            code = Parse(StoredForm(file, id, codeElement));
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException)
        {
            // Wrong value kinds, malformed colours and parser faults arrive as general exceptions
            // without a place; here they gain the file and the model id.
            throw file.Fault($"model {id}: {e.Message}");
        }
        if (code.modelPiecePositions.Count == 0)
        {
            throw file.Fault($"model {id} has no pieces");
        }
        foreach (var placement in code.modelPiecePositions)
        {
            CheckLayers(file, id, placement);
        }
        return new ModelSource(
            id,
            name,
            file.OptionalText(model, "info"),
            file.Int(model, "ismap", 0),
            code,
            file.Path
        );
    }

    /// <summary>Reads a code text with the game's own reader, turning its logged fault into an exception.</summary>
    private static ModelCodeDataModel Parse(string text)
    {
        // The parser returns null on a fault and tells the reason only through the static log
        // event. The handler listens for this one call and is removed in the finally, or handlers
        // would pile up with each model.
        var faults = new List<string>();
        void Collect(DataLogLevel level, string line) => faults.Add(line);
        DataLog.Written += Collect;
        try
        {
            return ModelCodeDataModel.Parse(text)
                ?? throw new FormatException(faults.LastOrDefault() ?? "not a model code");
        }
        finally
        {
            DataLog.Written -= Collect;
        }
    }

    /// <summary>The source's code rewritten with the members a stored code has.</summary>
    private string StoredForm(SourceFile file, int model, JsonElement source)
    {
        // A JsonElement cannot be changed, so the code is parsed again into nodes that can.
        // Entries of an unexpected shape are left as they are for the parser to judge.
        var code = JsonNode.Parse(source.GetRawText())!.AsObject();
        // Only a colour written as text is converted; a number is taken to be in stored form
        // already.
        if (code["modelbase"] is JsonObject modelBase && modelBase["color"] is JsonValue { } c && IsText(c))
        {
            modelBase["color"] = OPAQUE | Hex(c.GetValue<string>());
        }
        if (code["modelPiecePositions"] is not JsonArray placements)
        {
            return code.ToJsonString();
        }
        foreach (var placement in placements.OfType<JsonObject>())
        {
            var id = ResolvePiece(file, model, placement);
            placement["id"] = id;
            SplitColour(placement);
            if (placement["layers"] is not JsonArray layers)
            {
                continue;
            }
            foreach (var layer in layers.OfType<JsonObject>())
            {
                SplitColour(layer);
                // A layer that a source only recolours keeps showing its first variant, as the editor records it.
                if (!layer.ContainsKey("i") && art[id].Layer(layer["n"]?.GetValue<string>() ?? "") is { } found)
                {
                    // An unknown layer name is passed over here, and CheckLayers reports it later.
                    layer["i"] = found.Variants[0].Name;
                }
            }
        }
        return code.ToJsonString();
    }

    /// <summary>
    /// A "piece" name wins over an "id" and is removed, leaving the number alone in the stored
    /// code. With neither, the id is 0, and like any other it must have a drawing.
    /// </summary>
    private int ResolvePiece(SourceFile file, int model, JsonObject placement)
    {
        var id = placement["id"]?.GetValue<int>() ?? 0;
        if (placement["piece"] is { } path)
        {
            placement.Remove("piece");
            var text = path.GetValue<string>();
            id = _byPath.TryGetValue(text, out var found)
                ? found
                : throw file.Fault($"model {model}: the piece \"{text}\" is unknown");
        }
        return art.ContainsKey(id) ? id : throw file.Fault($"model {model}: the piece {id} is unknown");
    }

    /// <summary>Writes a "#RRGGBB" colour as its channels; channels the source gives itself win.</summary>
    private static void SplitColour(JsonObject target)
    {
        // For "#FF8000" this adds cr 1, cg 128/255 (about 0.502) and cb 0; a source that also
        // gives "cg" keeps its own value.
        if (target["color"] is not { } colour)
        {
            return;
        }
        target.Remove("color");
        var rgb = Hex(colour.GetValue<string>());
        target["cr"] ??= ((rgb >> 16) & 0xFF) / 255f;
        target["cg"] ??= ((rgb >> 8) & 0xFF) / 255f;
        target["cb"] ??= (rgb & 0xFF) / 255f;
    }

    private static bool IsText(JsonValue value) => value.GetValueKind() == JsonValueKind.String;

    /// <summary>
    /// "#12345" fails on its length and "#GGGGGG" in the parse, both with a FormatException, which
    /// Read reports with the model.
    /// </summary>
    private static uint Hex(string? text) =>
        text is ['#', .. var digits] && digits.Length == 6
            ? uint.Parse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture)
            : throw new FormatException($"a colour is written #RRGGBB, not {text}");

    /// <summary>
    /// Every layer named must exist in the piece's drawing, and so must its variant if one is set.
    /// The piece itself is looked up unchecked, because ResolvePiece has already refused ids
    /// without a drawing.
    /// </summary>
    private void CheckLayers(SourceFile file, int model, ModelPiecePositionModel placement)
    {
        var piece = art[placement.id];
        foreach (var setting in placement.layers)
        {
            var layer =
                piece.Layer(setting.n ?? "")
                ?? throw file.Fault($"model {model}: {piece.Entry.Path} has no layer \"{setting.n}\"");
            if (setting.i is not null && layer.Find(setting.i) is null)
            {
                throw file.Fault(
                    $"model {model}: the layer {setting.n} of {piece.Entry.Path} has no variant \"{setting.i}\""
                );
            }
        }
    }
}
