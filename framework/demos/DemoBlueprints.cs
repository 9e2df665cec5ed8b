using Vornhalix.Engine;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Lists;
using Vornhalix.Framework.Presentation;
using Vornhalix.Framework.Presentation.Kit;
using Vornhalix.Framework.Presentation.Theming;
using static Vornhalix.Framework.Demos.DemoShell;
using static Vornhalix.Framework.Demos.DemoWords;
using static Vornhalix.Framework.Presentation.Kit.Kit;

namespace Vornhalix.Framework.Demos;

/// <summary>The scenes that show the binding layer: values, actions, services, lists, records and prompts by name.</summary>
internal static class DemoBlueprints
{
    private const float LIST_HEIGHT = 300f * Theme.UNITS_PER_PIXEL;
    private const float MARK_SIZE = 16f * Theme.UNITS_PER_PIXEL;
    private const float LIST_WIDTH = (PANEL_WIDTH - 2 * Theme.PANEL_PADDING - Theme.GAP) / 2;
    private const int SET_VALUE = 42;

    public static SceneObject ExecuteEvent()
    {
        var slider = Named(Slider(DEMO_SLIDER.Localize(), -1f, 1f, 0f), "Slider");
        var screen = Build("ExecuteEvent", DEMO_EXECUTE_EVENT, DEMO_EXECUTE_EVENT_ABOUT, slider, LogView());
        screen.AddComponent<Test_ExecuteEvent>(e =>
        {
            e.Slider = slider.Transform.Find("Area")?.SceneObject ?? slider;
            e.Input = ExtendedInputModule.Instance;
        });
        return screen;
    }

    public static SceneObject ModelInject()
    {
        var column = Column(Theme.GAP);
        var vm = column.AddComponent<Test_ModelInjectVM>();
        Holding(
            column,
            ValueLine("Value", "i =", vm.Observe("i")),
            Named(PrimaryButton(DEMO_INCREMENT.Localize(), vm.Action("Increment")), "Increment")
        );
        return DemoShell.Build("ModelInject", DEMO_MODEL_INJECT, DEMO_MODEL_INJECT_ABOUT, column);
    }

    public static SceneObject ModelService()
    {
        var column = Column(Theme.GAP);
        // Two view models of one service show the same model.
        var first = column.AddComponent<TestingModelServiceVM>();
        var holder = SceneObject.CreateDetached("SecondViewModel", ui: true);
        holder.RectTransform!.SizeDelta = Vector2.Zero;
        var second = holder.AddComponent<TestingModelServiceVM>();
        Holding(
            column,
            ValueLine("First", "MyInt =", first.Observe("MyInt")),
            ValueLine("Second", "MyInt =", second.Observe("MyInt")),
            second.SceneObject,
            Row(
                Theme.GAP,
                Named(PrimaryButton(DEMO_INCREMENT.Localize(), first.Action("IncrementMyInt")), "Increment"),
                Named(
                    SecondaryButton(
                        string.Format(
                            System.Globalization.CultureInfo.InvariantCulture,
                            DEMO_SET.Localize(),
                            SET_VALUE
                        ),
                        new ActionObserver(first, "SetMyInt", SET_VALUE)
                    ),
                    "Set"
                )
            )
        );
        return DemoShell.Build("ModelService", DEMO_MODEL_SERVICE, DEMO_MODEL_SERVICE_ABOUT, column);
    }

    public static SceneObject Lists()
    {
        var column = Column(Theme.GAP);
        var lists = column.AddComponent<Test_ObservableListsVM>();
        var texts = new ListTexts("", DEMO_LIST_EMPTY.Localize(), "");
        var plain = ScrollList(LIST_HEIGHT, texts, lists.Observe("_list"), Item<Test_MyModelVM>("A", Theme.Accent));
        AddTemplates(plain, Item<Test_MyModelVM>("B", Theme.Danger), Item<Test_MyModelVM>("C", Theme.Success));
        FitRows(plain);
        var sticky = ScrollList(
            LIST_HEIGHT,
            texts,
            lists.Observe("_listAWith1Sticky"),
            Item<Test_MyModelVM>("A", Theme.Accent)
        );
        MakeSticky(
            sticky,
            Item<Test_MyModelVM>("B", Theme.Danger),
            Opaque(Item<Test_MyModelVM_StickyInScroller>("C", Theme.Success))
        );
        FitRows(sticky);
        Holding(
            column,
            Row(
                Theme.GAP,
                Named(SecondaryButton(DEMO_ADD_A.Localize(), lists.Action("_addOneMoreA")), "AddA"),
                Named(SecondaryButton(DEMO_ADD_B.Localize(), lists.Action("_addOneMoreB")), "AddB"),
                Named(SecondaryButton(DEMO_REMOVE_RANDOM.Localize(), lists.Action("_removeRandom")), "Remove")
            ),
            Row(
                Theme.GAP,
                Width(Column(Theme.GAP_STEP, Label(DEMO_PLAIN.Localize()), Named(plain, "List")), LIST_WIDTH),
                Width(Column(Theme.GAP_STEP, Label(DEMO_STICKY.Localize()), Named(sticky, "Sticky")), LIST_WIDTH)
            )
        );
        return DemoShell.Build("Lists", DEMO_LISTS, DEMO_LISTS_ABOUT, column);
    }

    public static SceneObject ViewModels()
    {
        var column = Column(Theme.GAP);
        var other = column.AddComponent<Test_OtherVM>();
        var values = column.AddComponent<Test_VM>();
        var flag = Named(Switch(DEMO_FLAG.Localize(), values.Observe("_bool")), "Flag");
        Holding(
            column,
            ValueLine("Integer", "_integer =", other.Observe("_integer")),
            ValueLine("Enum", "_enum =", values.Observe("_enum")),
            ValueLine("Bool", "_bool =", values.Observe("_bool")),
            Row(
                Theme.GAP,
                Named(PrimaryButton(DEMO_PULSE.Localize(), other.Action("_action")), "Action"),
                Named(
                    SecondaryButton("One", new ActionObserver(values, "_actionEnum", (int)Test_VM.TestEnum.One)),
                    "One"
                ),
                Named(
                    SecondaryButton("Five", new ActionObserver(values, "_actionEnum", (int)Test_VM.TestEnum.Five)),
                    "Five"
                ),
                Named(
                    SecondaryButton(
                        DEMO_SEND_MODEL.Localize(),
                        new ActionObserver(values, "_actionModel", 0, other.Observe("_testModel"))
                    ),
                    "SendModel"
                )
            ),
            Named(SecondaryButton("_actionBool", new ActionObserver(values, "_actionBool", 1)), "ActionBool"),
            flag,
            LogView()
        );
        return DemoShell.Build("ViewModels", DEMO_VIEW_MODELS, DEMO_VIEW_MODELS_ABOUT, column);
    }

    public static SceneObject Binary()
    {
        var column = Column(Theme.GAP);
        var binder = column.AddComponent<Test_BinaryDataConverterBinder>();
        Holding(
            column,
            Row(
                Theme.GAP,
                Named(PrimaryButton(DEMO_SERIALIZE.Localize(), binder.Action("_serialize")), "Serialize"),
                Named(SecondaryButton(DEMO_DESERIALIZE.Localize(), binder.Action("_deserialize")), "Deserialize")
            ),
            LogView()
        );
        return DemoShell.Build("Binary", DEMO_BINARY, DEMO_BINARY_ABOUT, column);
    }

    public static SceneObject MessagePrompt()
    {
        var column = Column(Theme.GAP);
        var mock = column.AddComponent<Test_MessagePromptModelMock>();
        var shown = SceneObject.CreateDetached("Prompt", ui: true);
        shown.RectTransform!.SizeDelta = Vector2.Zero;
        var prompt = shown.AddComponent<Popups.MessagePromptVM>();
        shown.AddComponent<PromptFollower>(f => f.Source = mock.Observe("_message"));
        Holding(
            column,
            Named(Heading(""), "PromptTitle")
                .With(h =>
                    h.AddComponent<BoundValue>()
                        .Watch<string>(
                            prompt.Observe("_title"),
                            static (o, t) => o.GetComponent<ThemedText>()!.Text = t
                        )
                ),
            Named(Text(prompt.Observe("_message")), "PromptMessage"),
            ValueLine("Question", "_isQuestion =", prompt.Observe("_isQuestion")),
            shown,
            Row(
                Theme.GAP,
                Named(PrimaryButton(DEMO_SWITCH_MODEL.Localize(), mock.Action("_switchModel")), "Switch"),
                Named(SecondaryButton(DEMO_OPEN_PROMPT.Localize(), mock.Action("_open")), "Open")
            )
        );
        return DemoShell.Build("MessagePrompt", DEMO_PROMPT, DEMO_PROMPT_ABOUT, column);
    }

    public static SceneObject SampleFeature()
    {
        var column = Column(Theme.GAP);
        var vm = column.AddComponent<Test_SampleFeatureVM>();
        Holding(
            column,
            ValueLine("MyInt", "_myInt =", vm.Observe("_myInt")),
            ValueLine("MyIntAgain", "_myInt =", vm.Observe("_myInt")),
            ValueLine("MyBool", "_myBool =", vm.Observe("_myBool")),
            ValueLine("MyEnum", "_myEnum =", vm.Observe("_myEnum")),
            Named(PrimaryButton(DEMO_INCREMENT.Localize(), vm.Action("_incrementInt")), "Increment")
        );
        return DemoShell.Build("SampleFeature", DEMO_SAMPLE_FEATURE, DEMO_SAMPLE_FEATURE_ABOUT, column);
    }

    private static SceneObject With(this SceneObject target, Action<SceneObject> setup)
    {
        setup(target);
        return target;
    }

    // One row of a list: a mark in its template's colour and the item's name.
    private static TVM Item<TVM>(string letter, Vornhalix.Engine.Color color)
        where TVM : Test_MyModelVM, new()
    {
        var row = ListRow(null);
        row.Name = "Item" + letter;
        var vm = row.AddComponent<TVM>();
        var mark = SceneObject.CreateDetached("Mark", ui: true);
        var markRect = mark.RectTransform!;
        markRect.AnchorMin = markRect.AnchorMax = new Vector2(0f, 0.5f);
        markRect.Pivot = new Vector2(0f, 0.5f);
        markRect.AnchoredPosition = new Vector2(Theme.PANEL_PADDING, 0f);
        markRect.SizeDelta = new Vector2(MARK_SIZE, MARK_SIZE);
        mark.AddComponent<Surface>(s =>
        {
            s.Color = color;
            s.HitTarget = false;
        });
        mark.Transform.SetParent(row.Transform);
        var name = Text(vm.Observe("_name"));
        name.Name = "Name";
        Stretch(name.RectTransform!, 0f, 0f);
        name.RectTransform!.OffsetMin = new Vector2(Theme.PANEL_PADDING + MARK_SIZE + Theme.GAP, 0f);
        name.Transform.SetParent(row.Transform);
        return vm;
    }

    // A row that stays at the edge lies over the rows scrolling under it, so it hides them rather than mixing words.
    private static TVM Opaque<TVM>(TVM row)
        where TVM : Test_MyModelVM
    {
        var look = row.GetComponent<ControlLook>()!;
        look.Palette = look.Palette with { Fill = Theme.Panel };
        return row;
    }

    private static void AddTemplates(SceneObject list, params ViewModelBase[] more)
    {
        var rows = list.Transform.Find("Rows")!.SceneObject;
        var binder = rows.GetComponent<PoolingListBinder>()!;
        foreach (var template in more)
        {
            template.SceneObject.RectTransform!.Pivot = new Vector2(0.5f, 0.5f);
            template.Transform.SetParent(rows.Transform, false);
        }
        binder.Templates = [binder.Templates[0], .. more.Select((t, i) => new PoolingListBinder.Template(t, i + 1))];
    }

    // The kit's list pools plain rows; this one keeps the sticky row at the edge while its place scrolls away.
    private static void MakeSticky(SceneObject list, params ViewModelBase[] more)
    {
        AddTemplates(list, more);
        var rows = list.Transform.Find("Rows")!.SceneObject;
        var plain = rows.GetComponent<PoolingListBinder>()!;
        var sticky = rows.AddComponent<StickyPoolingListBinder>();
        sticky.ScrollRect = plain.ScrollRect;
        sticky.ListObserver = plain.ListObserver;
        sticky.Templates = plain.Templates;
        plain.DestroyNow();
    }
}
