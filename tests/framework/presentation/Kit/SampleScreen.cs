/*
 * Builds one screen with the kit's controls and keeps it alive together with its headless host,
 * for tests that inspect or drive it. The constructor sets up host, camera and event router, then
 * builds the tree and runs a few frames, so callers can read rectangles at once. Find reaches
 * single controls by object name. Whoever creates the screen must dispose it, which disposes the
 * host.
 */
using Vornhalix.Engine;
using Vornhalix.Engine.Events;
using Vornhalix.Engine.Headless;
using Vornhalix.Framework.Presentation.Theming;
using static Vornhalix.Framework.Presentation.Kit.Kit;

namespace Vornhalix.Framework.Tests.Presentation.Kit;

/// <summary>A screen built from every control of the kit on a headless host with a camera and an event router.</summary>
internal sealed class SampleScreen : IDisposable
{
    /// <summary>
    /// Must stay wider than the 300 unit cell that Room gives it, and must appear just once in the
    /// tree: the cutting test expects a single match by exact text.
    /// </summary>
    public const string LONG_NAME = "Winter campaign of the northern marches, round four of nine, with reinforcements";

    public SampleScreen(int width, int height)
    {
        Host = new HeadlessHost(width, height);
        // If anything below throws, the caller gets no object to dispose, so the host has to be
        // released here. The bare throw keeps the first stack trace.
        try
        {
            new SceneObject("camera").AddComponent<Camera>(c => c.ClearColor = Theme.Background);
            new SceneObject("events").AddComponent<EventRouter>();
            Root = Build();
            // Makes the screen a top-level object, so the layout walk has no parent to measure it
            // against.
            Root.Transform.SetParent(null);
            // Tests read sizes right after construction, so layout has to have run by then.
            Host.Step(3);
        }
        catch
        {
            Host.Dispose();
            throw;
        }
    }

    public HeadlessHost Host { get; }

    /// <summary>
    /// Can stay non-null although it is assigned inside the try, because the catch block rethrows
    /// and no half-built screen gets out.
    /// </summary>
    public SceneObject Root { get; }

    /// <summary>The object of a name, the first in tree order unless told which.</summary>
    public SceneObject Find(string name, int which = 0)
    {
        // Gathers the matches of the whole tree before picking one, so an index past the end can
        // be reported with its name. Counting starts at 0: which = 1 gives the second match.
        var found = new List<SceneObject>();
        Collect(Root, name, found);
        return which < found.Count
            ? found[which]
            : throw new InvalidOperationException($"No {name} #{which} on the screen.");
    }

    /// <summary>
    /// Adds a node before going into its children, and the children in sibling order. Find's index
    /// depends on that order. Inactive nodes are included, as no activity check is made.
    /// </summary>
    private static void Collect(SceneObject node, string name, List<SceneObject> found)
    {
        if (node.Name == name)
        {
            found.Add(node);
        }
        for (var i = 0; i < node.Transform.ChildCount; i++)
        {
            Collect(node.Transform.GetChild(i).SceneObject, name, found);
        }
    }

    public void Dispose() => Host.Dispose();

    /// <summary>
    /// Mixes states as well as controls: an empty and a filled input, a switch on and one off, a
    /// disabled button. The layout checks then cover these variants too. Adding a control here puts
    /// it under those checks at both screen sizes.
    /// </summary>
    private static SceneObject Build() =>
        Screen(
            "Sample",
            TopBar(
                Row(Theme.GAP, Width(Title("Vornhalix"), 200f)),
                Row(Theme.GAP, SecondaryButton("Armies"), IconButton("\uf013", "Settings"), QuietButton("Sign out"))
            ),
            Body(
                Beside(
                    Tall(
                        Panel(
                            Heading("Rooms"),
                            MutedText("Join a table, or set up your own."),
                            Row(Theme.GAP, PrimaryButton("Create room"), DangerButton("Leave room")),
                            Beside(TextInput("", placeholder: "Filter rooms"), SecondaryButton("Refresh")),
                            Tabs(["All rooms", "Open", "Mine"], 0),
                            ScrollList(
                                300f,
                                new ListTexts(
                                    "Loading rooms…",
                                    "No rooms yet. Create one.",
                                    "Rooms could not be loaded. Try again."
                                ),
                                Room("Ford at Harrowmere", "Today, 19:42"),
                                Room(LONG_NAME, "Today, 19:30"),
                                Room("New players welcome", "Today, 19:11"),
                                Room("Siege of Greywater Keep", "Today, 18:54"),
                                Room("Small skirmish, one hour", "Today, 17:47"),
                                Room("Deployment practice", "Yesterday, 23:18")
                            )
                        )
                    ),
                    Tall(
                        Panel(
                            380f,
                            Title("Table settings"),
                            Switch("Use centimetres", true),
                            Switch("Show grid", false),
                            Slider("Music", 0f, 1f, 0.6f),
                            Label("Player name"),
                            TextInput("Maelis"),
                            PasswordField(placeholder: "Password"),
                            NumberField(4),
                            ErrorText("That name is taken. Try another."),
                            SecondaryButton("Save later", enabled: false)
                        )
                    )
                )
            )
        );

    /// <summary>
    /// Fixed cell widths keep the columns aligned from row to row, and the 300 here is what forces
    /// the long name to be cut.
    /// </summary>
    private static SceneObject Room(string name, string created) =>
        ListRow(null, Width(Text(name), 300f), Width(MutedText(created), 150f));
}
