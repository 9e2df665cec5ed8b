/*
 * Runs the popup layer with real screens, input and asset loading on a headless host. The
 * constructor registers the services, then builds the camera, the input objects, a lobby screen
 * and the layer itself. Tests put popups on the stack, directly or through the prompt service, and
 * step the host until the stack reaches the wanted state, since opening and closing take frames.
 * What is drawn is read from the binder's frames and from named scene objects.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Events;
using Vornhalix.Engine.Headless;
using Vornhalix.Framework.Assets;
using Vornhalix.Framework.Popups;
using Vornhalix.Framework.Presentation;
using Vornhalix.Framework.Spinner;
using Vornhalix.Framework.Tests.Services.Assets;
using static Vornhalix.Framework.Presentation.Kit.Kit;
using Life = Vornhalix.Framework.Popups.PopupModel.States;

namespace Vornhalix.Framework.Tests.Services.Popups;

public sealed class PopupLayerTests : IDisposable
{
    /// <summary>
    /// Owns the host that everything else here lives in, so it is created first and is the one
    /// thing Dispose has to release.
    /// </summary>
    private readonly AssetFixture _assets = new();
    private readonly PopupsStackService _stack = new();
    private readonly MessagePromptDeliveryService _prompts = new();

    public PopupLayerTests()
    {
        // The services go in before the layer is built, so that its components can find them when
        // they start.
        Locator.Register<IPopupsStackService>(_stack);
        Locator.Register(_prompts);
        Locator.Register(new BackButtonService());
        Locator.Register(new LoadingSpinnerService());
        Locator.Register<IAssetService>(_assets.Service(shipped: true));
        MessagePromptBlueprint.Register();
        new SceneObject("camera").AddComponent<Camera>();
        new SceneObject("events").AddComponent<EventRouter>();
        new SceneObject("keys").AddComponent<BackButtonInputModule>();
        Host.Resize(1600, 900);
        Screen("Lobby", Body(Panel(Heading("Rooms"), Text("Pick a room to join, or make one."))))
            .Transform.SetParent(null);
        PopupLayerBlueprint.Build().Transform.SetParent(null);
        Host.Step(2);
    }

    private HeadlessHost Host => _assets.Host;

    public void Dispose() => _assets.Dispose();

    [Fact]
    public void A_prompt_opens_over_the_screen_and_Escape_closes_it_while_a_second_one_waits_below()
    {
        var answered = 0;
        _prompts.Deliver("Connection lost", "The room closed. Join another room from the lobby.");
        // The list pattern matches only a stack of exactly one popup, and that one must be ready;
        // the waits below read the same way.
        Assert.True(Host.StepUntil(() => _stack.Model.Popups is [{ State: Life.Ready }]));
        Assert.True(Host.Find("Backdrop")!.GetComponent<Engine.Ui.Widgets.TextureImage>()!.Enabled);
        _prompts.Deliver("Leave the table?", () => answered++);
        // The newer prompt is last in the list and on top, while the older one is hidden but stays
        // in the stack.
        Assert.True(Host.StepUntil(() => _stack.Model.Popups is [{ Hidden: true }, { State: Life.Ready }]));

        // Takes away the top prompt only, and the older one must come back by itself.
        Host.TapKey(Key.Escape);
        Assert.True(Host.StepUntil(() => _stack.Model.Popups is [{ Hidden: false, State: Life.Ready }]));
        // Escape dismisses a question without answering it, so the yes callback has not run.
        Assert.Equal(0, answered);
        // The closed popup's frame must be gone as well, not just its model.
        Assert.Single(Host.Find("Popups")!.GetComponent<PopupsStackBinder>()!.Frames);

        Host.TapKey(Key.Escape);
        Assert.True(Host.StepUntil(() => _stack.Model.Popups.Count == 0));
        // The backdrop goes with the last popup; left enabled, it would still cover the lobby.
        Assert.False(Host.Find("Backdrop")!.GetComponent<Engine.Ui.Widgets.TextureImage>()!.Enabled);
    }

    [Fact]
    public void A_long_message_wraps_onto_lines_of_its_own_and_the_button_stays_below_it()
    {
        const string LONG =
            "The room could not be joined because the server closed the connection while the table was loading; "
            + "check that the server still runs, then join the room again from the lobby.";
        _prompts.Deliver("Error", LONG);
        Assert.True(Host.StepUntil(() => _stack.Model.Popups is [{ State: Life.Ready }]));
        // A few more steps let the layout settle before rectangles are measured.
        Host.Step(3);

        var texts = new List<Framework.Presentation.Kit.ThemedText>();
        Host.Find("Popups")!.GetComponentsInChildren(texts);
        var message = texts.Single(t => t.Text == LONG);
        var ok = Host.Find("Ok")!.RectTransform!.WorldRect;
        var text = message.SceneObject.RectTransform!.WorldRect;

        // An ellipsis would mean that the text was cut instead of wrapped.
        Assert.DoesNotContain("\u2026", message.ShownText, StringComparison.Ordinal);
        // A single line is about one text size high, so more than twice that proves wrapping.
        Assert.True(text.Height > 2 * Framework.Presentation.Theming.Theme.TEXT_SIZE, $"one line only: {text}");
        // Y grows upwards here: the top edge of the button must not be above the bottom edge of
        // the message.
        Assert.True(ok.YMax <= text.YMin, $"the button {ok} overlaps the message {text}");
    }

    [Fact]
    public void Yes_answers_the_question_and_closes_it()
    {
        var answered = 0;
        _prompts.Deliver("Delete this unit?", () => answered++);
        Assert.True(Host.StepUntil(() => _stack.Model.Popups is [{ State: Life.Ready }]));
        Host.Step(2);
        Host.Click("Yes");
        Assert.True(Host.StepUntil(() => _stack.Model.Popups.Count == 0));
        // Waiting for the empty stack first also proves that the answer closes the prompt, and the
        // count shows that one click answers once.
        Assert.Equal(1, answered);
    }

    [Fact]
    public void Enter_answers_yes_and_the_first_field_of_a_new_popup_takes_the_keys()
    {
        var answered = 0;
        _prompts.Deliver("Leave the table?", () => answered++);
        Assert.True(Host.StepUntil(() => _stack.Model.Popups is [{ State: Life.Ready }]));
        Host.TapKey(Key.Enter);
        Assert.True(Host.StepUntil(() => _stack.Model.Popups.Count == 0));
        Assert.Equal(1, answered);

        // Registers a builder under a name, so that the address below opens a popup made in code.
        Blueprints.Register("RoomName", NamePopup);
        _stack.AddPopup(new AssetSource("RoomName", ""), null);
        Host.Step(2);
        // Nothing was clicked, so the popup itself must have moved the focus to its field.
        Assert.Equal("Input", EventRouter.Current!.Focused?.Name);
    }

    [Fact]
    public void A_popup_brought_to_the_top_is_drawn_above_the_others()
    {
        var first = new MessagePromptModel("", "First", false, MessagePromptModel.Decisions.None);
        _stack.AddPopup(MessagePromptBlueprint.Address, first);
        _stack.AddPopup(
            MessagePromptBlueprint.Address,
            new MessagePromptModel("", "Second", false, MessagePromptModel.Decisions.None)
        );
        Host.Step(2);
        var frames = Host.Find("Popups")!.GetComponent<PopupsStackBinder>()!.Frames;
        // Later siblings are drawn over earlier ones, so index 1 of two is the top.
        Assert.Equal(1, frames[1].Transform.SiblingIndex);

        // The prompt is already open, so adding it again raises the existing popup instead of
        // opening a third.
        _stack.AddPopup(MessagePromptBlueprint.Address, first);

        // The list of frames keeps its order and only the place among the siblings changes: the
        // first frame moves from 0 to 1.
        Assert.Equal(1, frames[0].Transform.SiblingIndex);
        Assert.Same(first, frames[0].Model!.ContentModel);
    }

    private static SceneObject NamePopup()
    {
        var root = Column(12f, TextInput("", placeholder: "Room name"));
        root.AddComponent<PopupContentVM>(c => c.Title = "New room");
        return root;
    }

    [Fact]
    public void A_popup_whose_bundle_fails_leaves_the_stack_and_opens_once_the_bundle_is_there()
    {
        Blueprints.Register("RoomPassword", MessagePromptBlueprint.Build);
        var address = new AssetSource("RoomPassword", "popups/room");
        var prompt = new MessagePromptModel(
            "Room password",
            "Type the room's password.",
            false,
            MessagePromptModel.Decisions.None
        );

        _stack.AddPopup(address, prompt);
        // No such bundle exists yet, so the load fails, and the popup must leave the stack rather
        // than stay there unfinished.
        Assert.True(Host.StepUntil(() => _stack.Model.Popups.Count == 0));

        // The bundle holds only a text file, since the popup's content comes from the registered
        // blueprint; what counts is that the bundle can now be loaded.
        _assets.AddBundle("popups/room", [("notes.txt", "password"u8.ToArray())]);
        // The asset service learns of the new bundle from the manifest, so it is loaded again and
        // awaited before the retry.
        Locator.Get<IAssetService>().LoadManifest(null);
        Host.StepUntil(() => Locator.Get<IAssetService>().IsManifestLoaded);
        // The very same address and prompt are used, so the failed attempt must not have left
        // anything behind that blocks them.
        _stack.AddPopup(address, prompt);
        Assert.True(Host.StepUntil(() => _stack.Model.Popups is [{ State: Life.Ready }]));
    }

    [Fact]
    public void Cancelling_the_spinner_stops_a_popup_load_and_takes_the_popup_out()
    {
        Blueprints.Register("Slow", MessagePromptBlueprint.Build);
        var spinner = LoadingSpinnerBlueprint.Build();
        spinner.Transform.SetParent(null);
        // A server that takes the connection and never answers.
        var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        // Stops the listener when the test ends, also when an assertion fails.
        using var stop = new Disposer(silent.Stop);
        var port = ((IPEndPoint)silent.LocalEndpoint).Port;
        // Replaces the asset service from the constructor, so that this load goes to the silent
        // server and stays pending.
        Locator.Register<IAssetService>(
            _assets.Service($"http://127.0.0.1:{port.ToString(CultureInfo.InvariantCulture)}/")
        );

        _stack.AddPopup(new AssetSource("Slow", "popups/slow"), new object());
        // The load must register its token at once, before any step has run.
        Assert.True(Locator.Get<LoadingSpinnerService>().IsAnyProcessAlive());
        Host.Step(2);
        Assert.True(spinner.GetComponent<LoadingSpinner>()!.Get<bool>("_active"));
        Host.Click("Cancel");
        Host.Step(2);

        Assert.Empty(_stack.Model.Popups);
        Assert.False(spinner.GetComponent<LoadingSpinner>()!.Get<bool>("_active"));
        // Runs on well past the cancel, to catch a load that finishes or fails late and would
        // still put a frame on the layer.
        Host.Step(30);
        Assert.Empty(Host.Find("Popups")!.GetComponent<PopupsStackBinder>()!.Frames);
    }

    /// <summary>
    /// Turns an action into something a using declaration can run at the end of its scope.
    /// </summary>
    private sealed class Disposer(Action dispose) : IDisposable
    {
        public void Dispose() => dispose();
    }
}
