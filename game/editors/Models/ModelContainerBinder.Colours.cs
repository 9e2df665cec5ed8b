using Vornhalix.Engine;
using Vornhalix.Framework.Texts;
using Vornhalix.Game.Editors.Models.Commands;
using Vornhalix.Game.Editors.Pieces;
using Vornhalix.Game.Online;

namespace Vornhalix.Game.Editors.Models;

/// <summary>The colour and variant controls of the selected piece: its colouring groups and one pager per part layer.</summary>
public sealed partial class ModelContainerBinder
{
    private List<List<Transform>> _coloringPieceTransformGroups = [];
    private readonly Dictionary<PaginationModel, Transform> _pieceArrowsSelectors = [];
    private ModelPiecePositionModel? _lastModelPiecesAnalyzed;

    // The view the controls were built from: a view replaced by a reload is analysed anew.
    private SceneObject? _lastViewAnalyzed;

    /// <summary>The names of the colouring groups of the piece analysed last, the whole piece first.</summary>
    public IReadOnlyList<List<Transform>> ColoringGroups => _coloringPieceTransformGroups;

    /// <summary>Builds the colouring groups and the variant pagers of the one selected piece.</summary>
    public void SetPiecesAndColorPagination()
    {
        if (_selectedPieces.Count != 1 || Record is not { } record || PiecesContainer is not { } container)
            return;
        var piece = _selectedPieces[0];
        var root = EditModelHelper.GetPieceTransformByModel(record, piece, container);
        if (root is null)
            return;
        if (
            ReferenceEquals(piece, _lastModelPiecesAnalyzed)
            && _lastViewAnalyzed.IsAlive()
            && _lastViewAnalyzed == root.SceneObject
        )
            return;
        _lastModelPiecesAnalyzed = piece;
        _lastViewAnalyzed = root.SceneObject;
        var names = new List<LocalizableString> { Words.all };
        var pagers = new List<PaginationModel>();
        _pieceArrowsSelectors.Clear();
        var groups = EditModelHelper.Groups(root);
        foreach (var (part, members) in groups)
        {
            if (part is null || !EditModelHelper.IsPartLayer(members[0].SceneObject.Name))
                continue;
            var layer = members[0];
            var shown = FirstActiveChild(layer);
            var pager = new PaginationModel
            {
                Min = 1,
                Max = layer.ChildCount,
                Name = EditModelHelper.NameOf(part),
                NamesList = VariantNames(EditModelHelper.NameOf(part), layer.ChildCount),
                CurrentValue = shown + 1,
                Wrap = true,
            };
            pagers.Add(pager);
            _pieceArrowsSelectors[pager] = layer;
        }
        foreach (var (part, _) in groups)
        {
            if (part is not null)
                names.Add(EditModelHelper.NameOf(part));
        }
        _coloringPieceTransformGroups = [.. groups.Select(g => g.Members)];
        SetList("_paginationPieces", pagers, forceSet: true);
        var coloring = new PaginationModel
        {
            NamesList = names,
            Min = 0,
            Max = names.Count - 1,
            Wrap = true,
        };
        coloring.SetValue(0);
        Set("_coloringGroup", coloring);
        OnColoringGroupChange();
    }

    /// <summary>Publishes the hue, saturation and value of the chosen colouring group.</summary>
    public void OnColoringGroupChange()
    {
        if (_coloringPieceTransformGroups.Count == 0 || Record is not { } record)
            return;
        var root = _coloringPieceTransformGroups[0][0];
        if (EditModelHelper.GetPieceModelByTransform(record, root) is not { } piece)
            return;
        var g = ChosenGroup;
        if (g > 0 && g < _coloringPieceTransformGroups.Count)
        {
            var setting = EditModelHelper.GetLayerNameIndexColor(piece, _coloringPieceTransformGroups[g][0]);
            Publish(setting.ch, setting.cs, setting.cv);
        }
        else
        {
            Publish(piece.ch, piece.cs, piece.cv);
        }
    }

    /// <summary>Shows the variant a pager chose; the choice is stored in the code but is no edit of the history.</summary>
    public void PaginationPieceChange(PaginationModel pager)
    {
        if (!_pieceArrowsSelectors.TryGetValue(pager, out var layer) || Record is not { } record || !IsEditable)
            return;
        var shown = pager.CurrentValue - 1;
        for (var i = 0; i < layer.ChildCount; i++)
            layer.GetChild(i).SceneObject.SetActive(i == shown);
        FitModelInContainer();
        if (layer.Parent is { } root && EditModelHelper.GetPieceModelByTransform(record, root) is { } piece)
        {
            var setting = EditModelHelper.GetLayerNameIndexColor(piece, layer);
            setting.i = shown >= 0 && shown < layer.ChildCount ? layer.GetChild(shown).SceneObject.Name : setting.i;
        }
    }

    /// <summary>Recolours a group of the selected piece with the lowest index; with nothing selected, nothing happens.</summary>
    public void SetPieceColor(int group, Color? color, float? hue, float? saturation, float? value)
    {
        if (
            _selectedPieces.Count == 0
            || Record is not { } record
            || PiecesContainer is not { } container
            || !IsEditable
        )
            return;
        var index = GetIndexesOfSelectedPieces().FirstOrDefault(-1);
        if (index < 0)
            return;
        Service.ExecuteCommand(
            new SetPieceColorCommand(_undoGroupId, record, index, container, group, color, hue, saturation, value)
        );
    }

    public void SetPieceColor(Color color) => SetPieceColor(ChosenGroup, color, null, null, null);

    public void SetPieceHue(float hue) => SetPieceColor(ChosenGroup, null, hue, null, null);

    public void SetPieceSaturation(float saturation) => SetPieceColor(ChosenGroup, null, null, saturation, null);

    public void SetPieceValueLight(float value) => SetPieceColor(ChosenGroup, null, null, null, value);

    /// <summary>Gives every colouring group of the piece its plain colours back, as one undoable step.</summary>
    public void ResetColors()
    {
        var group = _undoGroupId;
        for (var g = 0; g < _coloringPieceTransformGroups.Count; g++)
        {
            _undoGroupId = group;
            SetPieceColor(g, new Color(1, 1, 1, 1), 0f, 1f, 1f);
        }
        _lastModelPiecesAnalyzed = null;
        SetPiecesAndColorPagination();
    }

    /// <summary>
    /// What a variant pager shows: its part's name at 0, which no variant takes, and "2 / 4" for the second of four.
    /// </summary>
    internal static List<LocalizableString> VariantNames(LocalizableString part, int count)
    {
        var names = new List<LocalizableString> { part };
        for (var i = 1; i <= count; i++)
            names.Add(
                new LocalizableString(
                    "",
                    i.ToString(System.Globalization.CultureInfo.InvariantCulture)
                        + " / "
                        + count.ToString(System.Globalization.CultureInfo.InvariantCulture)
                )
            );
        return names;
    }

    private int ChosenGroup => Get<PaginationModel>("_coloringGroup")?.CurrentValue ?? 0;

    private void Publish(float hue, float saturation, float value)
    {
        Set("_selectedHue", hue);
        Set("_selectedSaturation", saturation);
        Set("_selectedValueLight", value);
    }

    private static int FirstActiveChild(Transform layer)
    {
        for (var i = 0; i < layer.ChildCount; i++)
        {
            if (layer.GetChild(i).SceneObject.ActiveSelf)
                return i;
        }
        return 0;
    }
}
