/*
 * Exercises the stack of open popups through the public calls of PopupsStackService, reading
 * results back from its Model and from each PopupModel. A popup enters through AddPopup, moves
 * through Start, Ready, Close and Disposed by SetState, and leaves on Disposed or RemovePopup. The
 * tests fix which additions count as the same popup, when lower popups hide, and what change
 * notices listeners receive. Open and Hidden are the shared helpers, and each test builds a fresh
 * service, so only the Locator carries state between tests.
 */
using Vornhalix.Data;
using Vornhalix.Framework.Analytics;
using Vornhalix.Framework.Assets;
using Vornhalix.Framework.Popups;
using Vornhalix.Framework.Tests.Services.Analytics;
using Life = Vornhalix.Framework.Popups.PopupModel.States;

namespace Vornhalix.Framework.Tests.Services.Popups;

public sealed class PopupsStackServiceTests
{
    private static readonly AssetSource Prompt = new("MessagePopup", "popups");

    /// <summary>
    /// Every instance is a separate object, so two of these can match only through an equal
    /// UniqueId and not by reference.
    /// </summary>
    private sealed class Identified(string? id) : IPopupUniqueId
    {
        public string? UniqueId => id;
    }

    [Fact]
    public void The_same_popup_added_again_moves_to_the_top_and_keeps_its_own_model()
    {
        var stack = new PopupsStackService();
        var model = new object();
        var first = stack.AddPopup(Prompt, model);
        var other = stack.AddPopup(new AssetSource("Other", "popups"), null);

        // The asset name and folder differ from Prompt only in letter case, and the model is the
        // same object, so this must find the first popup instead of opening a third.
        var again = stack.AddPopup(new AssetSource("MESSAGEPOPUP", "Popups"), model);

        Assert.Same(first, again);
        Assert.Equal([other, first], stack.Model.Popups);
        // Two separate models with id "a" share one popup; with the two popups above, that makes
        // the count of three below.
        Assert.Same(stack.AddPopup(Prompt, new Identified("a")), stack.AddPopup(Prompt, new Identified("a")));
        Assert.Equal(3, stack.Model.Popups.Count);
    }

    [Fact]
    public void Each_popup_new_to_the_stack_is_reported_once_by_its_name()
    {
        var reporter = new RecordingProvider("popups", []);
        var analytics = new AnalyticsService();
        analytics.AddProvider(reporter);
        // The Locator is shared by the whole process, so the finally block swaps in an analytics
        // service without this provider; otherwise later tests would keep reporting to it.
        Locator.Register<IAnalyticsService>(analytics);
        try
        {
            var stack = new PopupsStackService();
            stack.AddPopup(new AssetSource("shop.blueprint", "popups"), null);
            stack.AddPopup(Prompt, null);
            // Same asset and again a null model, so the open popup is reused and no third event
            // appears. The reported name also drops what follows the dot: "shop.blueprint" becomes
            // "shop".
            stack.AddPopup(new AssetSource("shop.blueprint", "popups"), null);

            Assert.Equal(
                [(Domain.POPUP, "shop"), (Domain.POPUP, "MessagePopup")],
                reporter.Seen.Cast<IAnalyticsEvent>().Select(e => (e.GetDomain(), e.GetName()))
            );
        }
        finally
        {
            Locator.Register<IAnalyticsService>(new AnalyticsService());
        }
    }

    /// <summary>
    /// A null id matches nothing, not even another null, so only the pair "a" and "a" ends with one
    /// popup.
    /// </summary>
    [Theory]
    [InlineData("a", "b", 2)]
    [InlineData(null, null, 2)]
    [InlineData("a", null, 2)]
    [InlineData("a", "a", 1)]
    public void Models_without_an_equal_id_open_their_own_popups(string? firstId, string? secondId, int popups)
    {
        var stack = new PopupsStackService();
        stack.AddPopup(Prompt, new Identified(firstId));
        stack.AddPopup(Prompt, new Identified(secondId));
        Assert.Equal(popups, stack.Model.Popups.Count);
    }

    [Fact]
    public void Popups_are_ready_when_the_only_one_is_ready_or_when_two_are_open()
    {
        var stack = new PopupsStackService();
        var changes = new List<string?>();
        stack.Model.OnChange += () => changes.Add(stack.Model.GetChangedProperty());
        var first = stack.AddPopup(Prompt, null);
        // One addition raises OnChange twice: first naming the popups list, then with no property
        // name.
        Assert.Equal([PopupsStackModel.POPUPS_CHANGE, null], changes);

        first.State = Life.Start;
        stack.SetState(first, Life.Start);
        Assert.False(stack.Model.IsAnyPopupReady);
        stack.SetState(first, Life.Ready);
        Assert.True(stack.Model.IsAnyPopupReady);

        // Empties the stack so the next popup counts as the only one; it has not reached Ready, so
        // the flag is false until a second popup joins it.
        stack.RemoveAllPopup();
        stack.AddPopup(Prompt, new object());
        Assert.False(stack.Model.IsAnyPopupReady);
        stack.AddPopup(Prompt, new object());
        Assert.True(stack.Model.IsAnyPopupReady);
    }

    [Fact]
    public void Ready_popups_below_the_top_hide_and_the_one_below_a_closing_top_shows_again()
    {
        var stack = new PopupsStackService();
        // Order is bottom to top: once c is ready, a and b are hidden and c is visible.
        var (a, b, c) = (Open(stack), Open(stack), Open(stack));
        Assert.Equal([true, true, false], Hidden(stack));

        var raised = 0;
        c.OnChange += () => raised++;
        // Closing already reveals b while c is still in the stack; removal waits for Disposed. The
        // listener was attached after opening, so the two notices come from this call alone.
        stack.SetState(c, Life.Close);
        Assert.Equal([true, false, false], Hidden(stack));
        Assert.Equal(2, raised);

        stack.SetState(c, Life.Disposed);
        Assert.Equal([a, b], stack.Model.Popups);
        Assert.Equal([true, false], Hidden(stack));

        // Skips Close, so disposal by itself must also reveal the popup underneath.
        stack.SetState(b, Life.Disposed);
        Assert.False(a.Hidden);
    }

    [Fact]
    public void A_new_top_that_is_still_opening_leaves_the_popups_below_visible()
    {
        var stack = new PopupsStackService();
        var below = Open(stack);
        var top = stack.AddPopup(Prompt, new object());
        // Hiding what lies below waits for the top to be Ready; at Start the lower popup must stay
        // visible.
        stack.SetState(top, Life.Start);
        Assert.False(below.Hidden);
    }

    [Fact]
    public void The_generic_close_spares_a_popup_that_refuses_it()
    {
        var stack = new PopupsStackService();
        // On an empty stack this must simply return without throwing.
        stack.TryCloseLastPopup();
        var top = Open(stack);
        top.DisableDefaultClose = true;

        stack.TryCloseLastPopup();
        Assert.Equal(Life.Ready, top.State);

        top.DisableDefaultClose = false;
        stack.TryCloseLastPopup();
        Assert.Equal(Life.Close, top.State);
    }

    [Fact]
    public void Disposing_a_popup_that_left_the_stack_removes_nothing_else()
    {
        var stack = new PopupsStackService();
        var gone = Open(stack);
        var stays = Open(stack);
        stack.RemovePopup(gone);
        var names = new List<string?>();
        stack.Model.OnChange += () => names.Add(stack.Model.GetChangedProperty());

        // The state is still set and listeners are still told of the list, though the popup is no
        // longer in it; the remaining popup must stay.
        stack.SetState(gone, Life.Disposed);

        Assert.Equal(Life.Disposed, gone.State);
        Assert.Equal([stays], stack.Model.Popups);
        Assert.Contains(PopupsStackModel.POPUPS_CHANGE, names);
    }

    private static PopupModel Open(PopupsStackService stack)
    {
        // A new object as model makes each popup distinct; with a shared or null model, repeated
        // calls would return the same popup.
        var popup = stack.AddPopup(Prompt, new object());
        stack.SetState(popup, Life.Start);
        stack.SetState(popup, Life.Ready);
        return popup;
    }

    private static bool[] Hidden(PopupsStackService stack) => [.. stack.Model.Popups.Select(p => p.Hidden)];
}
