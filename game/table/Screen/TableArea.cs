using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Events;

namespace Vornhalix.Game.Table;

/// <summary>
/// Keeps the table, which lies outside the screen's canvas so that its pieces keep their own drawing order, over the
/// screen's free area between the bars and panels.
/// </summary>
public sealed class TableArea : Behaviour
{
    /// <summary>The screen's rectangle that the table fills.</summary>
    public RectTransform? Slot { get; set; }

    public FillRenderer? Background { get; set; }

    public HitBox? BackgroundHit { get; set; }

    protected override void OnLateUpdate()
    {
        if (Slot is not { } slot || Transform is not RectTransform area)
        {
            return;
        }
        var world = slot.WorldRect;
        var centre = new Vector3(world.Center, 0f);
        if (area.LocalPosition != centre)
        {
            area.LocalPosition = centre;
        }
        if (area.SizeDelta == world.Size)
        {
            return;
        }
        area.SizeDelta = world.Size;
        Background?.Size = world.Size;
        BackgroundHit?.Size = world.Size;
        if (Locator.Exists<TableComponents>())
        {
            SceneObject.GetComponentInParent<TableGround>()?.OnAreaResized();
        }
    }
}
