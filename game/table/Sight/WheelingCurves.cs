using Vornhalix.Engine;
using Vornhalix.Framework.Binding;
using Vornhalix.Game.Table.Selection;

namespace Vornhalix.Game.Table.Sight;

/// <summary>
/// The arcs a unit sweeps when it wheels about a front corner: for the selected unit and its chosen corner across
/// the table, or for both corners inside a line-of-sight overlay.
/// </summary>
/// <remarks>The overlay's own units are inches; its scale turns them into the table's millimetres.</remarks>
public sealed class WheelingCurves : ViewModel<WheelingCurvesModel>
{
    private const float MM = LocalConstants.INCH_TO_PIXEL;

    private (float X, float Y, float Rotation) _lastPositionAndRotation;
    private (float Width, float Length) _lastBaseSize;

    /// <summary>The arcs' renderer, set by the overlay's template.</summary>
    public WheelingCurvesRenderer Renderer { get; set; } = null!;

    /// <summary>Draws the arcs of the element's corner about the pivot; an unchanged element costs a comparison.</summary>
    public void Assemble(ElementOnTable elementOnTable, int rotationPivotValue)
    {
        if (!SceneObject.ActiveSelf)
        {
            SceneObject.SetActive(true);
        }
        var side = rotationPivotValue == (int)WheelingRotationPivot.Left ? 1f : -1f;
        var scale = new Vector3(side * MM, MM, 1f);
        if (Transform.LocalScale != scale)
        {
            Transform.LocalScale = scale;
        }
        var record = elementOnTable.Model;
        var placement = (record.x, record.y, record.rotation);
        var size = (record.width, record.length);
        if (placement == _lastPositionAndRotation && size == _lastBaseSize)
        {
            return;
        }
        var widthChanged = size.width != _lastBaseSize.Width;
        (_lastPositionAndRotation, _lastBaseSize) = (placement, size);
        var d = (record.width + record.length) / 2;
        var r = record.rotation * MathF.PI / 180f;
        Transform.LocalPosition = new Vector3(record.x - MathF.Sin(r) * d, record.y + MathF.Cos(r) * d, 0f);
        Transform.LocalEulerAngles = new Vector3(0f, 0f, record.rotation);
        if (widthChanged)
        {
            Curves.Size = record.width / MM;
            Curves.RaiseChange();
        }
    }

    /// <summary>Draws both corners' arcs before the front of a line-of-sight overlay's base.</summary>
    public void Assemble(SimpleLinesOfSightModel simpleLinesOfSightModel)
    {
        Curves.Size = simpleLinesOfSightModel.Width;
        Curves.RaiseChange();
        Transform.LocalScale = new Vector3(MM, MM, 1f);
        Transform.LocalPosition = new Vector3(
            0f,
            (simpleLinesOfSightModel.Height / 2 + simpleLinesOfSightModel.Width / 2) * MM,
            0f
        );
        Renderer.Both = true;
    }

    /// <summary>The element placement and size last drawn across the table.</summary>
    public (float X, float Y, float Rotation, float Width, float Length) LastDrawn =>
        (
            _lastPositionAndRotation.X,
            _lastPositionAndRotation.Y,
            _lastPositionAndRotation.Rotation,
            _lastBaseSize.Width,
            _lastBaseSize.Length
        );

    // Made on first use, so that an overlay assembled before it ever woke has its model too.
    private WheelingCurvesModel Curves => Model ??= new WheelingCurvesModel();

    protected override void OnWake() => _ = Curves;

    protected override void OnModelChange() => Renderer.Size = Model.Size;

    /// <summary>A hidden overlay of arcs, for a parent in table millimetres.</summary>
    public static SceneObject Template(int sortingOrder)
    {
        var curves = SceneObject.CreateDetached("WheelingCurves");
        var renderer = curves.AddComponent<WheelingCurvesRenderer>(r => r.SortingOrder = sortingOrder);
        curves.AddComponent<WheelingCurves>(w => w.Renderer = renderer);
        curves.SetActive(false);
        return curves;
    }

    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        Renderer = clone.Map(((WheelingCurves)template).Renderer)!;
    }
}
