using Vornhalix.Engine;
using Vornhalix.Engine.Text;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Presentation.Kit;
using Vornhalix.Framework.Presentation.Theming;
using static Vornhalix.Framework.Presentation.Kit.Kit;

namespace Vornhalix.Game.Table.Windows;

/// <summary>The frame of a floating table window: a title bar to drag it by, with pin and close, over its content.</summary>
public static class TableWindowBlueprint
{
    private const string HANDLE_ICON = "\uf0c9";
    private const string PIN_ICON = "\uf08d";
    private const string CLOSE_ICON = "\uf00d";

    /// <summary>
    /// A window of the given width, its top-left corner at a place measured from its parent's centre. A window with
    /// a pin closes after its main action (see <see cref="CloseUnlessPinnedOn"/>) unless the player pinned it; one
    /// without a main action has no pin.
    /// </summary>
    public static SceneObject Build(
        string name,
        string title,
        string? pinTip,
        string closeTip,
        float width,
        Vector2 place,
        params SceneObject[] content
    )
    {
        var bar = TitleBar(title, pinTip, closeTip, out var draggable);
        var window = Panel(width, [bar, .. content]);
        window.Name = name;
        var rect = window.RectTransform!;
        rect.AnchorMin = new Vector2(0.5f, 0.5f);
        rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.Pivot = new Vector2(0f, 1f);
        rect.AnchoredPosition = place;
        _ = draggable;
        return window;
    }

    /// <summary>Puts the object that carries a window's logic into its frame, outside the frame's layout.</summary>
    public static SceneObject HoldingLogic(SceneObject frame, SceneObject holder)
    {
        holder.RectTransform!.SizeDelta = Vector2.Zero;
        holder.Transform.SetParent(frame.Transform);
        frame.GetComponent<Framework.Presentation.Layout.RectTransformLayout>()!.AddToIgnoreList(holder);
        return frame;
    }

    /// <summary>Closes the window whenever the trigger of its main action fires, unless the player pinned it open.</summary>
    public static void CloseUnlessPinnedOn(SceneObject frame, Observer trigger) =>
        frame
            .AddComponent<BoundValue>()
            .Watch<bool>(
                trigger,
                static (o, fired) =>
                {
                    if (fired)
                    {
                        o.GetComponentInChildren<DraggableWindow>(includeInactive: true)?.CloseUnlessPinned();
                    }
                }
            );

    private static SceneObject TitleBar(string title, string? pinTip, string closeTip, out DraggableWindow draggable)
    {
        var handle = Words(HANDLE_ICON, FontFace.Icons, Theme.Muted, Theme.CONTROL_HEIGHT / 2f);
        var name = Title(title);
        Kit.Width(name, 200f * Theme.UNITS_PER_PIXEL);
        var left = Row(Theme.GAP, handle, name);
        var bar = SceneObject.CreateDetached("TitleBar", ui: true);
        draggable = bar.AddComponent<DraggableWindow>();
        var close = IconButton(CLOSE_ICON, closeTip, draggable.Action("_close"));
        close.Name = "Close";
        SceneObject right;
        if (pinTip is null)
        {
            right = Row(0f, close);
        }
        else
        {
            var pin = IconButton(PIN_ICON, pinTip, draggable.Action("_togglePin"));
            pin.Name = "Pin";
            pin.AddComponent<BoundValue>()
                .Watch<bool>(
                    draggable.Observe("_isPinned"),
                    static (o, pinned) =>
                        o.GetComponentInChildren<ThemedText>()!.Color = pinned ? Theme.Accent : Theme.Muted
                );
            right = Row(0f, pin, close);
        }
        right.RectTransform!.SizeDelta = new Vector2(
            right.Transform.ChildCount * Theme.CONTROL_HEIGHT,
            Theme.CONTROL_HEIGHT
        );
        var row = Beside(left, right, Theme.GAP);
        row.Transform.SetParent(bar.Transform);
        var rect = bar.RectTransform!;
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(0f, Theme.CONTROL_HEIGHT);
        return bar;
    }

    /// <summary>Lights a button in the accent while a switch it stands for is on, as the bars' switches do.</summary>
    public static void LightWhen(SceneObject button, Func<bool> isOn)
    {
        var look = button.GetComponent<ControlLook>()!;
        look.Palette = look.Palette with
        {
            SelectedFill = Theme.Darken(Theme.Accent, 0.55f),
            SelectedText = Theme.Accent,
        };
        look.IsSelected = isOn;
    }

    private static SceneObject Words(string text, FontFace face, Color color, float width)
    {
        var words = Text(text);
        var label = words.GetComponent<ThemedText>()!;
        label.Face = face;
        label.Color = color;
        label.FontSize = Theme.ICON_SIZE;
        label.Align = TextAlign.Center;
        return Kit.Width(words, width);
    }
}
