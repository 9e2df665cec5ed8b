using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Extensions;
using Vornhalix.Framework.Presentation;

namespace Vornhalix.Game.Table;

/// <summary>
/// Zooms and fits the table view: the table root's uniform scale is the zoom and its position the pan. Zooming keeps
/// the table point under the zoom's centre in place; fitting centres the root and shows the whole ground.
/// </summary>
public sealed class TableZoom : ObservableBehaviour
{
    public const float MAX_SCALE = 20f;
    public const float BUTTON_ZOOM_IN = 1.4f;
    public const float BUTTON_ZOOM_OUT = 0.4f;
    public const float WHEEL_ZOOM_IN = 1.1f;
    public const float WHEEL_ZOOM_OUT = 0.9f;

    public TableZoom()
    {
        SetAction("ZoomIn", ZoomIn);
        SetAction("ZoomOut", ZoomOut);
        SetAction("ResetTableFit", ResetTableFit);
    }

    /// <summary>Set when the view was fitted, cleared by zooming in.</summary>
    public bool IsFitted { get; private set; }

    private static TableComponents Tc => Locator.Get<TableComponents>();

    private static Transform Root => Tc.TableRoot;

    /// <summary>The zoom-in button: about the table root's centre.</summary>
    public void ZoomIn() => ZoomIn(BUTTON_ZOOM_IN, ViewCentre());

    /// <summary>The zoom-out button: about the table root's centre.</summary>
    public void ZoomOut() => ZoomOut(BUTTON_ZOOM_OUT, ViewCentre());

    public void ZoomIn(float scale) => ZoomIn(scale, Pointer());

    public void ZoomOut(float scale) => ZoomOut(scale, Pointer());

    public void ZoomIn(float scale, Vector3 centerPoint)
    {
        Zoom(centerPoint, Math.Min(Root.GetScale() * scale, MAX_SCALE));
        Tc.TableContent.PositionAroundModelModifiers();
        IsFitted = false;
    }

    public void ZoomOut(float scale, Vector3 centerPoint)
    {
        var fit = GetTableMinScale();
        Zoom(centerPoint, Math.Max(Root.GetScale() * scale, fit));
        // With two fingers down a pinch keeps its pan until the fingers lift.
        if (Root.GetScale() <= fit && Input.Touches.Count <= 1)
        {
            ResetTableFit();
        }
        Tc.TableContent.PositionAroundModelModifiers();
    }

    /// <summary>The scale at which the whole ground just fits the table root's rectangle.</summary>
    public float GetTableMinScale()
    {
        var rect = Tc.TableRoot.Rect;
        var ground = Tc.Ground.Transform.LocalScale;
        if (ground.X <= 0 || ground.Y <= 0 || rect.Width <= 0 || rect.Height <= 0)
        {
            return 1f;
        }
        return Math.Min(rect.Width / ground.X, rect.Height / ground.Y);
    }

    /// <summary>Centres the table and scales it to fit.</summary>
    public void ResetTableFit()
    {
        var root = Root;
        root.LocalPosition = new Vector3(0f, 0f, root.LocalPosition.Z);
        root.SetScale(GetTableMinScale());
        Tc.TableContent.PositionAroundModelModifiers();
        IsFitted = true;
    }

    /// <summary>The wheel zooms while the pointer is over the table, not over a window or a bar.</summary>
    protected override void OnUpdate()
    {
        var wheel = Input.WheelDelta.Y;
        if (wheel == 0f || !IsPointerOverTable())
        {
            return;
        }
        if (wheel > 0f)
        {
            ZoomIn(WHEEL_ZOOM_IN);
        }
        else
        {
            ZoomOut(WHEEL_ZOOM_OUT);
        }
    }

    private static bool IsPointerOverTable()
    {
        var hovered = ExtendedInputModule.Instance?.GetPointerEventData(-1).Hovered;
        if (!hovered.IsAlive())
        {
            return false;
        }
        var tc = Tc;
        if (hovered == tc.Background || hovered == tc.GroundCollider.SceneObject)
        {
            return true;
        }
        var table = tc.GroundCollider.Transform.Parent;
        var grandparent = hovered.Transform.Parent?.Parent;
        return table is not null && (grandparent == table || grandparent?.Parent == table);
    }

    private static void Zoom(Vector3 point, float newScale)
    {
        var root = Root;
        // A turned view mirrors the root's local axes against its parent's.
        var sign = Locator.Get<TableMapService>().Model.Rotated ? -1f : 1f;
        var before = root.InverseTransformPoint(point);
        root.SetScale(newScale);
        var after = root.InverseTransformPoint(point);
        var s = root.GetScale();
        root.LocalPosition += new Vector3(sign * (after.X - before.X) * s, sign * (after.Y - before.Y) * s, 0f);
    }

    private static Vector3 Pointer() => new(TouchManager.GetTouchPosition(-1), 0f);

    private static Vector3 ViewCentre() => Root.Parent is { } area ? area.Position with { Z = 0f } : Vector3.Zero;
}
