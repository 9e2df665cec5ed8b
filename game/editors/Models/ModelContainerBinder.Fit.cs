using Vornhalix.Engine;
using Vornhalix.Framework.Extensions;

namespace Vornhalix.Game.Editors.Models;

/// <summary>Framing the model (or the selection) in the canvas and placing the selection box and its handles.</summary>
public sealed partial class ModelContainerBinder
{
    /// <summary>The canvas units that the framed rectangle fills on its longer side.</summary>
    public const float FIT_UNITS = 552f;

    /// <summary>The share of a small canvas's shorter side that the frame fills, so handles stay inside it.</summary>
    public const float FIT_SHARE = 0.8f;

    /// <summary>The canvas's size in view units, as the screen sets it; none means the full frame size.</summary>
    public Vector2 CanvasSize { get; set; }

    public void ToggleIsZoomed()
    {
        Set("_isZoomed", !Get<bool>("_isZoomed"));
        FitModelInContainer();
    }

    /// <summary>Moves and scales the content so that the model and its base, or the selection when zoomed, fill the canvas.</summary>
    public void FitModelInContainer()
    {
        if (Content is not { } content || PiecesContainer is not { } container)
            return;
        var r = default(Rect);
        if (Get<bool>("_isZoomed") && _selectedPieces.Count > 0)
            r = SelectedBounds(container) ?? default;
        if (r.Width <= 0f || r.Height <= 0f)
        {
            var size = BaseSize;
            var baseRect = new Rect(-size.X / 2f, -size.Y / 2f, size.X, size.Y);
            var pieces = container.GetBounds(content);
            r = pieces.Width > 0f && pieces.Height > 0f ? pieces.Union(baseRect) : baseRect;
        }
        if (r.Width > 0f && r.Height > 0f)
        {
            var k = FrameUnits / MathF.Max(r.Width, r.Height);
            content.LocalPosition = new Vector3(-k * r.Center.X, -k * r.Center.Y, 0f);
            content.LocalScale = new Vector3(k, k, k);
        }
        ArrangeTools();
        SetPiecesAndColorPagination();
    }

    /// <summary>Places the selection box around the selection and its three handles at its sides.</summary>
    public void ArrangeTools()
    {
        Set(
            "_selection",
            _selectedPieces.Count switch
            {
                0 => Selection.None,
                1 => Selection.One,
                _ => Selection.Multi,
            }
        );
        if (_selectedPieces.Count == 0 || Content is not { } content || PiecesContainer is not { } container)
        {
            DisableTools();
            return;
        }
        if (SelectedBounds(container) is not { } r)
        {
            // A selected piece lost its view: what is selected can no longer be shown.
            _selectedPieces.Clear();
            Set("_selection", Selection.None);
            DisableTools();
            return;
        }
        var s = content.LocalScale.X;
        var p = content.LocalPosition;
        var x = s * r.X + p.X;
        var y = s * r.Y + p.Y;
        var w = s * r.Width;
        var h = s * r.Height;
        if (SquaredLine is { } box)
        {
            box.SceneObject.SetActive(true);
            box.Transform.LocalPosition = new Vector3(x, y, 0f);
            box.Size = new Vector2(w, h);
        }
        var editable = IsEditable;
        Place(RotationArrow, x, y + h / 2f, editable);
        Place(ScaleArrow, x + w, y, editable);
        Place(RemoveModelPieceButton, x + w, y + h, editable);
    }

    /// <summary>Hides the selection box and the handles.</summary>
    public void DisableTools()
    {
        SquaredLine?.SceneObject.SetActive(false);
        RotationArrow?.SceneObject.SetActive(false);
        ScaleArrow?.SceneObject.SetActive(false);
        RemoveModelPieceButton?.SceneObject.SetActive(false);
    }

    private float FrameUnits =>
        CanvasSize.X > 0f && CanvasSize.Y > 0f
            ? MathF.Min(FIT_UNITS, FIT_SHARE * MathF.Min(CanvasSize.X, CanvasSize.Y))
            : FIT_UNITS;

    private Vector2 BaseSize => ModelBase is { } b ? b.Size : Vector2.Zero;

    /// <summary>The union of the selected pieces' views in the container's units; null when one has no view.</summary>
    private Rect? SelectedBounds(Transform container)
    {
        Rect? result = null;
        foreach (var piece in _selectedPieces)
        {
            if (LoaderOf(piece) is not { } loader)
                return null;
            var b = loader.Transform.GetBounds(container);
            if (b.Width <= 0f || b.Height <= 0f)
                continue;
            result = result is { } so ? so.Union(b) : b;
        }
        return result ?? default(Rect);
    }

    private static void Place(Transform? handle, float x, float y, bool shown)
    {
        if (handle is null)
            return;
        handle.SceneObject.SetActive(shown);
        handle.LocalPosition = new Vector3(x, y, 0f);
    }
}
