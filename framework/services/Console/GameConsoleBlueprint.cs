/*
 * Builds the developer console's overlay from code and puts it into the running frame. Install
 * makes sure the sorting layer exists, has Build assemble the object tree, hangs it under the
 * frame and only then calls Init on the console. The controls hold no state of their own: they
 * reach GameConsole through observables and actions looked up by string, such as "_logs" or
 * "_close", so each string must match a name registered in SetObservables. The two template
 * methods each make one row that a list copies per item, which is why their callbacks work on the
 * object handed to them.
 */
using Vornhalix.Engine;
using Vornhalix.Engine.Drawing;
using Vornhalix.Engine.Text;
using Vornhalix.Engine.Ui.Fields;
using Vornhalix.Engine.Ui.Scrolling;
using Vornhalix.Framework.Automation;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Frame;
using Vornhalix.Framework.Presentation.Kit;
using Vornhalix.Framework.Presentation.Theming;
using Vornhalix.Framework.Spinner;
using static Vornhalix.Framework.Presentation.Kit.Kit;

namespace Vornhalix.Framework.DebugConsole;

/// <summary>
/// The console's overlay: a band across the top of the view with the kind and text filters, the lines, and the
/// command buttons beside them; hidden until the backquote key opens it.
/// </summary>
public static class GameConsoleBlueprint
{
    /// <summary>Inside its own sorting layer the console needs no order above anything.</summary>
    public const int SORTING_ORDER = 0;

    /// <summary>
    /// The share of the view's height that the band covers: the lower anchor becomes 1 - 0.62 =
    /// 0.38, so the bottom 38 percent stays uncovered.
    /// </summary>
    private const float BAND_SHARE = 0.62f;

    // As high as the kit's top bar, which the header is.
    private const float HEADER_HEIGHT = 64f * Theme.UNITS_PER_PIXEL;
    private const float TYPE_BUTTON_WIDTH = 150f * Theme.UNITS_PER_PIXEL;
    private const float FILTER_WIDTH = 260f * Theme.UNITS_PER_PIXEL;
    /// <summary>
    /// Also the starting width of the rows in both lists, through ListRowRect.
    /// </summary>
    private const float COMMANDS_WIDTH = 600f * Theme.UNITS_PER_PIXEL;
    private const float COMMAND_BUTTON_WIDTH = 250f * Theme.UNITS_PER_PIXEL;
    /// <summary>
    /// DESCRIPTION_WIDTH takes off four of these and two single steps, ten GAP_STEP in all, from
    /// the 600 - 6 - 250 - 120 = 224 pixels that the other parts leave. Widening any of those parts
    /// narrows the description by the same amount.
    /// </summary>
    private const float COMMAND_GAP = 2 * Theme.GAP_STEP;

    // What is left of a row for the description once the swatch, the button and the parameter have theirs.
    private const float DESCRIPTION_WIDTH =
        COMMANDS_WIDTH - SWATCH_WIDTH - COMMAND_BUTTON_WIDTH - PARAMETER_WIDTH - 4 * COMMAND_GAP - 2 * Theme.GAP_STEP;
    private const float PARAMETER_WIDTH = 120f * Theme.UNITS_PER_PIXEL;
    private const float SWATCH_WIDTH = 6f * Theme.UNITS_PER_PIXEL;
    private const float LINE_TEXT_SIZE = 13f * Theme.UNITS_PER_PIXEL;
    private const float LINE_INSET = 8f * Theme.UNITS_PER_PIXEL;
    private const float SHADE_ALPHA = 0.94f;
    private const string CLOSE_ICON = "\uf00d";

    /// <summary>
    /// Makes the run's console under the frame when its settings turn it on, and plays the script that the command
    /// line names once the frame's services are up.
    /// </summary>
    public static void Install(IMain main)
    {
        ArgumentNullException.ThrowIfNull(main);
        // Nothing is built when main is not a Main, has no settings, or a console is already
        // alive, so a repeated call adds no second overlay.
        if (main is not Main { Settings: { } settings } frame || GameConsole.IsInitialized)
        {
            return;
        }
        // This has to come before the console starts: its OnStart logs an error when the layer is
        // missing and then assigns the layer to the canvas. Appending the name keeps the existing
        // layers in order and places this one last.
        if (!SortingLayers.Exists(GameConsole.DEBUG_LAYER))
        {
            SortingLayers.Define([.. SortingLayers.Names, GameConsole.DEBUG_LAYER]);
        }
        var root = Build();
        root.Transform.SetParent(main.transform);
        var console = root.GetComponent<GameConsole>()!;
        // Init fills "_close", "_onChangeText" and "_toggleCommandButtons" with their delegates,
        // after the controls that use them were built. "_changeLogTypeFilter" gets its delegate
        // later, in OnStart.
        console.Init(settings);
        // Install does not wait for this routine; it returns while the frame may still be getting
        // ready.
        console.StartRoutine(CheckForIntentWhenReady(frame, console));
    }

    private static IEnumerator<object?> CheckForIntentWhenReady(Main frame, GameConsole console)
    {
        yield return Wait.Until(() => frame.Ready.Value);
        console.CheckForAutomatorIntent();
    }

    /// <summary>
    /// Returns the root with the console closed and not yet initialised. Container and ScrollRect
    /// must be set here, because Open gives up without a living container.
    /// </summary>
    public static SceneObject Build()
    {
        var root = OverlayCanvas.Create("GameConsole", SORTING_ORDER);
        root.AddComponent<IgnoreAutomator>();
        // The keys sit on the root and not on the container, because closing the console
        // deactivates only the container.
        root.AddComponent<ConsoleKeys>();
        var console = root.AddComponent<GameConsole>(c => c.AutomatorTemplate = AutomatorBlueprint.Build);

        var container = SceneObject.CreateDetached("Container", ui: true);
        var rect = container.RectTransform!;
        // With zero offsets the rectangle equals its anchors, so the band follows the view when
        // its size changes.
        rect.AnchorMin = new Vector2(0f, 1f - BAND_SHARE);
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = rect.OffsetMax = Vector2.Zero;
        container.AddComponent<Surface>(s =>
        {
            s.Color = Theme.Background with { A = SHADE_ALPHA };
            s.BorderColor = Theme.Hairline;
            s.CornerRadius = 0f;
        });

        var lines = GrowingList(
            "Lines",
            new ListTexts("", ConsoleWords.EMPTY.Localize(), ""),
            console.Observe("_logs"),
            LineTemplate()
        );
        // The lines get no right inset, so a visible command panel overlaps their right-hand part
        // and does not narrow them.
        Below(lines, HEADER_HEIGHT, 0f, 0f);
        var commands = CommandsPanel(console);
        Holding(container, Header(console), lines, commands);
        console.Container = container;
        console.ScrollRect = lines.GetComponent<ScrollView>();
        // Switched off before it joins the root, so that joining does not wake its content. IsOpen
        // reads this same flag, so the console starts closed, in step with "_isOpen".
        container.SetActive(false);
        container.Transform.SetParent(root.Transform);
        return root;
    }

    /// <summary>
    /// Inside this class the plain name GrowingList means this method, so the kit's class of that
    /// name needs the qualified path.
    /// </summary>
    private static SceneObject GrowingList(string name, ListTexts texts, Observer items, ViewModelBase template) =>
        Presentation.Kit.GrowingList.Build(name, texts, items, template);

    private static SceneObject Header(GameConsole console)
    {
        var filter = Width(TextInput(console.Observe("_filter"), ConsoleWords.FILTER.Localize()), FILTER_WIDTH);
        filter.Name = "Filter";
        // The change callback is empty on purpose: the binding is here for its last callback,
        // which subscribes to the text field. The action is looked up at each edit, so it runs the
        // delegate that Init assigned after this was built.
        filter
            .AddComponent<BoundValue>()
            .Watch<string>(
                console.Observe("_filter"),
                static (_, _) => { },
                (o, _) =>
                    o.GetComponentInChildren<TextField>(includeInactive: true)!.Changed += _ =>
                        console.Action("_onChangeText").Invoke()
            );
        var left = Row(
            Theme.GAP,
            Width(Title(ConsoleWords.TITLE.Localize()), 90f * Theme.UNITS_PER_PIXEL),
            Width(MutedText(console.Observe("_version")), 70f * Theme.UNITS_PER_PIXEL),
            TypeButton(console, ConsoleLogType.Error, ConsoleWords.ERRORS.Localize(), "_errors"),
            TypeButton(console, ConsoleLogType.Warning, ConsoleWords.WARNINGS.Localize(), "_warnings"),
            TypeButton(console, ConsoleLogType.Exception, ConsoleWords.EXCEPTIONS.Localize(), null),
            filter
        );
        var toggle = SecondaryButton(ConsoleWords.COMMANDS.Localize(), console.Action("_toggleCommandButtons"));
        toggle.Name = "Commands";
        var close = IconButton(CLOSE_ICON, ConsoleWords.CLOSE.Localize(), console.Action("_close"));
        close.Name = "Close";
        return TopBar(left, Row(Theme.GAP, toggle, close));
    }

    // A kind's button: pressed once it shows only that kind, pressed again every kind; it counts its lines.
    private static SceneObject TypeButton(GameConsole console, ConsoleLogType type, string words, string? counter)
    {
        // The button only passes on its kind, as a number. Whether a press selects the kind or
        // clears the filter is decided by the console's ChangeLogTypeFilter.
        var button = Width(
            SecondaryButton(words, new ActionObserver(console, "_changeLogTypeFilter", (int)type)),
            TYPE_BUTTON_WIDTH
        );
        button.Name = type + "Filter";
        // Rebuilds the whole label from the current values, so either binding below can call it.
        // With the words "Errors" and a count of 3 it gives "• Errors 3" when chosen and "Errors
        // 3" otherwise; without a counter the number is left out.
        void Show(SceneObject o)
        {
            var count = counter is null ? "" : " " + console.Get<int>(counter);
            var chosen = console.Get<ConsoleLogType>("_logTypeFilter") == type;
            o.GetComponentInChildren<ThemedText>(includeInactive: true)!.Text = (chosen ? "• " : "") + words + count;
        }
        button.AddComponent<BoundValue>().Watch<ConsoleLogType>(console.Observe("_logTypeFilter"), (o, _) => Show(o));
        if (counter is not null)
        {
            // The count changes independently of the filter, so it needs a binding of its own.
            button.AddComponent<BoundValue>().Watch<int>(console.Observe(counter), (o, _) => Show(o));
        }
        return button;
    }

    private static SceneObject CommandsPanel(GameConsole console)
    {
        var panel = SceneObject.CreateDetached("CommandButtons", ui: true);
        var rect = panel.RectTransform!;
        // Both anchors lie on the right edge, so the offsets alone set the width: from
        // -COMMANDS_WIDTH to 0. Vertically the panel stretches from the bottom up to the header.
        rect.AnchorMin = new Vector2(1f, 0f);
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(1f, 1f);
        rect.OffsetMin = new Vector2(-COMMANDS_WIDTH, 0f);
        rect.OffsetMax = new Vector2(0f, -HEADER_HEIGHT);
        panel.AddComponent<Surface>(s =>
        {
            s.Color = Theme.Panel;
            s.BorderColor = Theme.Hairline;
            s.CornerRadius = 0f;
        });
        // Shows whichever list PublishCommands last set: the password list while
        // "_passwordProtected" is true, otherwise every registered command.
        var list = ScrollList(
            0f,
            new ListTexts("", ConsoleWords.NO_COMMANDS.Localize(), ""),
            console.Observe("_commands"),
            CommandTemplate()
        );
        Tall(list);
        list.Transform.SetParent(panel.Transform);
        // The flag starts false, so the panel stays hidden until ToggleCommandButtons flips it.
        ActiveWhen(panel, console.Observe("_showCommandButtons"));
        return panel;
    }

    /// <summary>
    /// The callbacks below are static and find their parts from the row or control they are given.
    /// Capturing the template's own objects would make every copy act on the template.
    /// </summary>
    private static ConsoleCommandVM CommandTemplate()
    {
        var row = SceneObject.CreateDetached("Command", ui: true);
        ListRowRect(row.RectTransform!, Theme.CONTROL_HEIGHT + Theme.GAP_STEP * 2);
        var vm = row.AddComponent<ConsoleCommandVM>();
        row.AddComponent<FillsListWidth>();

        var swatch = SceneObject.CreateDetached("Swatch", ui: true);
        swatch.RectTransform!.SizeDelta = new Vector2(SWATCH_WIDTH, Theme.CONTROL_HEIGHT);
        swatch.AddComponent<Surface>(s => s.HitTarget = false);
        swatch
            .AddComponent<BoundValue>()
            .Watch<Color>(vm.Observe("_color"), static (o, c) => o.GetComponent<Surface>()!.Color = c);
        var call = Width(SecondaryButton("", vm.Action("_callDelegate")), COMMAND_BUTTON_WIDTH);
        call.Name = "Call";
        call.AddComponent<BoundValue>()
            .Watch<string>(
                vm.Observe("_name"),
                static (o, name) => o.GetComponentInChildren<ThemedText>(includeInactive: true)!.Text = name
            );
        var parameter = Width(TextInput(vm.Observe("_param"), ConsoleWords.PARAMETER.Localize()), PARAMETER_WIDTH);
        // The row's binding finds the field by this name, so the two must change together.
        parameter.Name = "Parameter";
        // The row shows or hides the field: a binding on the field itself would never wake in a hidden copy.
        row.AddComponent<BoundValue>()
            .Watch<bool>(
                vm.Observe("_callbackHasParam"),
                static (o, has) => o.FindDescendant("Parameter")!.SetActive(has),
                // Return in the field calls the command of this copy of the row.
                static (o, _) =>
                    o.FindDescendant("Parameter")!
                        .GetComponentInChildren<TextField>(includeInactive: true)!
                        .Submitted += _ => o.GetComponent<ConsoleCommandVM>()!.Get<Action>("_callDelegate")()
            );
        var description = Width(MutedText(vm.Observe("_description")), DESCRIPTION_WIDTH);
        var line = Row(COMMAND_GAP, swatch, call, parameter, description);
        Stretch(line.RectTransform!, Theme.GAP_STEP, 0f);
        line.Transform.SetParent(row.Transform);
        return vm;
    }

    private static ConsoleLogVM LineTemplate()
    {
        var row = SceneObject.CreateDetached("Line", ui: true);
        ListRowRect(row.RectTransform!, LINE_TEXT_SIZE * 2);
        row.AddComponent<Surface>(s => s.Color = Color.Clear);
        row.AddComponent<FillsListWidth>();
        var text = SceneObject.CreateDetached("Text", ui: true);
        Stretch(text.RectTransform!, LINE_INSET, 0f);
        var label = text.AddComponent<TextLabel>(t =>
        {
            t.FontSize = LINE_TEXT_SIZE;
            t.Face = FontFace.Regular;
            t.Wrap = true;
            t.ParseTags = true;
            t.VerticalAlign = TextVerticalAlign.Middle;
            t.Align = TextAlign.Left;
        });
        text.Transform.SetParent(row.Transform);
        // The label sits on a child object, so the view model on the row is handed a direct
        // reference to it.
        return row.AddComponent<ConsoleLogVM>(v => v.TextStyled = label);
    }

    // Anchored as the rows' width keeper anchors them, so that a fresh copy stays where the list puts it.
    private static void ListRowRect(RectTransform rect, float height)
    {
        // Both anchors are the same point, top centre, so SizeDelta is the row's actual size and
        // not a difference from its parent's.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(COMMANDS_WIDTH, height);
    }

    /// <summary>
    /// Stretches the target over its parent, less the given insets. Top and right are negated
    /// because OffsetMax counts from the parent's upper right corner: a top of 64 becomes -64.
    /// </summary>
    private static void Below(SceneObject target, float top, float left, float right)
    {
        var rect = target.RectTransform!;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.OffsetMin = new Vector2(left, 0f);
        rect.OffsetMax = new Vector2(-right, -top);
    }
}
