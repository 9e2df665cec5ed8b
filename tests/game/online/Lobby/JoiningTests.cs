/*
 * Checks how a room is joined from its entry in the list, with and without a password. Entry puts
 * a RoomInfo on a MatchContainer and Invoke runs its _join action, which either joins through the
 * fake room service or opens a password popup. For the popup, Prompt builds the view over the
 * popup's model, and the test sets _password and runs _continue. The outcome is read from the
 * recorded joins, the trigger counts in Pulses and the fixture's ToTable.
 */
using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;
using Vornhalix.Game.Online;
using static Vornhalix.Game.Tests.Online.Lobby.LobbyFixture;

namespace Vornhalix.Game.Tests.Online.Lobby;

public sealed class JoiningTests : IDisposable
{
    private readonly LobbyFixture _lobby = new();

    public void Dispose() => _lobby.Dispose();

    [Fact]
    public void A_room_shows_its_people_plainly_and_one_without_a_password_is_joined_at_once()
    {
        // The player list is split at commas. An exclamation mark sets the flag of PlayerName and
        // is cut from the name, as are $1 and $2, so "!$2<i>C</i>" becomes "<i>C</i>" with true.
        // Markup is left as text.
        var entry = Entry(Room("r1", "<b>Ford</b>", "December 29, 2026 - 19:42:05", "PlayerA!,PlayerB$1,!$2<i>C</i>"));

        Assert.Equal(
            ("<b>Ford</b>", "December 29, 2026 - 19:42:05", "PlayerA\nPlayerB\n<i>C</i>", false),
            (
                entry.Get<string>("_name"),
                entry.Get<string>("_date"),
                entry.Get<string>("_playersNames"),
                entry.Get<bool>("_hasPassword")
            )
        );
        Assert.Equal(
            [new PlayerName("PlayerA", true), new PlayerName("PlayerB", false), new PlayerName("<i>C</i>", true)],
            entry.Get<System.Collections.IList>("_players").Cast<PlayerName>()
        );

        Invoke(entry, "_join");

        var join = Assert.Single(_lobby.Rooms.Joins);
        // An open room still sends a password entry, which is empty.
        Assert.Equal(
            ("r1", "<b>Ford</b>", ""),
            (join.RoomId, join.RoomData[RoomDataTypes.Name], join.RoomData[RoomDataTypes.Password])
        );
        Assert.Equal(1, _lobby.ToTable);
        Assert.Empty(_lobby.Popups.Model.Popups);
    }

    [Fact]
    public void A_listed_password_is_compared_exactly_and_the_room_joined_with_it_on_a_match()
    {
        var entry = Entry(Room("r2", "League night", null, "Ann", password: "Secret"));
        Assert.True(entry.Get<bool>("_hasPassword"));
        Invoke(entry, "_join");
        var prompt = Prompt();

        // Nothing typed, another case and a trailing blank: none of them may pass as "Secret".
        foreach (var typed in new[] { "", "secret", "Secret " })
        {
            prompt.Set("_password", typed);
            Invoke(prompt, "_continue");
            Assert.True(prompt.Get<bool>("_wrongShown"));
        }
        // The listed password is compared in the prompt, so wrong guesses never reach the room
        // service.
        Assert.Empty(_lobby.Rooms.Joins);
        prompt.Set("_password", "Secret");
        // Typing again takes the notice away before _continue is run.
        Assert.False(prompt.Get<bool>("_wrongShown"));
        Invoke(prompt, "_continue");

        Assert.Equal("Secret", Assert.Single(_lobby.Rooms.Joins).RoomData[RoomDataTypes.Password]);
        Assert.Equal((3, 1, 1), (Pulses["_wrongPasswordTrigger"], Pulses["_correctPasswordTrigger"], _lobby.ToTable));
    }

    [Fact]
    public void Where_the_room_checks_the_password_the_typed_one_goes_with_the_join_and_the_answer_decides()
    {
        // Plays the room's own check: the join succeeds only with this exact password.
        _lobby.Rooms.Admits = (_, data) => data[RoomDataTypes.Password] == "Pass word";
        // The marker stands where the password would be listed, so the prompt has nothing to
        // compare with and must send what was typed.
        var entry = Entry(Room("r3", "Winter campaign", null, "Ann", password: MatchContainer.LISTED_PASSWORD_MARKER));
        Invoke(entry, "_join");
        var prompt = Prompt();

        prompt.Set("_password", "pass word");
        Invoke(prompt, "_continue");
        Assert.True(prompt.Get<bool>("_wrongShown"));
        Assert.Equal(0, _lobby.ToTable);

        // A text of 256 characters is refused without a join, so the count stays at one, yet it
        // still fires the wrong-password trigger: two pulses in the end for two recorded joins,
        // one of them good.
        prompt.Set("_password", new string('x', 256));
        Invoke(prompt, "_continue");
        Assert.Single(_lobby.Rooms.Joins);

        prompt.Set("_password", "Pass word");
        Invoke(prompt, "_continue");
        Assert.Equal(["pass word", "Pass word"], _lobby.Rooms.Joins.Select(j => j.RoomData[RoomDataTypes.Password]));
        Assert.Equal((2, 1, 1), (Pulses["_wrongPasswordTrigger"], Pulses["_correctPasswordTrigger"], _lobby.ToTable));
    }

    private Dictionary<string, int> Pulses { get; } =
        new() { ["_wrongPasswordTrigger"] = 0, ["_correctPasswordTrigger"] = 0 };

    private MatchContainer Entry(Rooms.RoomInfo room)
    {
        var entry = new SceneObject("room").AddComponent<MatchContainer>();
        _lobby.Host.Step();
        entry.Model = room;
        return entry;
    }

    private MatchPasswordPopup Prompt()
    {
        var popup = Assert.Single(_lobby.Popups.Model.Popups);
        Assert.Equal(LobbyBlueprints.RoomPasswordAddress, popup.ContentAssetSource);
        // The popup stack holds only an address and a model, so the view is built here by hand.
        var prompt = new SceneObject("prompt").AddComponent<MatchPasswordPopup>();
        _lobby.Host.Step();
        prompt.Model = (MatchPasswordModel)popup.ContentModel!;
        // Counts only the firing itself; a change back to false adds nothing. The keys are copied
        // first because the listeners write to Pulses.
        foreach (var trigger in Pulses.Keys.ToArray())
        {
            ((ObservableTrigger)prompt.Observables[trigger]).AddListener(fired => Pulses[trigger] += fired ? 1 : 0);
        }
        return prompt;
    }

    private static void Invoke(ObservableBehaviour vm, string action) =>
        ((ObservableAction)vm.Observables[action]).Value!();
}
