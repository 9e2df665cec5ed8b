using Vornhalix.Engine;

namespace Vornhalix.Game.Editors.Models;

/// <summary>
/// Keeps a list in a column as tall as the room left between its top and the bottom of the panel around it, so
/// that the panel's last list scrolls instead of running off a small window.
/// </summary>
public sealed class FillToBottom : Behaviour
{
    /// <summary>The panel whose bottom the list reaches down to.</summary>
    public RectTransform? Panel { get; set; }

    /// <summary>The room kept free below the list, in the list's own units.</summary>
    public float Margin { get; set; }

    /// <summary>The list never grows shorter than this, in its own units.</summary>
    public float MinHeight { get; set; }

    protected override void OnLateUpdate()
    {
        if (Panel is not { } panel || SceneObject.RectTransform is not { } rect)
            return;
        var scale = Transform.LossyScale.Y;
        if (scale <= 0f)
            return;
        var room = (rect.WorldRect.YMax - panel.WorldRect.YMin) / scale - Margin;
        var height = MathF.Max(MinHeight, room);
        if (MathF.Abs(rect.SizeDelta.Y - height) > 0.5f)
            rect.SizeDelta = rect.SizeDelta with { Y = height };
    }
}
