using Vornhalix.Engine;
using Vornhalix.Engine.Events;
using Vornhalix.Engine.Text;
using Vornhalix.Framework.Presentation;
using Vornhalix.Framework.Presentation.Theming;
using Vornhalix.Game.Table.Windows;

namespace Vornhalix.Game.Table.Markers;

/// <summary>
/// How a unit mark shows on the table: a pin at the middle of the unit's marked front edge, upright and at one size
/// on the screen. A press puts the unit back; hovering shows where the unit stands now.
/// </summary>
public sealed class MarkerSign : Behaviour
{
    public const string PIN_ICON = "\uf3c5";

    private const float PIN_UNITS = 24f * Theme.UNITS_PER_PIXEL;

    private (float Scale, float Angle) _placed = (float.NaN, float.NaN);

    /// <summary>The marks this sign reports to.</summary>
    public UnitMarkersManager? Manager { get; set; }

    public MarkerVM View => SceneObject.GetComponent<MarkerVM>()!;

    /// <summary>The template every mark is cloned from.</summary>
    public static SceneObject Template()
    {
        var marker = SceneObject.CreateDetached("Marker");
        var pin = SceneObject.CreateDetached("Pin");
        // The pin's tip stands on the marked point.
        pin.Transform.LocalPosition = new Vector3(0f, PIN_UNITS / 2, 0f);
        pin.AddComponent<TextLabel>(t =>
        {
            t.ParseTags = false;
            t.Text = PIN_ICON;
            t.BoxSize = new Vector2(PIN_UNITS, PIN_UNITS);
            t.FontSize = PIN_UNITS * 0.9f;
            t.Face = FontFace.Icons;
            t.Color = Theme.Accent;
            t.Align = TextAlign.Center;
            t.VerticalAlign = TextVerticalAlign.Bottom;
            t.Underlays = [new TextUnderlay(Theme.Background, 2f * Theme.UNITS_PER_PIXEL)];
            t.SortingOrder = TableLayers.OVERLAY;
        });
        pin.AddComponent<HitBox>(h => h.Size = new Vector2(PIN_UNITS, PIN_UNITS));
        pin.AddComponent<TouchManager>(t => t.ChangeHoveringCursor = true);
        pin.Transform.SetParent(marker.Transform);
        marker.AddComponent<MarkerVM>();
        marker.AddComponent<MarkerSign>();
        return marker;
    }

    /// <summary>Puts the sign on the mark's point.</summary>
    public void Show(MarkerModel marker)
    {
        ArgumentNullException.ThrowIfNull(marker);
        View.Model = marker;
        Transform.LocalPosition = new Vector3(marker.MarkerX, marker.MarkerY, 0f);
        _placed = (float.NaN, float.NaN);
        ScreenUpright.Place(Transform, 0f, ref _placed);
    }

    protected override void OnWake()
    {
        var touch = SceneObject.GetComponentInChildren<TouchManager>(includeInactive: true)!;
        touch.SetTouchUpDelegate(OnPress);
        touch.SetTouchHoverDelegate(() => OnHover(touch.IsHovering));
    }

    protected override void OnLateUpdate() => ScreenUpright.Place(Transform, 0f, ref _placed);

    private void OnPress()
    {
        if (View.Model is { } marker)
        {
            Manager?.MoveElementToPosition(marker);
        }
    }

    private void OnHover(bool hovering)
    {
        if (hovering && View.Model is { } marker)
        {
            Manager?.HighlightElement(marker);
        }
        else
        {
            Manager?.HideHighlighter();
        }
    }

    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        Manager = ((MarkerSign)template).Manager;
    }
}
