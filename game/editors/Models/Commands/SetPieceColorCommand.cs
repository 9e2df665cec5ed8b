/*
 * Writes colour values to one colouring group, found through the piece's view tree, and records
 * what was there before. Execute resolves the index to a piece, the piece to its view root and the
 * root to its groups, then puts the merged values on the piece or on each layer's setting. Undo
 * works from the kept piece and settings, not from the index. Both finish by refreshing the view
 * and raising the piece's change.
 */
using Vornhalix.Common.WebApi;
using Vornhalix.Engine;
using Vornhalix.Framework.Undo;
using Vornhalix.Game.Editors.Pieces;

namespace Vornhalix.Game.Editors.Models.Commands;

/// <summary>
/// Recolours one colouring group of a piece: its colour, hue, saturation or value, each only when given. The values
/// go into the model's code and the piece's view shows them; undo gives back exactly the settings it found.
/// </summary>
public sealed class SetPieceColorCommand(
    int groupId,
    ModelDataModel record,
    int index,
    Transform piecesContainer,
    int group,
    Color? color = null,
    float? hue = null,
    float? saturation = null,
    float? value = null
) : ICommand, ICommandGroup
{
    private ModelPiecePositionModel? _piece;
    private List<Kept>? _kept;

    public int GroupId => groupId;

    public void Execute()
    {
        var pieces = record.parsedCode.modelPiecePositions;
        if (index < 0 || index >= pieces.Count)
            return;
        var piece = pieces[index];
        // Without a shown view there are no groups to read, so the run stops before it changes or
        // keeps anything.
        if (EditModelHelper.GetPieceTransformByModel(record, piece, piecesContainer) is not { } root)
            return;
        var groups = EditModelHelper.GetColoringPieceTransformGroups(root);
        if (group < 0 || group >= groups.Count)
            return;
        _piece = piece;
        _kept = [];
        // Group 0 is the root alone, whose colour lives on the piece itself; a null setting in the
        // kept entry marks this case for Undo.
        if (group == 0)
        {
            _kept.Add(new Kept(null, false, null, Values.Of(piece)));
            Put(piece, Values.Of(piece).With(color, hue, saturation, value));
        }
        else
        {
            foreach (var layer in groups[group])
            {
                // This and the variant are read before GetLayerNameIndexColor, which appends a
                // missing setting and overwrites the variant with the one the layer shows.
                var existed = piece.layers.Exists(l => l.n == layer.SceneObject.Name);
                var previousVariant = piece.layers.Find(l => l.n == layer.SceneObject.Name)?.i;
                var setting = EditModelHelper.GetLayerNameIndexColor(piece, layer);
                _kept.Add(new Kept(setting, existed, previousVariant, Values.Of(setting)));
                Put(setting, Values.Of(setting).With(color, hue, saturation, value));
            }
        }
        Show(root);
        piece.RaiseChange();
    }

    public void Undo()
    {
        if (_piece is null || _kept is null)
            return;
        foreach (var kept in _kept)
        {
            if (kept.Setting is null)
            {
                Put(_piece, kept.Values);
            }
            else if (!kept.Existed)
            {
                // The run itself added this setting, so undo takes it out instead of leaving one
                // with default values.
                _piece.layers.Remove(kept.Setting);
            }
            else
            {
                Put(kept.Setting, kept.Values);
                kept.Setting.i = kept.Variant;
            }
        }
        // The piece's values are already restored here; the view is looked up anew and refreshed
        // only when found.
        if (EditModelHelper.GetPieceTransformByModel(record, _piece, piecesContainer) is { } root)
            Show(root);
        _piece.RaiseChange();
    }

    // The view keeps the colours it was loaded with, so each edit puts the recorded ones on it.
    private static void Show(Transform root) =>
        root.Parent?.SceneObject.GetComponent<ModelPiecePositionVMLoader>()?.ShowColours();

    private static void Put(ModelPiecePositionModel p, Values v) =>
        (p.cr, p.cg, p.cb, p.ch, p.cs, p.cv) = (v.R, v.G, v.B, v.H, v.S, v.V);

    private static void Put(LayerNameIndexColor l, Values v) =>
        (l.cr, l.cg, l.cb, l.ch, l.cs, l.cv) = (v.R, v.G, v.B, v.H, v.S, v.V);

    private sealed record Kept(LayerNameIndexColor? Setting, bool Existed, string? Variant, Values Values);

    private readonly record struct Values(float R, float G, float B, float H, float S, float V)
    {
        public static Values Of(ModelPiecePositionModel p) => new(p.cr, p.cg, p.cb, p.ch, p.cs, p.cv);

        public static Values Of(LayerNameIndexColor l) => new(l.cr, l.cg, l.cb, l.ch, l.cs, l.cv);

        /// <summary>
        /// A null argument keeps the current value: With(null, 0.5f, null, null) sets H to 0.5 and
        /// leaves the other five.
        /// </summary>
        public Values With(Color? color, float? hue, float? saturation, float? value) =>
            new(color?.R ?? R, color?.G ?? G, color?.B ?? B, hue ?? H, saturation ?? S, value ?? V);
    }
}
