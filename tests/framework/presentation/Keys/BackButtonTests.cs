/*
 * Checks who gets a back press and in which order. The first two tests raise the service directly
 * with handlers that write their ids into a shared list, so the list shows the order of asking.
 * The last one goes the whole way: an input module turns the Escape key into a back press, and
 * binders registered with the service test their flag and run their action.
 */
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Presentation;
using Vornhalix.Framework.Tests.Presentation.Touch;

namespace Vornhalix.Framework.Tests.Presentation.Keys;

public sealed class BackButtonTests
{
    /// <summary>
    /// The handler records its id before it answers, so a handler that declines still appears in
    /// the list; handles decides whether the asking stops.
    /// </summary>
    private sealed class Handler(string id, List<string> asked, bool handles = false) : IBackButtonHandler
    {
        public bool OnBackButton()
        {
            asked.Add(id);
            return handles;
        }

        public string GetId() => id;
    }

    [Fact]
    public void Handlers_whose_ids_stand_later_in_the_priority_list_are_asked_first()
    {
        var asked = new List<string>();
        // A later place in PriorityIds ranks higher: C, then B, then A. X and Y are not listed, so
        // they follow in the order they were registered.
        var service = new BackButtonService { PriorityIds = ["A", "B", "C"] };
        foreach (var id in new[] { "A", "C", "X", "B", "Y" })
        {
            service.Register(new Handler(id, asked));
        }

        service.Raise();

        Assert.Equal(["C", "B", "A", "X", "Y"], asked);
    }

    [Fact]
    public void The_first_handler_that_takes_it_stops_the_asking_and_an_unregistered_one_is_never_asked()
    {
        var asked = new List<string>();
        var service = new BackButtonService();
        // This handler would take the press and comes first in order, so if Unregister failed the
        // list would hold "gone" alone.
        var gone = new Handler("gone", asked, handles: true);
        service.Register(gone);
        service.Register(new Handler("passes", asked));
        service.Register(new Handler("takes", asked, handles: true));
        service.Register(new Handler("after", asked));
        service.Unregister(gone);

        service.Raise();

        Assert.Equal(["passes", "takes"], asked);
    }

    [Fact]
    public void Escape_reaches_the_first_binder_whose_flag_holds_and_runs_its_action()
    {
        // The service is in the Locator before any binder or module exists, since none of them is
        // handed a reference to it.
        Locator.Register(new BackButtonService());
        using var scene = new TouchScene();
        var popup = Binder(scene, "popup", stops: true);
        var passing = Binder(scene, "hud", stops: false);
        var screen = Binder(scene, "screen", stops: true);
        // The popup is last in the list and therefore asked first, whatever the order of creation.
        new SceneObject("back").AddComponent<BackButtonInputModule>(m => m.PriorityIds = ["screen", "hud", "popup"]);
        scene.Host.Step();

        scene.Host.TapKey(Key.Escape);
        Assert.Equal((1, 0, 0), (popup.Calls, passing.Calls, screen.Calls));

        popup.SceneObject.Destroy();
        // A frame passes so that the destroyed popup is out of the way before the next press.
        scene.Host.Step();
        scene.Host.TapKey(Key.Escape);
        // The hud is asked before the screen, but its flag is false: its action does not run and
        // the press goes on to the screen.
        Assert.Equal((0, 1), (passing.Calls, screen.Calls));
    }

    private static ActionCounter Binder(TouchScene scene, string id, bool stops)
    {
        var target = new SceneObject(id, scene.Root.Transform);
        var counter = target.AddComponent<ActionCounter>();
        // The flag must exist on the counter under this name, as the binder's observer looks for
        // "_stops".
        counter.Observables["_stops"] = new Observable<bool>(stops);
        target.AddComponent<BackButtonBinder>(b =>
        {
            b.Id = id;
            b.StopPropagation = new Observer(counter, "_stops");
            b.BackButtonAction = counter.Action;
        });
        return counter;
    }
}
