using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Drawing;
using Vornhalix.Engine.Events;
using Vornhalix.Framework.Assets;

namespace Vornhalix.Game.Table;

/// <summary>
/// The table screen's registry of its parts: the controllers, the four draw-order planes, the ground and the
/// templates of per-element overlays. Every part of the table finds the others through it.
/// </summary>
/// <remarks>The screen's blueprint sets the references before the object wakes; code never changes them later.</remarks>
public sealed class TableComponents : Behaviour
{
    public TableZoom TableZoom { get; set; } = null!;

    public TableContent TableContent { get; set; } = null!;

    /// <summary>The table's undoable edits; until a history is installed, own additions simply appear.</summary>
    public ITableCommands? TableCommandsUndoRedo { get; set; }

    public ElementsPlane Scenics { get; set; } = null!;

    public ElementsPlane ModelBases { get; set; } = null!;

    public ElementsPlane Models { get; set; } = null!;

    public ElementsPlane Tools { get; set; } = null!;

    /// <summary>The area around the ground; its touches go to the ground input, and the wheel zooms over it.</summary>
    public SceneObject Background { get; set; } = null!;

    /// <summary>Draws the ground picture; its transform is scaled to the table's size in millimetres.</summary>
    public TiledGroundRenderer Ground { get; set; } = null!;

    /// <summary>The ground's hit area, on the ground's object.</summary>
    public HitBox GroundCollider { get; set; } = null!;

    /// <summary>The frame around the ground, 48 mm larger each way.</summary>
    public GroundFrameRenderer TableBorders { get; set; } = null!;

    /// <summary>The table root: its uniform scale is the zoom, its position the pan, its rectangle the visible area.</summary>
    public RectTransform TableRoot { get; set; } = null!;

    /// <summary>The box-selection frame, drawn over the table.</summary>
    public SelectionBoxRenderer SquaredLine { get; set; } = null!;

    /// <summary>The inch grid over the ground, shown by the grid switch.</summary>
    public GroundGridRenderer Grid { get; set; } = null!;

    /// <summary>The template of an element's name tag, cloned under the element and given its record; none: no tags.</summary>
    public SceneObject? ElementNameLabel { get; set; }

    /// <summary>The template of a model's wound badge, given its record; none: no badges.</summary>
    public SceneObject? WoundsCounter { get; set; }

    /// <summary>The template of an element's line-of-sight overlay; none: no overlays.</summary>
    public SceneObject? SimpleLinesOfSight { get; set; }

    /// <summary>The popup that saves and loads matches; none: the table offers no saving.</summary>
    public AssetSource? SaveLoadMatchPopupAssetSource { get; set; }

    /// <summary>The camera that takes the picture of a saved map; inactive otherwise.</summary>
    public Camera? RenderCamera { get; set; }

    /// <summary>Makes this table the one every table part finds, replacing an earlier table's.</summary>
    protected override void OnWake() => Locator.Register(this);
}
