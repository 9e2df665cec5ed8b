using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Text;
using Vornhalix.Framework.Presentation.Theming;

namespace Vornhalix.Framework.Presentation.Kit;

/// <summary>Round handles that float over a work area and are dragged or pressed in place.</summary>
public static partial class Kit
{
    /// <summary>
    /// A disc of <paramref name="size"/> in a colour with an icon and a tooltip, placed under
    /// <paramref name="parent"/>; the touch it returns reports the presses and drags on it.
    /// </summary>
    public static TouchManager RoundHandle(
        Transform parent,
        string name,
        string icon,
        Color color,
        float size,
        string tooltip
    )
    {
        var handle = SceneObject.CreateUi(name, parent);
        handle.RectTransform!.SizeDelta = new Vector2(size, size);
        handle.AddComponent<Surface>(s =>
        {
            s.Color = color;
            s.CornerRadius = size / 2f;
            s.BorderColor = Theme.Background;
        });
        var glyph = SceneObject.CreateUi("Icon", handle.Transform);
        Stretch(glyph.RectTransform!, 0f, 0f);
        glyph.AddComponent<ThemedText>(t =>
        {
            t.Text = icon;
            t.Face = FontFace.Icons;
            t.FontSize = Theme.ICON_SIZE;
            t.Align = TextAlign.Center;
            t.Color = Theme.OnAccent;
            t.HitTarget = false;
        });
        handle.AddComponent<HoverTip>(t => t.Text = tooltip);
        return handle.AddComponent<TouchManager>(m =>
        {
            m.DisablePointerExitHandler = true;
            m.ChangeHoveringCursor = true;
        });
    }
}
