using System.Globalization;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Drawing;
using Vornhalix.Framework.Assets;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Presentation;
using Vornhalix.Framework.Utilities;

namespace Vornhalix.Game.Table;

/// <summary>
/// The ground: sized to the table in inches and covered with its picture, and the gestures on the empty ground and
/// around it: pan, pinch and double-tap zoom, the measuring line, box selection and the tap that clears the selection.
/// </summary>
public sealed partial class TableGround : ViewModel<TableMapModel>
{
    /// <summary>A press that travels less than this, in view units, is a tap.</summary>
    public const float TAP_TRAVEL_UNITS = 10f;

    public const float DOUBLE_TAP_ZOOM = 1.3f;

    /// <summary>One repeat of the ground picture covers a metre.</summary>
    public const float TILE_MM = 1000f;

    private const int MEASURE_DECIMALS = 2;
    private const float TURNED_DEGREES = 180f;

    private int _groundTextureId;
    private float _previousTwoFingersDistance;
    private Rect _squaredLinesRect;
    private bool _boxShown;
    private (int Width, int Height) _fittedSize;
    private bool _fittedRotated;

    public TableGround() => SetAction("ToggleGrid", () => Locator.Get<TableMapService>().ToggleGrid());

    private static TableComponents Tc => Locator.Get<TableComponents>();

    /// <summary>Pans the table by a move in view units.</summary>
    public void MoveGround(float x, float y)
    {
        var root = Tc.TableRoot;
        root.LocalPosition += new Vector3(x, y, 0f);
        Tc.TableContent.PositionAroundModelModifiers();
    }

    protected override void SetObservables()
    {
        Set<bool>("Rotated", Model?.Rotated);
        Set<bool>("HasGrid", Model?.HasGrid);
    }

    protected override void OnStart()
    {
        Listen(Tc.GroundCollider.SceneObject, OnGroundTouch);
        Listen(Tc.Background, OnBackgroundTouch);
        var map = Locator.Get<TableMapService>().Model;
        Model = map;
        // Each visit opens with the view the right way up.
        map.Rotated = false;
        map.RaiseChange();
        base.OnStart();
    }

    protected override void OnModelChange()
    {
        var map = Model;
        var tc = Tc;
        if (map.Width != 0 && map.Height != 0)
        {
            var w = map.Width * LocalConstants.INCH_TO_PIXEL;
            var h = map.Height * LocalConstants.INCH_TO_PIXEL;
            tc.Ground.Transform.LocalScale = new Vector3(w, h, 1f);
            tc.Ground.Tiling = new Vector2(w / TILE_MM, h / TILE_MM);
            tc.TableBorders.Size = new Vector2(
                w + GroundFrameRenderer.FRAME_MARGIN_MM,
                h + GroundFrameRenderer.FRAME_MARGIN_MM
            );
            tc.Grid.Inches = (map.Width, map.Height);
        }
        tc.Grid.SceneObject.SetActive(map.HasGrid);
        tc.TableRoot.LocalEulerAngles = new Vector3(0f, 0f, map.Rotated ? TURNED_DEGREES : 0f);
        // A new size or a turn shows the whole table again; a lock or another change leaves the view alone.
        if (
            map.Width != 0
            && map.Height != 0
            && ((map.Width, map.Height) != _fittedSize || map.Rotated != _fittedRotated)
        )
        {
            _fittedSize = (map.Width, map.Height);
            _fittedRotated = map.Rotated;
            tc.TableZoom.ResetTableFit();
        }
        if (map.GroundId != 0 && map.GroundId != _groundTextureId)
        {
            _groundTextureId = map.GroundId;
            LoadGroundPicture(map.GroundId);
        }
    }

    /// <summary>Refits after the visible area changed its size, when a ground is there.</summary>
    internal void OnAreaResized()
    {
        if (Model is { Width: not 0, Height: not 0 })
        {
            Tc.TableZoom.ResetTableFit();
        }
    }

    /// <summary>The ground picture of a ground id: its asset and the bundle that holds it.</summary>
    public static AssetSource GroundPicture(int groundId)
    {
        var id = groundId.ToString(CultureInfo.InvariantCulture);
        return new AssetSource(id + "_compressed.png", "dlc/grounds/" + id);
    }

    private void LoadGroundPicture(int groundId)
    {
        if (!Locator.Exists<IAssetService>())
        {
            return;
        }
        Locator
            .Get<IAssetService>()
            .CreateAssetAsync<Texture>(
                GroundPicture(groundId),
                texture =>
                {
                    // A picture that fails keeps the one there is.
                    if (texture is not null && SceneObject.IsAlive())
                    {
                        Tc.Ground.Texture = texture;
                    }
                },
                null
            );
    }

    private static void Listen(SceneObject target, Action<TouchManager> handler)
    {
        var manager = target.GetComponent<TouchManager>() ?? target.AddComponent<TouchManager>();
        manager.DisablePointerExitHandler = true;
        manager.SetTouchDelegate(handler, true);
    }

    private void OnBackgroundTouch(TouchManager touchManager) => OnGroundTouch(touchManager);
}
