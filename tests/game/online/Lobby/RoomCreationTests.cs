/*
 * Drives the view model that creates a room, without its screen, and reads the results from the
 * lobby fixture: the joins asked for, the prompts shown and the moves to the table. A small holder
 * publishes the popup's model so that the view model can observe it and change its height. The
 * tests set the fields by name and then run the create action, as the form's bindings would.
 */
using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Assets;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Popups;
using Vornhalix.Framework.Presentation;
using Vornhalix.Game.Online;

namespace Vornhalix.Game.Tests.Online.Lobby;

public sealed class RoomCreationTests : IDisposable
{
    /// <summary>
    /// The height that the password row adds: the popup goes from 250 to 290 and back.
    /// </summary>
    private const float ROW = 40f;
    private const float CLOSED = 250f;

    private readonly LobbyFixture _lobby = new();
    private readonly PopupModel _popup = new(new AssetSource("roomcreation", "popups"), null) { Height = CLOSED };
    private readonly MatchNameCreatorVM _creator;

    public RoomCreationTests()
    {
        var holder = new SceneObject("popup").AddComponent<PopupHolder>();
        holder.Set("_model", _popup);
        _creator = new SceneObject("creator").AddComponent<MatchNameCreatorVM>(c =>
        {
            c.PopupModel = new Observer(holder, "_model");
            c.PasswordRowHeight = ROW;
        });
        // The view model must have started and found the popup before a test uses it.
        _lobby.Host.Step(2);
    }

    public void Dispose() => _lobby.Dispose();

    [Fact]
    public void The_password_goes_with_the_new_room_only_while_the_switch_is_on()
    {
        Assert.Equal("<101>", _creator.Get<string>("_name"));
        // Switching off clears the typed password, so the first room gets none. The second is
        // created with the switch on and the field still empty, which is allowed, and the third
        // sends "Gate".
        _creator.TogglePassword();
        _creator.Set("_password", "abc");
        _creator.TogglePassword();
        Assert.Equal("", _creator.Get<string>("_password"));
        Create();

        _creator.TogglePassword();
        Create();
        _creator.Set("_password", "Gate");
        Create();

        Assert.Equal(["", "", "Gate"], _lobby.Rooms.Joins.Select(j => j.RoomData[RoomDataTypes.Password]));
        // No room id means that a new room is asked for.
        Assert.All(_lobby.Rooms.Joins, j => Assert.Null(j.RoomId));
        Assert.All(
            _lobby.Rooms.Joins,
            j =>
                Assert.Equal(
                    ("<101>", "Maelis", "0"),
                    (
                        j.RoomData[RoomDataTypes.Name],
                        j.RoomData[RoomDataTypes.RoomCreatedBy],
                        j.RoomData[RoomDataTypes.IsLobby]
                    )
                )
        );
        Assert.Equal(3, _lobby.ToTable);
        Assert.Empty(_lobby.Prompts);
    }

    [Fact]
    public void A_missing_or_too_long_text_is_refused_and_a_failed_join_is_told()
    {
        // The limit counts UTF-8 bytes, not characters. Each é takes two, so 127 of them and an
        // "a" make 127 * 2 + 1 = 255, which fits; one more letter makes 256, which is refused.
        var fits = new string('é', 127) + "a";
        // In turn: no name, a name too long, a password too long. The last round leaves the name
        // "Siege" and the switch on, which the join below relies on.
        foreach (var (name, password) in new[] { ("", ""), (fits + "b", ""), ("Siege", fits + "b") })
        {
            _creator.Set("_name", name);
            if (password.Length > 0)
            {
                _creator.TogglePassword();
                _creator.Set("_password", password);
            }
            Create();
        }
        Assert.Empty(_lobby.Rooms.Joins);

        _creator.Set("_password", fits);
        // The service now turns the player away, but the attempt is still recorded. That shows
        // that the longest password was sent whole.
        _lobby.Rooms.Admits = (_, _) => false;
        Create();

        Assert.Equal(fits, Assert.Single(_lobby.Rooms.Joins).RoomData[RoomDataTypes.Password]);
        Assert.Equal(
            [
                LobbyFixture.Prompt(Words.pleaseEnterAName),
                LobbyFixture.Prompt(LobbyTexts.TooLong),
                LobbyFixture.Prompt(LobbyTexts.TooLong),
                LobbyFixture.Prompt(Words.MULTIPLAYER_ERROR_JOIN),
            ],
            _lobby.Prompts
        );
        Assert.Equal(0, _lobby.ToTable);
    }

    [Fact]
    public void The_popup_grows_by_the_password_row_and_shrinks_back()
    {
        _creator.TogglePassword();
        Settle();
        Assert.Equal((CLOSED + ROW, 1f), (_popup.Height, _creator.Get<float>("_passwordOpenness")));

        _creator.TogglePassword();
        _lobby.Host.Step();
        TickerController.Update();
        // One frame after the switch the height must still lie between the two ends, so closing
        // may not overshoot.
        Assert.InRange(_popup.Height, CLOSED, CLOSED + ROW);
        Settle();
        Assert.Equal((CLOSED, 0f), (_popup.Height, _creator.Get<float>("_passwordOpenness")));
    }

    /// <summary>
    /// Runs 30 frames, enough for the row to finish opening or closing. The ticker is advanced by
    /// hand after each step, because the animation depends on both.
    /// </summary>
    private void Settle()
    {
        for (var frame = 0; frame < 30; frame++)
        {
            _lobby.Host.Step();
            TickerController.Update();
        }
    }

    private void Create() => ((ObservableAction)_creator.Observables["_create"]).Value!();

    private sealed class PopupHolder : ObservableBehaviour;
}
