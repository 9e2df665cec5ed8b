using System.Text.Json;
using Vornhalix.Content.Builder.Code;
using Vornhalix.Content.Builder.Pieces;

namespace Vornhalix.Content.Builder.Sources;

/// <summary>Reads a model of the sources; its pieces may be named "category/filename" in place of their ids.</summary>
internal sealed class ModelReader(IReadOnlyList<PieceEntry> pieces, IReadOnlyDictionary<int, PieceArt> art)
{
    private readonly Dictionary<string, int> _byPath = pieces.ToDictionary(
        p => p.Path,
        p => p.Id,
        StringComparer.Ordinal
    );

    public ModelSource Read(SourceFile file, JsonElement model)
    {
        var id = file.Int(model, "id");
        var name = file.Text(model, "name");
        if (!model.TryGetProperty("code", out var codeElement) || codeElement.ValueKind != JsonValueKind.Object)
        {
            throw file.Fault($"model {id} has no code");
        }
        ModelCode code;
        try
        {
            code = ModelCodeReader.Read(codeElement, p => CheckPiece(file, id, p), p => ResolvePiece(file, id, p));
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException)
        {
            throw file.Fault($"model {id}: {e.Message}");
        }
        if (code.Pieces.Count == 0)
        {
            throw file.Fault($"model {id} has no pieces");
        }
        var written = codeElement.GetProperty("modelPiecePositions").EnumerateArray().ToList();
        code = code with { Pieces = code.Pieces.Select((p, i) => DefaultVariants(p, written[i])).ToList() };
        foreach (var placement in code.Pieces)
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

    /// <summary>A layer that a source only recolours keeps showing its first variant, as the editor records it.</summary>
    private PiecePlacement DefaultVariants(PiecePlacement placement, JsonElement written)
    {
        if (!written.TryGetProperty("layers", out var layers))
        {
            return placement;
        }
        var settings = placement
            .LayerSettings.Select(
                (s, i) =>
                    layers[i].TryGetProperty("i", out _) || art[placement.Id].Layer(s.Name) is not { } layer
                        ? s
                        : s with
                        {
                            Variant = layer.Variants[0].Name,
                        }
            )
            .ToList();
        return placement with { Layers = settings };
    }

    private int CheckPiece(SourceFile file, int model, int piece) =>
        art.ContainsKey(piece) ? piece : throw file.Fault($"model {model}: the piece {piece} is unknown");

    private int? ResolvePiece(SourceFile file, int model, JsonElement placement)
    {
        if (!placement.TryGetProperty("piece", out var path))
        {
            return null;
        }
        return _byPath.TryGetValue(path.GetString() ?? "", out var id)
            ? id
            : throw file.Fault($"model {model}: the piece \"{path.GetString()}\" is unknown");
    }

    private void CheckLayers(SourceFile file, int model, PiecePlacement placement)
    {
        var piece = art[placement.Id];
        foreach (var setting in placement.LayerSettings)
        {
            var layer =
                piece.Layer(setting.Name)
                ?? throw file.Fault($"model {model}: {piece.Entry.Path} has no layer \"{setting.Name}\"");
            if (setting.Variant is not null && layer.Find(setting.Variant) is null)
            {
                throw file.Fault(
                    $"model {model}: the layer {setting.Name} of {piece.Entry.Path} has no variant \"{setting.Variant}\""
                );
            }
        }
    }
}
