using Vornhalix.Engine;
using Vornhalix.Framework.Extensions;
using Vornhalix.Framework.Presentation;
using Vornhalix.Game.Editors.Models.Commands;
using Vornhalix.Game.Editors.Pieces;

namespace Vornhalix.Game.Editors.Models;

/// <summary>Selecting pieces and turning drags on them and on their handles into edits.</summary>
public sealed partial class ModelContainerBinder
{
    /// <summary>View units of upward drag per degree of turn.</summary>
    public const float ROTATION_UNITS_PER_DEGREE = 3f;

    /// <summary>View units of drag that double a piece's scale.</summary>
    public const float SCALE_UNITS = 150f;

    /// <summary>Below this difference the two scale factors become one, so a rough drag keeps the proportions.</summary>
    public const float UNIFORM_SCALE_TOLERANCE = 0.015f;

    /// <summary>A rubber band this small or smaller, in model units, is a tap.</summary>
    public const float TAP_BAND_UNITS = 1f;

    private const int POINTER = -1;

    public void SelectPiece(ModelPiecePositionModel? piece)
    {
        if (piece is null || _selectedPieces.Exists(p => ReferenceEquals(p, piece)))
            return;
        if (!KeyboardHelper.IsControlOrCommandPressed())
            _selectedPieces.Clear();
        _selectedPieces.Add(piece);
        FitModelInContainer();
    }

    /// <summary>Adds a catalogue piece and selects it alone, so that it can be placed and coloured at once.</summary>
    public void AddPiece(int catalogueId)
    {
        var before = Record?.parsedCode.modelPiecePositions.Count ?? 0;
        Service.AddPieceToModel(catalogueId);
        if (Record?.parsedCode.modelPiecePositions.Count > before)
        {
            _selectedPieces.Clear();
            SelectLastPiece();
        }
    }

    public void SelectLastPiece()
    {
        if (Record?.parsedCode.modelPiecePositions is { Count: > 0 } pieces)
            SelectPiece(pieces[^1]);
    }

    public void Deselect()
    {
        _selectedPieces.Clear();
        FitModelInContainer();
    }

    /// <summary>The indexes of the selected pieces in the model, ascending; every command is made with these.</summary>
    public List<int> GetIndexesOfSelectedPieces()
    {
        var indexes = new List<int>();
        if (Record is not { } record)
            return indexes;
        var pieces = record.parsedCode.modelPiecePositions;
        for (var i = 0; i < pieces.Count; i++)
        {
            if (_selectedPieces.Exists(p => ReferenceEquals(p, pieces[i])))
                indexes.Add(i);
        }
        return indexes;
    }

    public void RemoveSelectedPiecesRequest()
    {
        if (_selectedPieces.Count == 0 || Record is not { } record || !IsEditable)
            return;
        Service.ExecuteCommand(new RemovePieceCommand(record, GetIndexesOfSelectedPieces()));
        Deselect();
    }

    public void MoveSelectedPieces() => MoveSelectedPieces(TouchManager.GetTouchDeltaPosition(POINTER));

    /// <summary>One frame of the drag, the pointer having moved by the delta in view units.</summary>
    public void MoveSelectedPieces(Vector2 delta)
    {
        if (Record is not { } record || !IsEditable)
            return;
        DisableTools();
        var s = ContentScale;
        Service.ExecuteCommand(
            new MovePiecesCommand(_undoGroupId, record, GetIndexesOfSelectedPieces(), delta.X / s, delta.Y / s)
        );
    }

    public void RotateSelectedPieces() => RotateSelectedPieces(TouchManager.GetTouchDeltaPosition(POINTER));

    /// <summary>One frame of the drag, the pointer having moved by the delta in view units.</summary>
    public void RotateSelectedPieces(Vector2 delta)
    {
        if (Record is not { } record || !IsEditable)
            return;
        var degrees = delta.Y / -ROTATION_UNITS_PER_DEGREE;
        // The angle as a turn reports it, 0 up to 360: a turn of −2 degrees is recorded as 358.
        var reported = ((degrees % 360f) + 360f) % 360f;
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
        var (cx, cy) = SelectionCentre();
        Service.ExecuteCommand(
            new RotatePiecesCommand(_undoGroupId, record, GetIndexesOfSelectedPieces(), cx, cy, reported, rotation)
        );
    }

    public void ScaleSelectedPieces() => ScaleSelectedPieces(TouchManager.GetTouchDeltaPosition(POINTER));

    /// <summary>One frame of the drag, the pointer having moved by the delta in view units.</summary>
    public void ScaleSelectedPieces(Vector2 delta)
    {
        if (Record is not { } record || !IsEditable)
            return;
        var (fx, fy) = ScaleFactors(delta, _selectedPieces.Count);
        var (cx, cy) = SelectionCentre();
        Service.ExecuteCommand(
            new ScalePiecesCommand(_undoGroupId, record, GetIndexesOfSelectedPieces(), cx, cy, fx, fy)
        );
    }

    /// <summary>
    /// The factors of one frame of a scale drag: right and down enlarge. Several pieces, or factors that nearly
    /// agree, scale evenly.
    /// </summary>
    public static (float Fx, float Fy) ScaleFactors(Vector2 delta, int selected)
    {
        var fx = 1 + delta.X / SCALE_UNITS;
        var fy = 1 - delta.Y / SCALE_UNITS;
        if (selected > 1 || MathF.Abs(fx - fy) < UNIFORM_SCALE_TOLERANCE)
            fx = fy = (fx + fy) / 2;
        return (fx, fy);
    }

    public void MirrorSelectedPieces()
    {
        if (Record is not { } record || !IsEditable || SquaredLine is not { } box)
            return;
        var s = ContentScale;
        var position = Content!.LocalPosition;
        var centre = (box.Transform.LocalPosition.X + box.Size.X / 2f - position.X) / s;
        Service.ExecuteCommand(new MirrorPiecesCommand(record, GetIndexesOfSelectedPieces(), centre));
        FitModelInContainer();
    }

    public void DuplicateSelectedPieces()
    {
        if (Record is not { } record || !IsEditable || _selectedPieces.Count == 0)
            return;
        var n = _selectedPieces.Count;
        Service.ExecuteCommand(new DuplicatePiecesCommand(record, GetIndexesOfSelectedPieces()));
        var pieces = record.parsedCode.modelPiecePositions;
        _selectedPieces.Clear();
        for (var i = pieces.Count - 1; i >= pieces.Count - n && i >= 0; i--)
            _selectedPieces.Add(pieces[i]);
        _lastModelPiecesAnalyzed = null;
        FitModelInContainer();
    }

    public void ShiftLayerIndexSelectedPieces(int shift)
    {
        if (Record is not { } record || !IsEditable)
            return;
        Service.ExecuteCommand(new ShiftPiecesCommand(record, GetIndexesOfSelectedPieces(), shift));
        _lastModelPiecesAnalyzed = null;
        SetPiecesAndColorPagination();
    }

    /// <summary>Draws the rubber band from where the pointer went down to where it is.</summary>
    public void MoveSquaredLines()
    {
        if (SquaredLine is not { } band || band.Transform.Parent is not { } parent)
            return;
        var from = ToLocal(parent, TouchManager.GetTouchPressPosition(POINTER));
        var to = ToLocal(parent, TouchManager.GetTouchPosition(POINTER));
        band.SceneObject.SetActive(true);
        band.Transform.LocalPosition = new Vector3(MathF.Min(from.X, to.X), MathF.Min(from.Y, to.Y), 0f);
        band.Size = new Vector2(MathF.Abs(to.X - from.X), MathF.Abs(to.Y - from.Y));
    }

    /// <summary>Adds the pieces under the rubber band to the selection once the band is let go.</summary>
    public void SelectPiecesUnderSquaredLines()
    {
        if (SquaredLine is not { } band || !band.SceneObject.ActiveSelf || PiecesContainer is not { } container)
            return;
        var bounds = band.Transform.LocalToLocal(container, new Rect(0, 0, band.Size.X, band.Size.Y));
        band.SceneObject.SetActive(false);
        if (bounds.Width <= TAP_BAND_UNITS && bounds.Height <= TAP_BAND_UNITS)
            return;
        foreach (var loader in Loaders())
        {
            var piece = loader.Model;
            if (piece is null || _selectedPieces.Exists(p => ReferenceEquals(p, piece)))
                continue;
            var b = loader.Transform.GetBounds(container);
            if (b.Width > 0 && b.Height > 0 && b.Overlaps(bounds))
                _selectedPieces.Add(piece);
        }
        FitModelInContainer();
    }

    /// <summary>
    /// The topmost piece drawn at a point of the view, or none: a press on a piece's clear pixels passes to the
    /// piece beneath.
    /// </summary>
    public ModelPiecePositionModel? PieceAt(Vector2 view)
    {
        var loaders = Loaders().ToList();
        // Later pieces are drawn over earlier ones, so the last hit is the one seen.
        for (var i = loaders.Count - 1; i >= 0; i--)
        {
            if (loaders[i].PieceView is { } shown && PieceShading.IsSolidAt(shown, view))
                return loaders[i].Model;
        }
        return null;
    }

    private float ContentScale => Content is { } c && c.LocalScale.X != 0f ? c.LocalScale.X : 1f;

    /// <summary>The centre of the selection box in model units.</summary>
    private (float X, float Y) SelectionCentre()
    {
        if (SquaredLine is not { } box || Content is not { } content)
            return (0f, 0f);
        var s = ContentScale;
        var b = box.Transform.LocalPosition;
        var p = content.LocalPosition;
        return ((b.X - p.X + box.Size.X / 2f) / s, (b.Y - p.Y + box.Size.Y / 2f) / s);
    }

    private static Vector2 ToLocal(Transform target, Vector2 world)
    {
        var local = Vector3.Transform(new Vector3(world, 0f), target.WorldToLocal);
        return new Vector2(local.X, local.Y);
    }
}
