/*
 * Checks how the room service's listing becomes the list that a player sees: which rooms are kept,
 * their order, the filter, and what happens on an empty or failed listing. The fixture's fake
 * service holds the listing, RefreshRooms reads it, and ApplyFilter narrows the result in the
 * shared model. The last test goes through the view model instead, where setting the filter is
 * enough.
 */
using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Game.Online;
using static Vornhalix.Game.Tests.Online.Lobby.LobbyFixture;

namespace Vornhalix.Game.Tests.Online.Lobby;

public sealed class RoomListTests : IDisposable
{
    private readonly LobbyFixture _lobby = new();

    /// <summary>
    /// Looked up at each use, so the tests work on the same service as the view model.
    /// </summary>
    private ActiveRoomsService Service => Locator.Get<ActiveRoomsService>();

    public void Dispose() => _lobby.Dispose();

    [Fact]
    public void The_listing_shows_game_rooms_newest_first_and_rooms_without_a_readable_date_last()
    {
        _lobby.Rooms.Listing =
        [
            Room("old", "Deployment practice", "December 28, 2026 - 23:18:00"),
            Room("undated", "No date", "yesterday"),
            Room(RoomDataTypes.LOBBY_ROOM_ID, "Lobby", "December 29, 2026 - 9:00:00"),
            Room("new", "Ford at Harrowmere", "December 29, 2026 - 19:42:05"),
            Room("nameless", null, "December 29, 2026 - 19:50:00"),
            Room("empty", "Nobody home", "December 29, 2026 - 19:55:00", players: null),
            Room("mid", "League night", "December 29, 2026 - 9:30:00"),
        ];

        Service.RefreshRooms();

        // The lobby's own room, the nameless room and the one without players are dropped. Dates
        // are compared as times, so 9:30 comes after 19:42 on the same day even though its text
        // begins with a higher digit.
        Assert.Equal(["new", "mid", "old", "undated"], Service.Model.Rooms!.Select(r => r.Id));
        Assert.Equal("", Service.Model.Filter);
        Assert.False(Service.Model.NoRoomsFound);
    }

    /// <summary>
    /// "abc" is found in the name "My ABC game" and in the player text "!xabcx,Bob". The "!" case
    /// shows that players are searched as the service sends them, marks included. An empty filter
    /// keeps every room.
    /// </summary>
    [Theory]
    [InlineData("abc", new[] { "named", "played" })]
    [InlineData(" ABC ", new[] { "named", "played" })]
    [InlineData("!", new[] { "played" })]
    [InlineData("", new[] { "named", "played", "other" })]
    [InlineData("nothing like it", new string[0])]
    public void The_filter_searches_names_and_players_ignoring_case_and_blanks_around_it(string filter, string[] kept)
    {
        _lobby.Rooms.Listing =
        [
            Room("named", "My ABC game", "December 29, 2026 - 19:00:00"),
            Room("played", "Quiet table", "December 29, 2026 - 18:00:00", players: "!xabcx,Bob"),
            Room("other", "Siege", "December 29, 2026 - 17:00:00"),
        ];
        Service.RefreshRooms();

        Service.Model.Filter = filter;
        // Setting the filter on the model does not narrow the list by itself here; this call does.
        Service.ApplyFilter();

        Assert.Equal(kept, Service.Model.Rooms!.Select(r => r.Id));
        Assert.Equal(kept.Length == 0, Service.Model.NoRoomsFound);
    }

    [Fact]
    public void An_empty_listing_empties_the_list_and_a_failed_one_keeps_it_and_tells_the_player()
    {
        // Before the first listing there is no list at all, which must not be reported as no rooms
        // found.
        Assert.Null(Service.Model.Rooms);
        Assert.False(Service.Model.NoRoomsFound);
        _lobby.Rooms.Listing = [Room("one", "Siege", "December 29, 2026 - 17:00:00")];
        Service.RefreshRooms();

        _lobby.Rooms.ListingError = "the service is away";
        Service.RefreshRooms();
        // The failed refresh leaves the room from the last good listing in place.
        Assert.Equal(["one"], Service.Model.Rooms!.Select(r => r.Id));
        Assert.Equal([": <369>"], _lobby.Prompts);

        Service.RefreshRooms(quiet: true);
        // Still the one prompt from before: a quiet refresh fails without telling the player.
        Assert.Single(_lobby.Prompts);

        _lobby.Rooms.ListingError = null;
        _lobby.Rooms.Listing = [];
        Service.RefreshRooms();
        Assert.Empty(Service.Model.Rooms!);
        Assert.True(Service.Model.NoRoomsFound);
    }

    [Fact]
    public void The_view_publishes_the_list_and_applies_what_is_typed_into_the_filter()
    {
        _lobby.Rooms.Listing =
        [
            Room("a", "Alpha", "December 29, 2026 - 19:00:00"),
            Room("b", "Beta", "December 29, 2026 - 18:00:00"),
        ];
        var vm = new SceneObject("rooms").AddComponent<ActiveRoomsVM>();
        _lobby.Host.Step(2);
        ((ObservableAction)vm.Observables["RefreshRooms"]).Value!();
        Assert.Equal(2, vm.Get<System.Collections.IList>("Rooms").Count);

        // No call to ApplyFilter follows: the view model applies the text as soon as it is set,
        // and both the service's list and the published one shrink.
        vm.Set<string?>("Filter", "bet");

        Assert.Equal(["b"], Service.Model.Rooms!.Select(r => r.Id));
        Assert.Single(vm.Get<System.Collections.IList>("Rooms"));
        Assert.Equal("bet", Service.Model.Filter);
    }
}
