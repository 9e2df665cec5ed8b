/*
 * Builds the sight controls and overlays in code each time a table screen is made. Register hands
 * Attach to the screen's blueprint, and Attach makes the overlay template first, clones the
 * selection's own overlays from it, adds the top bar's switch and then builds the menu. The menu's
 * controls share one handler component: buttons call its actions, and the shown values come back
 * by observing its properties. Those actions and properties are found by name strings, so a rename
 * in the handler or the table content must be repeated here.
 */
using System.Globalization;
using Vornhalix.Common;
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Presentation.Kit;
using Vornhalix.Framework.Presentation.Theming;
using Vornhalix.Game.Table.Selection;
using static Vornhalix.Framework.Presentation.Kit.Kit;
using static Vornhalix.Game.Table.Sight.MeasureWords;

namespace Vornhalix.Game.Table.Sight;

/// <summary>
/// Puts the lines of sight on the table: the overlay template every base and model clones, the overlays that follow
/// the selection, the top bar's switch, and the selected unit's own menu above the selection bar.
/// </summary>
public static class SightPart
{
    public const string TABLE_SWITCH = "LineOfSight";
    private const string LINE_OF_SIGHT_ICON = "\uf06e";
    public const string MENU_BUTTON = "SightMenu";
    public const string MENU = "SightSubmenu";
    public const string ZONE_SWITCH = "SightZone";
    public const string CORNERS_SWITCH = "SightCorners";
    public const string WHEELS_SWITCH = "SightWheels";
    public const string ZONE_REACH = "SightZoneReach";
    public const string CORNERS_REACH = "SightCornersReach";

    /// <summary>The reaches the menu offers, in whole inches.</summary>
    public const int MIN_REACH_INCHES = 1;
    /// <summary>
    /// The limits bind in the step buttons' clamp, not in the handler's setters.
    /// </summary>
    public const int MAX_REACH_INCHES = 72;

    /// <summary>Overlays lie over every figure and under the tools, so that a tape or a note stays readable.</summary>
    private const int OVERLAY_ORDER = TableLayers.TOOLS - 1;

    // The top bar's switch follows this one.
    private const string SWITCH_AFTER = "NameTags";

    /// <summary>
    /// A row's switch and number take 150 + 48 = 198 of the menu's 336 pixels, which leaves 138 for
    /// the gaps, the two step buttons and any padding.
    /// </summary>
    private const float MENU_WIDTH = 336f * Theme.UNITS_PER_PIXEL;
    private const float REACH_WIDTH = 48f * Theme.UNITS_PER_PIXEL;
    private const float SWITCH_WIDTH = 150f * Theme.UNITS_PER_PIXEL;

    /// <summary>Makes every table screen built from now on carry the lines of sight.</summary>
    public static void Register() => TableScreenBlueprint.AddPart(Attach);

    /// <summary>
    /// Needs the table content, the table root and both bars to be in the parts already. A
    /// selection bar that is not yet under the bottom bar gets no menu button.
    /// </summary>
    public static void Attach(TableScreenParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var tc = parts.Components;
        var content = tc.TableContent;
        // Must be set before the clone below, which copies it.
        tc.SimpleLinesOfSight = SimpleLinesOfSightVMBinder.Template(OVERLAY_ORDER);

        var followers = new SceneObject("SelectionSight");
        followers.Transform.SetParent(tc.TableRoot);
        var overlay = SceneObject.Clone(tc.SimpleLinesOfSight, followers.Transform);
        // The selection's overlay starts hidden, while the content keeps a reference to its binder
        // to drive it later.
        overlay.SetActive(false);
        content.LinesOfSight = overlay.GetComponent<SimpleLinesOfSightVMBinder>();
        var curves = SceneObject.Clone(WheelingCurves.Template(OVERLAY_ORDER), followers.Transform);
        content.WheelingCurves = curves.GetComponent<WheelingCurves>();

        var toggle = TableScreenBlueprint.BarToggle(
            TABLE_SWITCH,
            LINE_OF_SIGHT_ICON,
            LINE_OF_SIGHT.Localize(),
            LINE_OF_SIGHT_TIP.Localize(),
            content.Action("_toggleLineOfSightActive"),
            content.Observe("_isLineOfSightActive")
        );
        // The index is read before the new switch joins the bar; -1 stands for a bar without that
        // neighbour, and the switch then stays where SetParent put it. With the neighbour at index
        // 3, the switch goes to 4.
        var after = parts.TopBarRight.Transform.Find(SWITCH_AFTER)?.SiblingIndex ?? -1;
        toggle.Transform.SetParent(parts.TopBarRight.Transform);
        if (after >= 0)
        {
            toggle.Transform.SiblingIndex = after + 1;
        }

        AttachMenu(parts, content);
    }

    /// <summary>
    /// Builds the menu around one handler that follows the content's single selected element, hangs
    /// it on the bottom bar and, if there is a selection bar, adds the button that opens it.
    /// </summary>
    private static void AttachMenu(TableScreenParts parts, TableContent content)
    {
        var menu = SceneObject.CreateDetached(MENU, ui: true);
        // The element is bound inside the setup callback, so the handler has its source before any
        // control below observes it.
        var handler = menu.AddComponent<SimpleLinesOfSightOnElementHandler>(h =>
            h.Element = new Observer(content, "_singleElement")
        );
        var panel = Panel(
            MENU_WIDTH,
            Row(
                Theme.GAP,
                Switch(ZONE_SWITCH, ZONE.Localize(), handler, "_toggleCircle", "_hasCircle"),
                Reach(ZONE_REACH, handler, "_distanceCircle", handler.SetDistanceCircle)
            ),
            Row(
                Theme.GAP,
                Switch(CORNERS_SWITCH, CORNERS.Localize(), handler, "_toggleCorners", "_hasCorners"),
                Reach(CORNERS_REACH, handler, "_distanceCorners", handler.SetDistanceCorners)
            ),
            Row(Theme.GAP, Switch(WHEELS_SWITCH, WHEELS.Localize(), handler, "_toggleWheels", "_hasWheels"))
        );
        panel.Name = "SightPanel";
        panel.Transform.SetParent(menu.Transform);
        var rect = menu.RectTransform!;
        // Anchored to the middle of the bar's top edge with the pivot at its own bottom, the menu
        // sits one gap above the bar. Its height is 0, and the panel, pinned by its bottom edge,
        // grows upwards from there.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.SizeDelta = new Vector2(MENU_WIDTH, 0f);
        rect.AnchoredPosition = new Vector2(0f, Theme.GAP);
        var panelRect = panel.RectTransform!;
        panelRect.AnchorMin = panelRect.AnchorMax = new Vector2(0.5f, 0f);
        panelRect.Pivot = new Vector2(0.5f, 0f);
        menu.Transform.SetParent(parts.BottomBar.Transform);
        // Either flag can change alone, so each gets a watcher, and both watchers ignore the value
        // passed in and test the two properties together. They sit on the menu object rather than
        // the panel, so hiding the panel does not deactivate them.
        foreach (var flag in (string[])["_submenuVisible", "_canEditLinesOfSight"])
        {
            menu.AddComponent<BoundValue>()
                .Watch<bool>(
                    handler.Observe(flag),
                    (_, _) => panel.SetActive(handler.SubmenuVisible && handler.CanEditLinesOfSight)
                );
        }
        // Comes after the watchers are set up, so the panel starts closed whatever they did on
        // being attached.
        panel.SetActive(false);

        // Inactive objects are searched too, since the bar may be hidden while the screen is being
        // built.
        if (parts.BottomBar.GetComponentInChildren<SelectionBarView>(includeInactive: true) is { } bar)
        {
            var button = TableScreenBlueprint.Toggle(
                MENU_BUTTON,
                LINE_OF_SIGHT.Localize(),
                handler.Action("_toggleSubmenu"),
                handler.Observe("_submenuVisible")
            );
            button.AddComponent<HoverTip>(t => t.Text = ELEMENT_SIGHT_TIP.Localize());
            var info = bar.InfoButton.Transform;
            button.Transform.SetParent(info.Parent);
            button.Transform.SiblingIndex = info.SiblingIndex + 1;
            // The pattern matches exactly one selected element, and only a container or a model;
            // an empty selection or two units give false.
            bar.ExtraTools.Add(
                (button, () => content.SelectedModels is [{ ElementType: ElementType.Container or ElementType.Model }])
            );
        }
    }

    /// <summary>
    /// The toggle and isOn arguments are the handler's action and property names; a click runs the
    /// first, and the lit state follows the second.
    /// </summary>
    private static SceneObject Switch(
        string name,
        string text,
        SimpleLinesOfSightOnElementHandler handler,
        string toggle,
        string isOn
    ) => Width(TableScreenBlueprint.Toggle(name, text, handler.Action(toggle), handler.Observe(isOn)), SWITCH_WIDTH);

    // A reach in whole inches between a shorter and a longer button, kept within what the menu offers.
    private static SceneObject Reach(
        string name,
        SimpleLinesOfSightOnElementHandler handler,
        string value,
        Action<int> set
    )
    {
        // Read anew at each click, so repeated steps count from the latest value, including one
        // set elsewhere.
        int Current() => handler.Get<int>(value);
        // Clamps after adding: 72 plus 1 stays 72, 1 minus 1 stays 1, and a value of 100 drops to
        // 72 on the first step down.
        void Step(int by) => set(Math.Clamp(Current() + by, MIN_REACH_INCHES, MAX_REACH_INCHES));
        var fewer = LessButton(SHORTER.Localize(), () => Step(-1));
        var shown = Width(Text(""), REACH_WIDTH);
        // The given name goes on the number itself, not on the row that is returned.
        shown.Name = name;
        // The text follows the observed value instead of being written by the buttons, so 24 shows
        // as 24'' whichever way it was set.
        shown
            .AddComponent<BoundValue>()
            .Watch<int>(
                handler.Observe(value),
                static (o, inches) =>
                    o.GetComponent<ThemedText>()!.Text =
                        inches.ToString(CultureInfo.CurrentCulture) + TableLengths.INCH_MARK
            );
        var more = MoreButton(LONGER.Localize(), () => Step(1));
        return Row(0f, fewer, shown, more);
    }
}
