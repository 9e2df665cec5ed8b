using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Text;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Extensions;
using Vornhalix.Framework.Presentation.Theming;

namespace Vornhalix.Game.Table;

/// <summary>
/// The table's own name tag: the element's name on a plate in its owner's colour above the element, kept upright
/// and at one size on the screen whatever the element's facing, the zoom or the turned view.
/// </summary>
public sealed class ElementNameLabel : ViewModel<ElementBinaryData>
{
    /// <summary>How far above the element's front edge the tag stands, in millimetres.</summary>
    public const float ABOVE_FRONT_MM = 15f;

    /// <summary>The widest name shown, in view units; a longer one ends in an ellipsis.</summary>
    public const float MAX_WIDTH_UNITS = 200f;

    private const float PADDING_UNITS = 8f;
    private const float TURNED_DEGREES = 180f;

    private TextLabel _text = null!;
    private FillRenderer _plate = null!;
    private (float Scale, float Angle) _placed = (float.NaN, float.NaN);

    /// <summary>The template every element's tag is cloned from.</summary>
    public static SceneObject Template()
    {
        var tag = SceneObject.CreateDetached("NameTag");
        tag.AddComponent<FillRenderer>(p =>
        {
            p.SortingOrder = TableLayers.OVERLAY;
            p.Color = Theme.Raised;
            p.CornerRadius = Theme.CORNER / 2;
        });
        var text = SceneObject.CreateDetached("Text");
        text.AddComponent<TextLabel>(t =>
        {
            t.FontSize = Theme.LABEL_SIZE;
            t.Face = FontFace.SemiBold;
            t.Align = TextAlign.Center;
            t.Overflow = TextOverflow.Ellipsis;
            t.Color = Theme.Text;
            t.SortingOrder = TableLayers.OVERLAY + 1;
        });
        text.Transform.SetParent(tag.Transform);
        tag.AddComponent<ElementNameLabel>();
        return tag;
    }

    protected override void OnWake()
    {
        _plate = SceneObject.GetComponent<FillRenderer>()!;
        _text = SceneObject.GetComponentInChildren<TextLabel>(includeInactive: true)!;
    }

    protected override void OnModelChange()
    {
        var record = Model;
        if (_text.Text != record.name)
        {
            _text.Text = record.name;
            _text.BoxSize = new Vector2(MAX_WIDTH_UNITS, Theme.CONTROL_HEIGHT);
            var width = Math.Min(_text.PreferredWidth, MAX_WIDTH_UNITS);
            var height = _text.PreferredHeight;
            _text.BoxSize = new Vector2(width, height);
            _plate.Size = new Vector2(width + 2 * PADDING_UNITS, height + PADDING_UNITS);
            // Chosen when the name is, so a colour does not change as players come and go.
            _plate.Color = Windows.PlayerColors.Of(record.userId);
        }
        Transform.LocalPosition = new Vector3(0f, record.length / 2 + ABOVE_FRONT_MM, 0f);
        _placed = (float.NaN, float.NaN);
        Place();
    }

    protected override void OnLateUpdate() => Place();

    // Undoes the element's facing, the turned view and the zoom, so that the tag reads the same at any of them.
    private void Place()
    {
        // A tag that outlives its table, or a registry without a table under it, has nothing to follow.
        if (
            Model is not { } record
            || !Locator.Exists<TableComponents>()
            || Locator.Get<TableComponents>().TableRoot is not { } root
            || !root.IsAlive()
        )
        {
            return;
        }
        var scale = root.GetScale();
        var angle = -record.rotation - (Locator.Get<TableMapService>().Model.Rotated ? TURNED_DEGREES : 0f);
        if ((scale, angle) == _placed || scale <= 0)
        {
            return;
        }
        _placed = (scale, angle);
        Transform.LocalScale = Vector3.One / scale;
        Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
    }
}
