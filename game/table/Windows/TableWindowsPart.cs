/*
 * Registers a step that TableScreenBlueprint runs with a screen's parts. That step hangs the chat
 * in the right panel, builds the add-units window, and makes a rail button bound to that window's
 * own toggle action. The window must be built before the button, since the button's action and its
 * lit state both come from it. The window starts hidden, so the rail button is what first brings
 * it up.
 */
using Vornhalix.Engine;
using Vornhalix.Engine.Text;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Presentation.Kit;
using Vornhalix.Framework.Presentation.Theming;
using Vornhalix.Framework.Texts;
using Vornhalix.Game.Chat;
using Vornhalix.Game.Table.AddUnits;
using static Vornhalix.Framework.Presentation.Kit.Kit;

namespace Vornhalix.Game.Table.Windows;

/// <summary>Puts the chat into the table screen's side panel, and the add-units window with its rail button over the table.</summary>
public static class TableWindowsPart
{
    private const string UNITS_ICON = "\uf234";
    private const float RAIL_BUTTON_HEIGHT = 56f * Theme.UNITS_PER_PIXEL;
    private const float RAIL_ICON_HEIGHT = 26f * Theme.UNITS_PER_PIXEL;
    private const float RAIL_WORD_HEIGHT = 18f * Theme.UNITS_PER_PIXEL;
    private const float RAIL_INSET = 4f * Theme.UNITS_PER_PIXEL;

    /// <summary>Where the add-units window first stands: its top-left corner, from the table area's centre.</summary>
    private static readonly Vector2 ADD_UNITS_PLACE = new(-600f * Theme.UNITS_PER_PIXEL, 340f * Theme.UNITS_PER_PIXEL);

    private static readonly LocalizableString RAIL_UNITS = new("RAIL_UNITS");

    /// <summary>Makes every table screen built from now on carry the chat and the add-units window.</summary>
    public static void Register() => TableScreenBlueprint.AddPart(Attach);

    public static void Attach(TableScreenParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        ChatPanelBlueprint.Build().Transform.SetParent(parts.RightPanel.Transform);

        var window = AddUnitsBlueprint.Build(ADD_UNITS_PLACE);
        window.Transform.SetParent(parts.Windows.Transform);
        // The inactive are included so that the lookup does not depend on which objects are
        // switched on; a window without this component would fail at the next use.
        var draggable = window.GetComponentInChildren<DraggableWindow>(includeInactive: true)!;
        var button = RailButton("Units", UNITS_ICON, RAIL_UNITS.Localize(), draggable.Action("_toggleOpenClose"));
        button
            .AddComponent<BoundValue>()
            .Watch<bool>(
                window.GetComponentInChildren<AddUnitsWindow>(includeInactive: true)!.Observe("_isModelSelected"),
                (_, _) => { }
            );
        // The button holds on to this check and may ask it after the window is gone, so the
        // window's being alive is tested before its active state.
        TableWindowBlueprint.LightWhen(button, () => window.IsAlive() && window.ActiveSelf);
        // The units tool comes first on the rail.
        RectOf(button).AnchoredPosition = new Vector2(0f, -2 * Theme.GAP_STEP);
        button.Transform.SetParent(parts.LeftRail.Transform);
        // Hidden only after the button is bound and placed; from here the toggle action decides
        // whether it shows.
        window.SetActive(false);
    }

    private static RectTransform RectOf(SceneObject target) => target.RectTransform!;

    /// <summary>A tool of the rail: an icon over a small word, lit while its window is open.</summary>
    internal static SceneObject RailButton(string name, string icon, string word, ActionObserver action)
    {
        // The caption is left empty because the button's own text object is turned into the icon
        // below, and the word gets a label of its own.
        var button = Button(ButtonKind.Quiet, "", action);
        button.Name = name;
        var rect = button.RectTransform!;
        rect.SizeDelta = new Vector2(0f, RAIL_BUTTON_HEIGHT);
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 1f);
        // The anchors stretch the button across the rail's top edge, so its width comes from the
        // offsets: inset on the left, and by a negative amount on the right. Only X is replaced,
        // which keeps the height given above. On a rail 80 pixels wide, the button is 80 - 2 * 4 =
        // 72.
        rect.OffsetMin = rect.OffsetMin with { X = RAIL_INSET };
        rect.OffsetMax = rect.OffsetMax with { X = -RAIL_INSET };
        // Relies on the button having a child called "Text"; renaming it there breaks every rail
        // button.
        var glyph = button.Transform.Find("Text")!.SceneObject;
        var glyphRect = glyph.RectTransform!;
        glyphRect.AnchorMin = new Vector2(0f, 1f);
        glyphRect.AnchorMax = Vector2.One;
        glyphRect.Pivot = new Vector2(0.5f, 1f);
        // Measured down from the top edge: the icon fills 4 to 30 pixels of the 56.
        glyphRect.OffsetMin = new Vector2(0f, -RAIL_INSET - RAIL_ICON_HEIGHT);
        glyphRect.OffsetMax = new Vector2(0f, -RAIL_INSET);
        var text = glyph.GetComponent<ThemedText>()!;
        text.Text = icon;
        text.Face = FontFace.Icons;
        text.FontSize = Theme.ICON_SIZE * 1.2f;
        var label = Label(word);
        var labelRect = label.RectTransform!;
        labelRect.AnchorMin = Vector2.Zero;
        labelRect.AnchorMax = new Vector2(1f, 0f);
        labelRect.Pivot = new Vector2(0.5f, 0f);
        // Measured up from the bottom edge: the word fills 4 to 22 pixels, which is 34 to 52 from
        // the top and leaves 4 clear below the icon.
        labelRect.OffsetMin = new Vector2(0f, RAIL_INSET);
        labelRect.OffsetMax = new Vector2(0f, RAIL_INSET + RAIL_WORD_HEIGHT);
        var labelText = label.GetComponent<ThemedText>()!;
        labelText.Align = TextAlign.Center;
        labelText.FontSize = Theme.LABEL_SIZE * 0.85f;
        label.Transform.SetParent(button.Transform);
        return button;
    }
}
