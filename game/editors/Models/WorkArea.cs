using Vornhalix.Engine;
using Vornhalix.Engine.Events;
using Vornhalix.Game.Table;

namespace Vornhalix.Game.Editors.Models;

/// <summary>
/// Keeps the editor's work area, which lies outside the screen's canvas so that the pieces keep their own drawing
/// order, over the free rectangle between the screen's panels.
/// </summary>
public sealed class WorkArea : Behaviour
{
    /// <summary>The screen's rectangle that the work area fills.</summary>
    public RectTransform? Slot { get; set; }

    public FillRenderer? Background { get; set; }

    public HitBox? BackgroundHit { get; set; }

    public ModelContainerBinder? Container { get; set; }

    protected override void OnLateUpdate()
    {
        if (Slot is not { } slot)
            return;
        var world = slot.WorldRect;
        var centre = new Vector3(world.Center, 0f);
        if (Transform.LocalPosition != centre)
            Transform.LocalPosition = centre;
        if (Background is null || Background.Size == world.Size)
            return;
        Background.Size = world.Size;
        BackgroundHit?.Size = world.Size;
        if (Container is { } container)
        {
            container.CanvasSize = world.Size;
            container.SetDirty();
        }
    }
}
