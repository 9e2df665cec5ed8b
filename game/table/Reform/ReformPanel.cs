/*
 * Builds the reform controls for a table screen and wires them by string key to a
 * ReformationBinder, which supplies the values and actions; nothing here works out a reformation.
 * Register hands Attach to TableScreenBlueprint, and Attach creates the holder, binder, opener and
 * submenu before joining them to the screen. Two observables govern what is seen:
 * _isBaseContainerSelected shows or hides the whole content, and _submenuVisible the submenu
 * inside it.
 */
using System.Globalization;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Text;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Presentation.Kit;
using Vornhalix.Framework.Presentation.Theming;
using static Vornhalix.Framework.Presentation.Kit.Kit;
using static Vornhalix.Game.Table.Reform.ReformWords;

namespace Vornhalix.Game.Table.Reform;

/// <summary>
/// The reform panel at the bottom right of the table: while the player's own unit is the one selected element it
/// offers a button that opens the unit's new columns, rows and formation.
/// </summary>
public static class ReformPanel
{
    public const string NAME = "ReformPanel";
    public const string OPEN = "ReformOpen";
    public const string APPLY = "ReformApply";
    private const float WIDTH = 248f * Theme.UNITS_PER_PIXEL;

    /// <summary>Makes every table screen built from now on carry the reform panel.</summary>
    public static void Register() => TableScreenBlueprint.AddPart(Attach);

    /// <summary>
    /// Each call makes its own holder and binder, so two screens share no state through this class.
    /// </summary>
    public static void Attach(TableScreenParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var holder = SceneObject.CreateDetached(NAME, ui: true);
        var rect = holder.RectTransform!;
        // Anchors and pivot share the bottom right corner, so the position set below moves the
        // holder one gap left and one gap up from it.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(1f, 0f);
        rect.SizeDelta = new Vector2(WIDTH, 0f);
        rect.AnchoredPosition = new Vector2(-Theme.GAP, Theme.GAP);
        var binder = holder.AddComponent<ReformationBinder>();
        // The binder follows the selection through this observer instead of being handed one
        // element.
        binder.BaseElement = new Observer(parts.Components.TableContent, "_singleElement");

        var open = TableScreenBlueprint.Toggle(
            OPEN,
            REFORM_TITLE.Localize(),
            binder.Action("_toggleSubmenu"),
            binder.Observe("_submenuVisible")
        );
        open.AddComponent<HoverTip>(t => t.Text = REFORM_OPEN_TIP.Localize());
        var openRect = open.RectTransform!;
        (openRect.AnchorMin, openRect.AnchorMax) = (
            openRect.AnchorMin with
            {
                X = 0f,
            },
            openRect.AnchorMax with
            {
                X = 1f,
            }
        );
        // With the X anchors at 0 and 1, a width delta of 0 means the parent's full width.
        openRect.SizeDelta = new Vector2(0f, Theme.CONTROL_HEIGHT);
        var opener = Panel(WIDTH, open);
        opener.Name = "ReformOpener";
        var submenu = Panel(
            WIDTH,
            Label(REFORM_TITLE.Localize()),
            Line(
                Beside(
                    Label(REFORM_COLUMNS.Localize()),
                    Stepper("Columns", binder, "_newColumns", "_removeColumn", "_addColumn")
                )
            ),
            Line(Beside(Label(REFORM_ROWS.Localize()), Stepper("Rows", binder, "_newRows", "_removeRow", "_addRow"))),
            Named(Switch(REFORM_OPEN_FORMATION.Localize(), binder.Observe("_hasFormationSpace")), "OpenFormation"),
            Named(Switch(REFORM_ONLY_BASE.Localize(), binder.Observe("_onlyBase")), "OnlyBase"),
            Named(PrimaryButton(REFORM_APPLY.Localize(), binder.Action("_reform")), APPLY)
        );
        submenu.Name = "ReformSubmenu";
        var column = Column(Theme.GAP, submenu, opener);
        column.Transform.SetParent(holder.Transform);
        var columnRect = column.RectTransform!;
        columnRect.AnchorMin = columnRect.AnchorMax = columnRect.Pivot = new Vector2(1f, 0f);
        holder
            .AddComponent<BoundValue>()
            .Watch<bool>(binder.Observe("_isBaseContainerSelected"), static (o, shown) => Shown(o, shown));
        // The opener's toggle observes the same value, so button and submenu change together.
        ActiveWhen(submenu, binder.Observe("_submenuVisible"));
        holder.Transform.SetParent(parts.Windows.Transform);
    }

    // The binder lives on the holder, so the holder stays active and only its content comes and goes.
    private static void Shown(SceneObject holder, bool shown)
    {
        // Only direct children are switched, here the column, so the submenu keeps its own active
        // state while the content is hidden.
        for (var i = 0; i < holder.Transform.ChildCount; i++)
        {
            holder.Transform.GetChild(i).SceneObject.SetActive(shown);
        }
    }

    /// <summary>
    /// The last three arguments are binder keys: for columns, less is "_removeColumn" and more is
    /// "_addColumn". Swapping them would still compile but reverse the buttons. No limit is checked
    /// here.
    /// </summary>
    private static SceneObject Stepper(string name, ReformationBinder binder, string value, string less, string more) =>
        Kit.Stepper(
            name,
            binder.Observe(value),
            LessButton(REFORM_FEWER.Localize(), binder.Action(less)),
            MoreButton(REFORM_MORE.Localize(), binder.Action(more))
        );

    private static SceneObject Line(SceneObject row)
    {
        row.RectTransform!.SizeDelta = new Vector2(0f, Theme.CONTROL_HEIGHT);
        return row;
    }
}
